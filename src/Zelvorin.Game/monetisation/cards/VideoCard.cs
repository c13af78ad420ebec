/*
 * Runs one reusable rewarded-video card, built hidden by Build and started by Open with a bottle
 * picture, a length and two callbacks. Update turns the bottle, counts down on real time and calls
 * Finish when the time is up, while the close button calls the same Finish without the reward. The
 * stored close callback doubles as the sign that a video is running: Open sets it and Finish
 * clears it, so each video ends once.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>
/// A rewarded video: a bottle turning on a stage, the seconds left in big figures and a bar filling. Running out earns
/// the reward and closes it; the close button in the corner closes it early, without the reward. A self-closing card
/// (the built-in players' runs) has no close button and always runs out.
/// </summary>
public sealed class VideoCard : Component
{
    /// <summary>How fast the bottle on the stage turns, degrees per second.</summary>
    public const float TurnSpeed = 120f;

    private UIImage? _picture;
    private UIText? _figure;
    private UIText? _caption;
    private UIImage? _bar;
    private SceneObject? _close;
    private float _length;
    /// <summary>
    /// Real seconds left, counted down from _length; the bar and the figure are both worked out
    /// from it.
    /// </summary>
    private float _left;
    private int _shownSeconds;
    private Action? _onRewarded;
    /// <summary>
    /// Null whenever no video is running; Update and Finish both return at once then.
    /// </summary>
    private Action? _onClosed;

    internal static VideoCard Build(SceneObject canvas, GameArt art)
    {
        var root = CardParts.Root(canvas, "VideoCard", 0.97f);
        UiFactory.Text(UiFactory.Node(root, "Heading", Anchors.Top, new Vector2(0f, -110f), new Vector2(700f, 90f)),
            AdvertTexts.VideoHeading, 54f, Palette.White);
        var stage = UiFactory.Node(root, "Stage", Anchors.Middle, new Vector2(0f, 170f), new Vector2(820f, 820f));
        UiFactory.Image(stage, Palette.Grape, 90f);
        UiFactory.Image(UiFactory.Node(stage, "Glow", Anchors.Middle, Vector2.Zero, new Vector2(640f, 640f)), Palette.GrapeDark, 320f);
        var picture = UiFactory.Image(UiFactory.Node(stage, "Bottle", Anchors.Middle, Vector2.Zero, new Vector2(520f, 620f)),
            Palette.White, sprite: art.Logo);
        var figure = UiFactory.Text(UiFactory.Node(root, "Seconds", Anchors.Middle, new Vector2(0f, -400f), new Vector2(400f, 200f)),
            "", 170f, Palette.Sun);
        figure.OutlineColor = Palette.GrapeDeep;
        figure.OutlineWidth = 10f;
        var caption = UiFactory.Text(UiFactory.Node(root, "Caption", Anchors.Middle, new Vector2(0f, -560f), new Vector2(900f, 90f)),
            "", 54f, Palette.White);
        var track = UiFactory.Node(root, "Track", Anchors.Bottom, new Vector2(0f, 140f), new Vector2(900f, 40f));
        UiFactory.Image(track, Palette.White.WithAlpha(0.18f), 20f);
        var bar = UiFactory.Image(UiFactory.Fill(track, "Bar"), Palette.Mint, 20f);
        // Filled from the left by the share of the video already played, which Show sets.
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        var close = CardParts.CloseButton(root, art);
        var component = root.AddComponent(new VideoCard
        {
            _picture = picture, _figure = figure, _caption = caption, _bar = bar, _close = close.GameObject,
        });
        close.OnClick += () => component.Finish(false);
        root.AddComponent(new GameScreen { ScreenName = ScreenNames.Video }).Publish(ControlNames.Close, close);
        return component;
    }

    internal void Open(Picture bottle, float seconds, bool selfClosing, Action onRewarded, Action onClosed)
    {
        if (_picture != null)
        {
            _picture.Sprite = bottle;
            _picture.GameObject.Transform.LocalEulerAngles = Vector3.Zero;
        }
        // Kept above zero because Show divides by it.
        _length = MathF.Max(seconds, 0.01f);
        _left = _length;
        _shownSeconds = 0;
        _onRewarded = onRewarded;
        _onClosed = onClosed;
        _close?.SetActive(!selfClosing);
        // Needs _length and _left set already; called before the card appears so that it opens
        // with its own figures, not those of the last video.
        Show();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_onClosed == null) return;
        var step = Runtime.Time.UnscaledDeltaTime;
        _left -= step;
        if (_picture != null)
        {
            // Steps by real time, so the bottle turns even while the game is paused: 0.5 s adds 60
            // degrees. The remainder by 360 keeps the angle from growing.
            var spin = _picture.GameObject.Transform.LocalEulerAngles.Z + TurnSpeed * step;
            _picture.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, spin % 360f);
        }
        if (_left <= 0f)
        {
            Finish(true);
            return;
        }
        Show();
    }

    private void Show()
    {
        // With 2 of 5 seconds left the bar stands at 1 - 2/5 = 0.6. It moves on every call, while
        // the texts below change only with the whole second.
        if (_bar != null) _bar.FillAmount = 1f - _left / _length;
        var seconds = CardParts.WholeSeconds(_left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        if (_figure != null) _figure.Text = seconds.ToString();
        if (_caption != null) _caption.Text = AdvertTexts.RewardIn + seconds + AdvertTexts.Seconds;
    }

    /// <summary>Ends the video: run out (<paramref name="rewarded"/>) raises the reward first, then both ways it closes.</summary>
    private void Finish(bool rewarded)
    {
        // Both callbacks are copied and cleared before either runs, so a second call finds nothing
        // to finish and a callback may open the next video without losing its callbacks.
        var closed = _onClosed;
        if (closed == null) return;
        var onRewarded = _onRewarded;
        _onClosed = null;
        _onRewarded = null;
        GameObject.SetActive(false);
        // The reward must come before the close: ZAdsMgr takes a close without an earlier reward
        // as the video's outcome and ignores a reward that follows. The game is still held at this
        // point if it was paused, as the close callback is what releases it.
        if (rewarded) onRewarded?.Invoke();
        closed();
    }
}

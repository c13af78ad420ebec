/*
 * Builds the interstitial card once, hidden, and reuses it for each advert. Build assembles the
 * pieces and hands the changeable ones to the component; Open fills them from a HouseAdvert,
 * starts the countdown and shows the card. Update runs the time down, then either closes the card
 * or brings up its close button. Both ways out end in Close, which hides the card before it tells
 * the caller.
 */
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>
/// A full-screen advert of the game's own between games: a card with a picture, a headline and a line. Its close
/// button comes after a few seconds, counted down in the corner; a self-closing card (the built-in players' runs)
/// goes by itself at that moment instead.
/// </summary>
public sealed class InterstitialCard : Component
{
    private UIImage? _band;
    private UIImage? _picture;
    private UIText? _headline;
    private UIText? _body;
    private UIText? _countdown;
    private SceneObject? _close;
    /// <summary>
    /// Real seconds left before the card may close; at zero or below the countdown is over and
    /// Update has nothing to do.
    /// </summary>
    private float _left;
    private bool _selfClosing;
    /// <summary>
    /// The whole second last written to the countdown, or 0 when none has been written since Open.
    /// </summary>
    private int _shownSeconds;
    private Action? _onClosed;

    internal static InterstitialCard Build(SceneObject canvas, GameArt art)
    {
        var root = CardParts.Root(canvas, "InterstitialCard", 0.9f);
        var card = UiFactory.Node(root, "Card", Anchors.Middle, new Vector2(0f, -30f), new Vector2(900f, 1400f));
        UiFactory.Image(card, Palette.White, 60f);
        UiFactory.Lip(card, Palette.Shadow, 20f);
        var band = UiFactory.Image(UiFactory.Node(card, "Band", Anchors.Top, new Vector2(0f, -300f), new Vector2(900f, 600f)), Palette.Coral, 60f);
        var picture = UiFactory.Image(UiFactory.Node(card, "Picture", Anchors.Top, new Vector2(0f, -300f), new Vector2(460f, 460f)),
            Palette.White, sprite: art.Logo);
        var tag = UiFactory.Node(card, "AdTag", Anchors.TopLeft, new Vector2(90f, -60f), new Vector2(110f, 64f));
        UiFactory.Image(tag, Palette.Sun, 16f);
        UiFactory.Text(UiFactory.Fill(tag, "Label"), AdvertTexts.AdTag, 40f, Palette.Ink);
        var headline = UiFactory.Text(UiFactory.Node(card, "Headline", Anchors.Top, new Vector2(0f, -700f), new Vector2(840f, 130f)),
            "", 100f, Palette.Ink);
        var body = UiFactory.Text(UiFactory.Node(card, "Body", Anchors.Top, new Vector2(0f, -880f), new Vector2(840f, 200f)),
            "", 52f, Palette.InkSoft, bold: false);
        body.LineSpacing = 1.15f;
        var cta = UiFactory.Node(card, "PlayNow", Anchors.Bottom, new Vector2(0f, 170f), new Vector2(600f, 160f));
        UiFactory.Image(cta, Palette.Mint, 80f);
        UiFactory.Lip(cta, Palette.MintDark, 14f);
        UiFactory.Text(UiFactory.Fill(cta, "Label"), AdvertTexts.PlayNow, 72f, Palette.White);

        var countdown = UiFactory.Text(UiFactory.Node(root, "Countdown", Anchors.TopRight, new Vector2(-230f, -110f), new Vector2(420f, 80f)),
            "", 46f, Palette.White, alignment: TextAnchor.MiddleRight);
        var close = CardParts.CloseButton(root, art);
        var component = root.AddComponent(new InterstitialCard
        {
            _band = band, _picture = picture, _headline = headline, _body = body, _countdown = countdown, _close = close.GameObject,
        });
        // Attached once here rather than in Open, so reopening the card does not stack up
        // handlers.
        close.OnClick += component.Close;
        root.AddComponent(new GameScreen { ScreenName = ScreenNames.Interstitial }).Publish(ControlNames.Close, close);
        return component;
    }

    internal void Open(HouseAdvert advert, float closeAfter, bool selfClosing, Action onClosed)
    {
        if (_band != null) _band.Color = advert.Colour;
        if (_picture != null) _picture.Sprite = advert.Picture;
        if (_headline != null) _headline.Text = advert.Headline;
        if (_body != null) _body.Text = advert.Body;
        _left = closeAfter;
        _selfClosing = selfClosing;
        _onClosed = onClosed;
        // WholeSeconds never gives less than 1, so 0 matches no figure and forces the first text
        // to be written.
        _shownSeconds = 0;
        _close?.SetActive(false);
        ShowCountdown();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        // Unscaled, because AdvertCards may hold the time scale at 0 while the card is up, and
        // scaled time would then never run out.
        _left -= Runtime.Time.UnscaledDeltaTime;
        if (_left > 0f)
        {
            ShowCountdown();
            return;
        }
        if (_selfClosing)
        {
            Close();
            return;
        }
        // The figure gives way to the button; ShowCountdown switches it on again at the next Open.
        _countdown?.GameObject.SetActive(false);
        _close?.SetActive(true);
    }

    private void ShowCountdown()
    {
        if (_countdown == null) return;
        _countdown.GameObject.SetActive(true);
        // Rounded up: from 3 seconds the card reads 3 until 2 are left, then 2, then 1 for the
        // last second. The text is rewritten only when that number changes.
        var seconds = CardParts.WholeSeconds(_left);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdown.Text = AdvertTexts.CloseIn + seconds;
    }

    private void Close()
    {
        if (!GameObject.ActiveSelf) return;
        _left = 0f;
        GameObject.SetActive(false);
        // Hidden first, since AdvertCards restores time and sound only when no card is showing.
        // The callback is taken out of the field before it runs, so one that opens the card again
        // keeps its new callback.
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }
}

using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.bottleflip;
using Zelvorin.Game.framework;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays bottle flip like a person watching the screen: accepts the privacy notice, presses PLAY, and taps once the
/// bottle has come to rest and the camera has stopped moving; when a level's result screen comes up it presses
/// continue, or, when the unlock opens, pays, waits for the draw, carries on and closes the shop. A target that moves
/// (the arrow over it rides along) it cannot judge, so it taps after a pause of its own choosing, a different one
/// each try, until one lands. Each finished
/// level is reported as "level L complete: tries T coins C", with " unlocked NAME" when the unlock won a bottle,
/// the level and tries read off the screen's labels.
/// </summary>
public sealed class BottleAutoplayer : IAutoplayer
{
    /// <summary>Frames the bottle and the camera must stand still before a tap.</summary>
    public const int SteadyFrames = 12;
    /// <summary>Movement per frame below which a thing counts as still, world units.</summary>
    public const float StillStep = 0.002f;
    /// <summary>Frames a button must stand still, at its full size, before it is pressed: long enough to read it.</summary>
    public const int ButtonLookFrames = 30;
    /// <summary>A target whose arrow moved within this many frames is taken to be moving.</summary>
    public const int MovingFrames = 30;
    /// <summary>Longest pause before tapping at a moving target: about one to and fro of a moving platform.</summary>
    public const int LongestPause = 240;
    /// <summary>Where it taps, as a fraction of the window: low in the middle, clear of the letters and the HUD.</summary>
    public static readonly Vector2 TapPoint = new(0.5f, 0.7f);

    private const string UnlockedPrefix = "UNLOCKED ";

    private readonly int _levels;
    private readonly TextWriter _report;
    private readonly Random _random;
    private readonly PointerHand _hand = new();
    private readonly List<BottleController> _bottles = new(1);

    private int _played;
    /// <summary>The level on the screen when its result screen came up, and the tries shown then; 0 when none is up.</summary>
    private int _finishedLevel;
    private int _finishedTries;
    private string? _unlocked;
    private Vector3 _lastBottle;
    private Vector3 _lastCamera;
    private Vector3 _lastArrow;
    private int _steady;
    private int _sinceArrowMoved = MovingFrames;
    /// <summary>Frames still to wait before tapping at a moving target; -1 when no pause is running.</summary>
    private int _pause = -1;
    private Rect _lastButton;
    private int _buttonStill;

    public BottleAutoplayer(int levels, int seed, TextWriter report)
    {
        _levels = levels;
        _report = report;
        _random = new Random(seed);
    }

    public bool Finished => _played >= _levels;

    /// <summary>Levels reported so far.</summary>
    public int Played => _played;

    public void Feed(Runtime runtime)
    {
        if (!_hand.Busy && !Finished) Look(runtime);
        _hand.Feed(runtime.Input);
    }

    private void Look(Runtime runtime)
    {
        var scene = runtime.Scene;
        if (scene.Find("BottleHud", includeInactive: true) == null) return; // still the splash

        if (scene.Find("PrivacyPanel") != null)
        {
            var consent = scene.Find("Consent");
            var ticked = consent?.GetComponent<UIToggle>()?.IsOn ?? true;
            ClickWhenStill(ticked ? scene.Find("OkButton") : consent);
            return;
        }

        // The unlock opens over everything: pay, watch the draw, carry on, then close the shop it leads to.
        var unlockOpen = scene.Find("UnlockScreenBg") != null;
        var headline = scene.Find("Headline")?.GetComponent<UIText>()?.Text;
        if (unlockOpen && headline != null && headline.StartsWith(UnlockedPrefix, StringComparison.Ordinal))
            _unlocked = headline[UnlockedPrefix.Length..];
        if (unlockOpen)
        {
            ClickWhenStill(scene.Find("UnlockButton") ?? scene.Find("ContinueButton"));
            return;
        }
        if (scene.Find("BgShop") != null)
        {
            if (ClickWhenStill(scene.Find("CloseButton")) && _finishedLevel > 0) Report(runtime);
            return;
        }

        if (scene.Find("ResultGroup") != null)
        {
            if (_finishedLevel == 0)
            {
                _finishedLevel = Number(scene.Find("LevelText"));
                _finishedTries = Number(scene.Find("TriesText"));
                _unlocked = null;
            }
            if (ClickWhenStill(scene.Find("ContinueButton"))) Report(runtime);
            return;
        }

        var play = scene.Find("PlayButton");
        if (play != null)
        {
            ClickWhenStill(play);
            return;
        }
        if (scene.Find("BottleHud") != null) WatchAndTap(runtime);
    }

    /// <summary>Taps once the bottle and the camera have both stood still for a moment, after a pause when the target moves.</summary>
    private void WatchAndTap(Runtime runtime)
    {
        var scene = runtime.Scene;
        scene.FindComponents(_bottles);
        var bottle = _bottles.Count > 0 ? _bottles[0].Transform.Position : Vector3.Zero;
        var camera = Camera.FindMain(scene)?.Transform.Position ?? Vector3.Zero;
        _bottles.Clear();
        var arrow = scene.Find(PieceNames.Arrow)?.Transform.Position ?? Vector3.Zero;
        _sinceArrowMoved = Vector3.Distance(arrow, _lastArrow) < StillStep ? Math.Min(_sinceArrowMoved + 1, MovingFrames) : 0;
        _lastArrow = arrow;

        var still = Vector3.Distance(bottle, _lastBottle) < StillStep && Vector3.Distance(camera, _lastCamera) < StillStep;
        _steady = still ? _steady + 1 : 0;
        _lastBottle = bottle;
        _lastCamera = camera;
        if (_steady < SteadyFrames)
        {
            _pause = -1;
            return;
        }
        if (_pause < 0 && _sinceArrowMoved < MovingFrames) _pause = _random.Next(LongestPause);
        if (_pause > 0)
        {
            _pause--;
            return;
        }
        _pause = -1;
        _steady = 0;
        var screen = runtime.Screen;
        _hand.Press(new Vector2(screen.Width * TapPoint.X, screen.Height * TapPoint.Y));
    }

    /// <summary>Presses the middle of a button once it has stood still at a visible size for a moment; true when it pressed.</summary>
    private bool ClickWhenStill(SceneObject? button)
    {
        if (button == null) return false;
        var rect = UIRect.Of(button).ScreenRect;
        var same = Vector2.DistanceSquared(rect.Center, _lastButton.Center) < 0.25f
            && MathF.Abs(rect.Width - _lastButton.Width) < 0.5f && rect.Width > 1f;
        _buttonStill = same ? _buttonStill + 1 : 0;
        _lastButton = rect;
        if (_buttonStill < ButtonLookFrames) return false;
        _buttonStill = 0;
        _hand.Press(rect.Center);
        return true;
    }

    private void Report(Runtime runtime)
    {
        var coins = runtime.Store.GetInt(StoredKeys.TotalCount);
        _played++;
        var line = "level " + _finishedLevel + " complete: tries " + _finishedTries + " coins " + coins;
        if (_unlocked != null) line += " unlocked " + _unlocked;
        _report.WriteLine(line);
        _report.Flush();
        _finishedLevel = 0;
        _unlocked = null;
    }

    /// <summary>The number at the end of a label such as "LEVEL 3".</summary>
    private static int Number(SceneObject? label)
    {
        var text = label?.GetComponent<UIText>()?.Text ?? "";
        var space = text.LastIndexOf(' ');
        return int.TryParse(text.AsSpan(space + 1), out var n) ? n : 0;
    }
}

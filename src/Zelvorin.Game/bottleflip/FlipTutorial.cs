using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// The first level's lesson, on the hint's object: its words follow the jump (hold to spin; hold on while it turns;
/// let go as the turn comes round, a little early for the hand to follow; after a crash, what to change), and it goes
/// only once a flip that the hold spun has landed, not with just any landing.
/// </summary>
public sealed class FlipTutorial : Component
{
    public const string HoldToSpin = "HOLD TO SPIN!";
    public const string KeepHolding = "HOLD...";
    public const string LetGo = "LET GO!";
    public const string HoldLonger = "HOLD LONGER!";
    public const string LetGoSooner = "LET GO SOONER!";

    /// <summary>How far ahead of the right moment the hint says let go: about a hand's reaction.</summary>
    public const float ReactionSeconds = 0.25f;
    /// <summary>A landing counts as a spun flip once the hold turned the bottle at least half a turn on the way.</summary>
    public const float SpunTurn = MathF.PI;
    /// <summary>How far off a whole turn a crash's flight must be to blame the release, radians.</summary>
    public const float MissedBy = 0.35f;

    public UIText? label;
    public BottleController? bottle;
    /// <summary>Scene setting: the words' colour, and the one that makes "let go" jump out at the eye.</summary>
    public Color wordsColor = Color.White;
    public Color letGoColor = Color.White;

    private readonly FlightTurn _flight = new();
    private bool _heldThisFlight;
    private float _target = FlipTiming.FullTurn;
    private string _advice = HoldToSpin;

    /// <summary>Whether a landing after a flight that turned <paramref name="turn"/> radians is a spun flip.</summary>
    public static bool IsSpunFlip(float turn) => MathF.Abs(turn) >= SpunTurn;

    /// <summary>The advice after a crash whose flight turned <paramref name="turn"/> of the <paramref name="target"/>,
    /// with or without a hold.</summary>
    public static string AdviceAfterCrash(bool held, float turn, float target)
    {
        if (!held) return HoldToSpin;
        var off = MathF.Abs(turn) - target;
        if (off < -MissedBy) return HoldLonger;
        return off > MissedBy ? LetGoSooner : HoldToSpin;
    }

    /// <summary>The bottle landed and the point was taken: the lesson ends with a spun flip.</summary>
    public void Landed()
    {
        if (IsSpunFlip(_flight.Turn)) GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        _advice = HoldToSpin;
        _heldThisFlight = false;
        Show(HoldToSpin);
    }

    protected override void Update()
    {
        if (bottle == null) return;
        var wasFlying = _flight.Flying;
        _flight.Follow(bottle);
        switch (bottle.curState)
        {
            case BOTTLE_STATE.IN_AIR:
                if (!wasFlying) _heldThisFlight = false;
                Show(InFlight());
                break;
            case BOTTLE_STATE.DEAD:
                if (wasFlying) _advice = AdviceAfterCrash(_heldThisFlight, _flight.Turn, _target);
                Show(_advice);
                break;
            default:
                Show(_advice);
                break;
        }
    }

    private string InFlight()
    {
        var secondsLeft = FlightTurn.SecondsLeft(bottle!);
        if (!PlayPointer.Held) return _heldThisFlight ? "" : HoldToSpin;
        if (!_heldThisFlight)
        {
            _heldThisFlight = true;
            _target = FlipTiming.TargetTurn(FlipTiming.TurnAtLanding(_flight.Turn, secondsLeft));
        }
        return FlipTiming.LetGoNow(_flight.Turn, secondsLeft, _target, ReactionSeconds) ? LetGo : KeepHolding;
    }

    private void Show(string text)
    {
        if (label == null || label.Text == text) return;
        label.Text = text;
        label.Color = text == LetGo ? letGoColor : wordsColor;
    }
}

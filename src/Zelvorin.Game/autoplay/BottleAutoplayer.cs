using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays bottle flip like a person watching the screen: on every screen over the play it presses what leads on
/// (accepts the privacy notice, PLAY, continue on a level's result, pays for and carries on from the unlock, closes
/// the shop it leads to), and in play throws once the bottle has come to rest and the camera has stopped moving. A
/// throw is the flip a good player makes: it holds to spin the bottle and lets go as the turn comes round, so the
/// bottle comes down upright after a whole turn. Where a spinning bottle keeps catching on the house it changes its
/// way, as a person would: it launches with a tap and holds only late in the flight, or throws without a spin. A
/// target that moves (the arrow over it rides along) it cannot judge, so it throws after a pause of its own choosing,
/// a different one each try, until one lands. Each finished level is reported as "level L complete: tries T coins C",
/// with " unlocked NAME" when the unlock won a bottle.
/// </summary>
public sealed class BottleAutoplayer : IAutoplayer
{
    /// <summary>Frames the bottle and the camera must stand still before a tap.</summary>
    public const int SteadyFrames = 12;
    /// <summary>Movement per frame below which a thing counts as still, world units.</summary>
    public const float StillStep = 0.002f;
    /// <summary>A target whose arrow moved within this many frames is taken to be moving.</summary>
    public const int MovingFrames = 30;
    /// <summary>Longest pause before tapping at a moving target: about one to and fro of a moving platform.</summary>
    public const int LongestPause = 240;
    /// <summary>Frames a moving platform takes over each leg of its way.</summary>
    public const int LegFrames = (int)(PlatformMover.LegSeconds * 60f);
    /// <summary>How far to the side a moving target must be before a tap, world units: clear of the two decks.</summary>
    public const float ClearGap = 1.3f;
    /// <summary>Where it taps, as a fraction of the window: low in the middle, clear of the letters and the HUD.</summary>
    public static readonly Vector2 TapPoint = new(0.5f, 0.7f);
    /// <summary>Throws at one jump spun from the launch before it tries other ways.</summary>
    public const int SpunThrows = 2;
    /// <summary>A late spin's hold starts this long before the landing: long enough to bring a whole turn round.</summary>
    public const float LateHoldSeconds = 0.95f;
    /// <summary>A hold that has not launched the bottle within this many frames is let go.</summary>
    public const int LongestHold = 300;
    /// <summary>The hand lets go one frame after it decides, so it decides that much ahead.</summary>
    public const float HandLag = 1f / 60f;
    /// <summary>Frames the bottle may stand ready before it is thrown whatever the target does: three rounds of a
    /// moving platform, longer than any moment it waits for takes to come.</summary>
    public const int Patience = 6 * LegFrames;
    /// <summary>Moments half a flight before a turn that found the target over the bottle's deck, after which the
    /// jump is no longer timed by the turns: one before each of its two turns.</summary>
    public const int UnclearMoments = 2;

    /// <summary>How a throw spins the bottle.</summary>
    private enum Spin
    {
        /// <summary>Held from the launch on.</summary>
        FromLaunch,
        /// <summary>Launched with a tap, held again late in the flight.</summary>
        Late,
        /// <summary>A tap without a spin.</summary>
        None,
    }

    private readonly LevelReport _levelReport;
    private readonly Random _random;
    private readonly PointerHand _hand = new();
    private readonly ScreenPresser _screens = new();
    private readonly FlightTurn _flight = new();
    /// <summary>A late spin waits for its moment in the flight.</summary>
    private bool _lateHoldDue;
    /// <summary>The whole turn the hold under way aims for; 0 until it first sees the bottle fly.</summary>
    private float _target;
    private int _heldFrames;
    private bool _camerasIndexed;

    /// <summary>The level when its result screen came up, and its tries; 0 when no level waits to be reported.</summary>
    private Vector3 _lastBottle;
    private Vector3 _lastCamera;
    private Vector3 _lastArrow;
    private int _steady;
    private int _sinceArrowMoved = MovingFrames;
    /// <summary>Frames still to wait before tapping at a moving target; -1 when no pause is running.</summary>
    private int _pause = -1;
    private long _frame;
    /// <summary>The frame the target last turned back on its way; far in the past until one is seen.</summary>
    private long _lastTurnFrame = -LongestPause;
    private float _lastStepSign;
    /// <summary>The jump being tried (platform and level) and how many throws it has had.</summary>
    private int _platform = -1;
    private int _level = -1;
    private int _triesHere;
    /// <summary>Frames the bottle has stood ready (down, no screen up) without a throw.</summary>
    private int _waited;
    /// <summary>Timed moments at this jump that found the target too close across to throw.</summary>
    private int _unclearMomentsHere;
    /// <summary>Turns of the target seen since it last set off; frames spent waiting for them.</summary>
    private int _turnsSeen;
    private int _watchedForTurns;

    public BottleAutoplayer(int levels, int seed, TextWriter report)
    {
        _levelReport = new LevelReport(levels, report);
        _random = new Random(seed);
    }

    public bool Finished => _levelReport.Finished;

    /// <summary>Levels reported so far.</summary>
    public int Played => _levelReport.Played;

    public void Feed(Runtime runtime)
    {
        var bottle = (ZGameMgr.Instance?.curGameMode as Rumo2Manager)?.bottle;
        if (bottle != null) _flight.Follow(bottle);
        if (_hand.Holding) Steer(bottle);
        else if (_lateHoldDue) WaitForLateHold(runtime, bottle);
        else if (!_hand.Busy && !Finished) Look(runtime);
        _hand.Feed(runtime.Input);
    }

    /// <summary>A late spin: once the tap's flight has about a second left, the hold begins.</summary>
    private void WaitForLateHold(Runtime runtime, BottleController? bottle)
    {
        if (_hand.Busy) return;
        // The tap launches on its own frame: a bottle still down once the press is over was not thrown (and would
        // never be, waiting here), and a landing, a crash or a screen ends the throw.
        if (bottle is not { curState: BOTTLE_STATE.IN_AIR } || ScreenStack.Instance?.Top != null)
        {
            _lateHoldDue = false;
            return;
        }
        if (FlightTurn.SecondsLeft(bottle) > LateHoldSeconds) return;
        _lateHoldDue = false;
        StartHold(runtime);
    }

    /// <summary>During a hold: lets go once the turn will come round to a whole one by the landing, or when the hold
    /// has nothing more to do (the bottle down, crashed, or never launched).</summary>
    private void Steer(BottleController? bottle)
    {
        _heldFrames++;
        if (bottle == null || _heldFrames > LongestHold || ScreenStack.Instance?.Top != null)
        {
            _hand.LetGo();
            return;
        }
        switch (bottle.curState)
        {
            case BOTTLE_STATE.GROUNDED:
                return; // the launch comes with the press's frame
            case BOTTLE_STATE.IN_AIR:
                var secondsLeft = FlightTurn.SecondsLeft(bottle);
                if (_target <= 0f) _target = FlipTiming.TargetTurn(FlipTiming.TurnAtLanding(_flight.Turn, secondsLeft));
                if (FlipTiming.LetGoNow(_flight.Turn, secondsLeft, _target, HandLag)) _hand.LetGo();
                return;
            default:
                _hand.LetGo();
                return;
        }
    }

    private void StartHold(Runtime runtime)
    {
        _target = 0f;
        _heldFrames = 0;
        _hand.Hold(TapAt(runtime));
    }

    private static Vector2 TapAt(Runtime runtime) =>
        new(runtime.Screen.Width * TapPoint.X, runtime.Screen.Height * TapPoint.Y);

    private void Look(Runtime runtime)
    {
        var scene = runtime.Scene;
        var stack = scene.FindComponent<ScreenStack>();
        var mode = ZGameMgr.Instance?.curGameMode as Rumo2Manager;
        var bottle = mode?.bottle;
        if (stack != null && !_camerasIndexed)
        {
            // The scene lists a component type the first time it is asked for it: ask under the title, not in play.
            Camera.FindMain(scene);
            _camerasIndexed = true;
        }
        if (stack == null || mode == null || bottle == null) return; // still the splash

        var top = stack.Top;
        if (top == null)
        {
            _levelReport.BackInPlay(runtime);
            if (mode.subLevel != _platform || mode.curLevel != _level)
            {
                _platform = mode.subLevel;
                _level = mode.curLevel;
                _triesHere = 0;
                _unclearMomentsHere = 0;
            }
            WatchAndTap(runtime, bottle);
            return;
        }
        _levelReport.Saw(runtime, top, mode);
        _steady = 0;
        _waited = 0;
        _screens.Look(runtime, top, _hand);
    }

    /// <summary>Throws once the bottle and the camera have both stood still for a moment, after a pause when the target
    /// moves; and whatever the target does, once the bottle has stood ready for <see cref="Patience"/> frames.</summary>
    private void WatchAndTap(Runtime runtime, BottleController bottleController)
    {
        var scene = runtime.Scene;
        var bottle = bottleController.Transform.Position;
        var camera = Camera.FindMain(scene)?.Transform.Position ?? Vector3.Zero;
        var arrow = HouseMgr.Instance?.ArrowIndicator?.Transform.Position ?? Vector3.Zero;
        _sinceArrowMoved = Vector3.Distance(arrow, _lastArrow) < StillStep ? Math.Min(_sinceArrowMoved + 1, MovingFrames) : 0;
        var movesAcross = MathF.Abs(arrow.X - _lastArrow.X) >= StillStep;
        NoteTurn(arrow - _lastArrow);
        _lastArrow = arrow;
        _frame++;

        // A crashed bottle lying still waits for its reset: a press then would launch nothing.
        var still = Vector3.Distance(bottle, _lastBottle) < StillStep && Vector3.Distance(camera, _lastCamera) < StillStep
                    && bottleController.curState == BOTTLE_STATE.GROUNDED;
        _steady = still ? _steady + 1 : 0;
        _waited = bottleController.curState == BOTTLE_STATE.GROUNDED ? _waited + 1 : 0;
        _lastBottle = bottle;
        _lastCamera = camera;
        var overTheDeck = movesAcross && MathF.Abs(arrow.X - bottle.X) < ClearGap;
        // However the target goes, a bottle left standing ready is thrown in the end, as a person would.
        if (!GoodMoment(runtime, bottleController, bottle, overTheDeck) && _waited <= Patience) return;
        _pause = -1;
        _steady = 0;
        _waited = 0;
        _turnsSeen = 0;
        _watchedForTurns = 0;
        // Spun from the launch at first; then by turns held late, or not spun at all.
        var spin = _triesHere < SpunThrows ? Spin.FromLaunch : _triesHere % 2 == 0 ? Spin.Late : Spin.None;
        _triesHere++;
        if (spin == Spin.FromLaunch)
        {
            StartHold(runtime);
            return;
        }
        _lateHoldDue = spin == Spin.Late;
        _hand.Press(TapAt(runtime));
    }

    /// <summary>Whether now is the moment to throw: the bottle and the camera have stood still for a while, and a moving
    /// target is where a throw now meets it, or a pause of its own has run out with the target clear of the bottle.
    /// <paramref name="overTheDeck"/>: the target is moving across right over or under the bottle.</summary>
    private bool GoodMoment(Runtime runtime, BottleController bottleController, Vector3 bottle, bool overTheDeck)
    {
        if (_steady < SteadyFrames)
        {
            _pause = -1;
            return false;
        }
        var moving = _sinceArrowMoved < MovingFrames;
        // Legs are timed from the platform's start, which every retry makes again: only two turns seen since then
        // (full legs on both sides of the next one) tell when it turns.
        // Every other try at the same jump it goes by a pause of its own instead, so a timing that fails there is
        // not tried for ever; nor is one whose moments never find the target clear of the bottle.
        var timed = moving && _triesHere % 2 == 0 && _unclearMomentsHere < UnclearMoments;
        if (timed && _turnsSeen < 2 && _watchedForTurns++ < 3 * LegFrames) return false;
        if (timed && _turnsSeen >= 2 && _frame - _lastTurnFrame < LongestPause)
        {
            // A target seen turning is met as a person learns to: thrown half a flight before it turns back, it is
            // where the throw aims when the bottle comes down; and only from the turn away from the bottle.
            if (!HalfAFlightBeforeTheTurn(runtime, bottleController, bottle)) return false;
            if (!overTheDeck) return true;
            _unclearMomentsHere++;
            return false;
        }
        if (_pause < 0 && moving) _pause = _random.Next(LongestPause);
        if (_pause > 0)
        {
            _pause--;
            return false;
        }
        // A moving target that has come right over or under the bottle is no jump to try: wait for it to move off.
        return !overTheDeck;
    }

    /// <summary>Notes the frame the target turned back: its step along its way changed sign.</summary>
    private void NoteTurn(Vector3 step)
    {
        // The arrow moving on to the next platform is no turn: the count starts again.
        if (step.LengthSquared() > 0.25f)
        {
            _turnsSeen = 0;
            _watchedForTurns = 0;
            _lastStepSign = 0;
            return;
        }
        var along = MathF.Abs(step.X) >= MathF.Abs(step.Y) ? step.X : step.Y;
        if (MathF.Abs(along) < StillStep * 0.5f) return;
        var sign = MathF.Sign(along);
        if (_lastStepSign != 0 && sign != _lastStepSign)
        {
            _lastTurnFrame = _frame;
            _turnsSeen++;
        }
        _lastStepSign = sign;
    }

    /// <summary>Whether now is half a flight before the target's next turn: its legs take <see cref="LegFrames"/>.</summary>
    private bool HalfAFlightBeforeTheTurn(Runtime runtime, BottleController bottle, Vector3 from)
    {
        var target = bottle.nextPlatform;
        if (target == null) return true;
        var flight = GTapControl.Calculate(from, target.Transform.Position, runtime.Physics3D.Gravity.Y, out _).timeToTarget;
        var lead = (int)MathF.Round(flight * 0.5f * 60f);
        var sinceTurn = (_frame - _lastTurnFrame) % LegFrames;
        return sinceTurn == ((LegFrames - lead) % LegFrames + LegFrames) % LegFrames;
    }
}

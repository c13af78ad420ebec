using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// What the built-in players of the gesture controls share: the way through the screens (as the tap player's), the
/// report of each finished level ("level L complete: tries T coins C", with " unlocked NAME"), the wait for the bottle
/// and the camera to stand still, the tap that arms the controls after a banner, the eye on the target and, for the
/// throws that spin the bottle, the hold in flight that brings it upright. A scheme's player supplies its gesture,
/// one frame of pointer at a time, and decides when to begin it.
/// </summary>
public abstract class SchemeAutoplayer : IAutoplayer
{
    /// <summary>Where the gestures begin, as a fraction of the window: in the middle, clear of the interface.</summary>
    public static readonly Vector2 GesturePoint = new(0.5f, 0.62f);

    /// <summary>Longest pause before a retry of the same jump, frames.</summary>
    public const int RetryPauseFrames = 120;

    private readonly LevelReport _levelReport;
    private readonly PointerHand _hand = new();
    private readonly ScreenPresser _screens = new();
    private readonly AirSpin _spin = new();
    private Vector3 _lastBottle;
    private Vector3 _lastCamera;
    private int _steady;
    private int _platform = -1;
    private int _level = -1;
    private int _tries = -1;
    private bool _inGesture;
    private int _gestureFrame;
    private bool _flying;
    private Vector2 _at;
    /// <summary>Frames still to wait before a retry of the same jump; -1 when none is drawn yet.</summary>
    private int _pause = -1;

    protected SchemeAutoplayer(int levels, int seed, TextWriter report)
    {
        _levelReport = new LevelReport(levels, report);
        Random = new Random(seed);
    }

    public bool Finished => _levelReport.Finished;

    /// <summary>Levels reported so far.</summary>
    public int Played => _levelReport.Played;

    protected Random Random { get; }

    /// <summary>The target platform's landing point, frame by frame since the jump (or its retry) began.</summary>
    protected TargetWatch Target { get; } = new();

    /// <summary>Jumps tried on the current platform.</summary>
    protected int TriesHere { get; private set; }

    /// <summary>Whether the throws of this scheme spin the bottle, so that it must be held upright in flight.</summary>
    protected abstract bool Spins { get; }

    /// <summary>Whether to begin the gesture now; asked each frame while the bottle stands armed and still.</summary>
    protected abstract bool Begin(Runtime runtime, BottleController bottle);

    /// <summary>Frame <paramref name="frame"/> of the gesture: whether the pointer is held, and where; false in
    /// <paramref name="more"/> once the gesture is over.</summary>
    protected abstract bool Gesture(Runtime runtime, BottleController bottle, int frame, out Vector2 at, out bool more);

    public void Feed(Runtime runtime)
    {
        var input = runtime.Input;
        if (Finished || _hand.Busy)
        {
            _hand.Feed(input);
            return;
        }
        var stack = runtime.Scene.FindComponent<ScreenStack>();
        var mode = ZGameMgr.Instance?.curGameMode as Rumo2Manager;
        var bottle = mode?.bottle;
        if (stack == null || mode == null || bottle == null)
        {
            _hand.Feed(input);
            return;
        }
        var top = stack.Top;
        if (top != null)
        {
            OnScreen(runtime, mode, top);
            _screens.Look(runtime, top, _hand);
            _hand.Feed(input);
            return;
        }
        _levelReport.BackInPlay(runtime);
        input.Feed(Play(runtime, mode, bottle), _at);
    }

    private void OnScreen(Runtime runtime, Rumo2Manager mode, GameScreen top)
    {
        _steady = 0;
        _inGesture = false;
        _levelReport.Saw(runtime, top, mode);
    }

    /// <summary>This frame's pointer in play.</summary>
    private bool Play(Runtime runtime, Rumo2Manager mode, BottleController bottle)
    {
        if (mode.subLevel != _platform || mode.curLevel != _level)
        {
            _platform = mode.subLevel;
            _level = mode.curLevel;
            TriesHere = 0;
        }
        if (mode.totalTries != _tries)
        {
            _tries = mode.totalTries;
            Target.Clear();
        }
        var target = bottle.GetTargetPoint();
        if (bottle.curState == BOTTLE_STATE.IN_AIR)
        {
            _inGesture = false;
            _steady = 0;
            Target.Clear();
            if (!_flying)
            {
                _flying = true;
                _spin.Reset();
            }
            return Spins && target != null && _spin.Hold(bottle, target.Transform.Position.Y, runtime.Physics3D.Gravity.Y);
        }
        _flying = false;
        if (bottle.curState != BOTTLE_STATE.GROUNDED || target == null)
        {
            Target.Clear();
            _inGesture = false;
            return false;
        }
        Target.See(target.Transform.Position);
        if (_inGesture) return Continue(runtime, bottle);

        var screen = runtime.Screen;
        _at = new Vector2(screen.Width * GesturePoint.X, screen.Height * GesturePoint.Y);
        if (!Steady(runtime, bottle)) return false;
        if (!bottle.delayInitialized)
        {
            // The controls wait for a release after a banner: one tap arms them, and is no throw.
            _hand.Press(_at);
            return false;
        }
        // A retry waits a pause of its own drawing first: the same throw at the same moment would fail the same way.
        if (_pause < 0) _pause = TriesHere > 0 ? Random.Next(RetryPauseFrames) : 0;
        if (_pause > 0)
        {
            _pause--;
            return false;
        }
        if (!Target.CanJudge || !Begin(runtime, bottle)) return false;
        _pause = -1;
        _inGesture = true;
        _gestureFrame = 0;
        TriesHere++;
        return Continue(runtime, bottle);
    }

    private bool Continue(Runtime runtime, BottleController bottle)
    {
        var held = Gesture(runtime, bottle, _gestureFrame++, out _at, out var more);
        if (!more)
        {
            _inGesture = false;
            _steady = 0;
        }
        return held;
    }

    private bool Steady(Runtime runtime, BottleController bottle)
    {
        var b = bottle.Transform.Position;
        var camera = Camera.FindMain(runtime.Scene)?.Transform.Position ?? Vector3.Zero;
        var still = Vector3.Distance(b, _lastBottle) < BottleAutoplayer.StillStep
                    && Vector3.Distance(camera, _lastCamera) < BottleAutoplayer.StillStep;
        _steady = still ? _steady + 1 : 0;
        _lastBottle = b;
        _lastCamera = camera;
        return _steady >= BottleAutoplayer.SteadyFrames;
    }

    /// <summary>Whether a throw made <paramref name="start"/> frames from now with <paramref name="flightFrames"/>
    /// frames' flight would find the target within <paramref name="tolerance"/> of where it stood at the throw: a
    /// moving target is thrown at only when it comes back near that place by the landing.</summary>
    protected bool StaysPut(int start, int flightFrames, float tolerance) =>
        Target.Still || Vector3.Distance(Target.Ahead(start + flightFrames), Target.Ahead(start)) < tolerance;
}

using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Physics3D;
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

    /// <summary>Throws at one jump spun from the launch before later ones also try a late spin.</summary>
    public const int SpunThrows = 2;
    /// <summary>Longest pause before a retry of the same jump, frames.</summary>
    public const int RetryPauseFrames = 120;

    private readonly LevelReport _levelReport;
    private readonly PointerHand _hand = new();
    private readonly ScreenPresser _screens = new();
    private readonly AirSpin _spin = new();
    private readonly List<BoxCollider3D> _deck = new();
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
            // The eye stays on the target in flight: the spin is timed to where it will meet the bottle.
            if (target != null) Target.See(target.Transform.Position);
            if (!_flying)
            {
                _flying = true;
                // The first throws at a jump spin from the launch; later ones take turns with a spin held only late
                // in the flight: a bottle spun from the launch can catch a high platform's edge on the way up.
                _spin.Reset(TriesHere > SpunThrows && TriesHere % 2 == 1 ? BottleAutoplayer.LateHoldSeconds : float.PositiveInfinity);
            }
            return Spins && target != null && _spin.Hold(bottle, Target, runtime.Physics3D.Gravity.Y, runtime.Time.DeltaTime);
        }
        if (_flying)
        {
            // The flight is over: the next jump, or the same one retried, is watched afresh.
            _flying = false;
            Target.Clear();
        }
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

    /// <summary>How near a rising bottle may come to a deck's edges and underside, world units: half its length, as
    /// it turns.</summary>
    public const float BottleReach = 0.55f;

    /// <summary>
    /// Whether a throw at <paramref name="velocity"/> made <paramref name="start"/> frames from now keeps clear of
    /// the target's deck on its way up: a platform that moves sideways can swing over the bottle as it climbs and
    /// knock it down from below. A still deck is clear whatever the throw (where it stands, the throw is aimed by).
    /// </summary>
    protected bool ClearOfMovingDeck(BottleController bottle, Vector2 velocity, int start, float g, float frameSeconds)
    {
        if (Target.Still || !(g < 0f) || frameSeconds <= 0f) return true;
        if (!DeckNow(bottle, out var left, out var right, out var top, out var bottom)) return true;
        var half = 0.5f * (right - left);
        var now = Target.Latest;
        var b = bottle.Transform.Position;
        var rising = (int)(velocity.Y / -g / frameSeconds);
        for (var k = 1; k <= rising; k++)
        {
            var t = k * frameSeconds;
            var x = b.X + velocity.X * t;
            var y = b.Y + velocity.Y * t + 0.5f * g * t * t;
            var shift = Target.Ahead(start + k) - now;
            if (y - BottleReach < top + shift.Y && y + BottleReach > bottom + shift.Y
                && MathF.Abs(x - (0.5f * (left + right) + shift.X)) < half + BottleReach) return false;
        }
        return true;
    }

    /// <summary>The target deck's box now, from its colliders; false when it has none.</summary>
    private bool DeckNow(BottleController bottle, out float left, out float right, out float top, out float bottom)
    {
        left = bottom = float.PositiveInfinity;
        right = top = float.NegativeInfinity;
        var platform = bottle.nextPlatform;
        if (platform == null) return false;
        _deck.Clear();
        platform.GameObject.GetComponentsInChildren(_deck);
        for (var i = 0; i < _deck.Count; i++)
        {
            var collider = _deck[i];
            if (!collider.IsActiveAndEnabled || collider.IsTrigger) continue;
            collider.GetWorldBounds(out var min, out var max);
            left = MathF.Min(left, min.X);
            right = MathF.Max(right, max.X);
            bottom = MathF.Min(bottom, min.Y);
            top = MathF.Max(top, max.Y);
        }
        _deck.Clear();
        return left < right;
    }

    /// <summary>From the target's spawn point, which the eye follows, to the platform's own origin, which the
    /// controls throw at.</summary>
    protected static Vector3 OffCentre(BottleController bottle)
    {
        var platform = bottle.nextPlatform;
        return platform == null ? Vector3.Zero : platform.Transform.Position - platform.GetSpawnPoint().Transform.Position;
    }

    /// <summary>Whether a throw made <paramref name="start"/> frames from now with <paramref name="flightFrames"/>
    /// frames' flight would find the target within <paramref name="tolerance"/> of where it stood at the throw: a
    /// moving target is thrown at only when it comes back near that place by the landing.</summary>
    protected bool StaysPut(int start, int flightFrames, float tolerance) =>
        Target.Still || Vector3.Distance(Target.Ahead(start + flightFrames), Target.Ahead(start)) < tolerance;
}

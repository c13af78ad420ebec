using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.forkstab;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.autoplay;

/// <summary>
/// Plays fork-stab like a person watching the screen: on every screen over the play it presses what leads on
/// (accepts the privacy notice, PLAY, RESTART after a game, pays for and carries on from the unlock a game over
/// opens, closes the shop it leads to), and in play taps when the swaying fork is about to pass over a roll that has
/// come to rest. Each game is reported as "game G over: score S best B coins C". Its judgement of where the fork will be is off by a little, drawn
/// afresh for every thrust, so it misses now and then as a player does, more often as the sway quickens.
/// </summary>
public sealed class ForkAutoplayer : IAutoplayer
{
    /// <summary>How close the fork must seem to a roll's middle before it taps, world units.</summary>
    public const float AimTolerance = 0.1f;
    /// <summary>Spread of its misjudgement of where the fork will be, world units.</summary>
    public const float JudgementSpread = 0.15f;
    /// <summary>Frames the fork must hang still (not thrusting or rising) before a tap.</summary>
    public const int SteadyFrames = 3;
    /// <summary>Faster than this, world units a frame, it lets the fork pass and waits for a slower pass.</summary>
    public const float TrackableStep = 0.2f;
    /// <summary>A roll that moved less than this since the last frame has come to rest.</summary>
    public const float RestingStep = 0.003f;
    /// <summary>Frames after which it taps anyway when no roll seems to come under the fork.</summary>
    public const int PatienceFrames = 600;

    private readonly int _games;
    private readonly Random _random;
    private readonly TextWriter _report;
    private readonly PointerHand _hand = new();
    private readonly ScreenPresser _screens = new();
    private readonly List<KobiDumpa> _rolls = new(64);
    // Room for a plate's rolls from the start, so watching the first tray grows no table.
    private readonly Dictionary<KobiDumpa, Vector2> _lastSeen = new(64);
    private readonly Dictionary<KobiDumpa, Vector2> _seenNow = new(64);

    private int _played;
    private bool _reported;
    private bool _rollsIndexed;
    private float _lastForkX;
    private float _lastForkY;
    private int _steady;
    private int _waited;
    private float _misjudgement;

    public ForkAutoplayer(int games, int seed, TextWriter report)
    {
        _games = games;
        _random = new Random(seed);
        _report = report;
        // Sets up the writer's buffers now rather than with the first line, in play.
        report.Flush();
        _misjudgement = Misjudgement();
    }

    public bool Finished => _played >= _games;

    /// <summary>Games reported so far.</summary>
    public int Played => _played;

    public void Feed(Runtime runtime)
    {
        if (!_hand.Busy && !Finished) Look(runtime);
        _hand.Feed(runtime.Input);
    }

    private void Look(Runtime runtime)
    {
        var stack = runtime.Scene.FindComponent<ScreenStack>();
        var mode = ZGameMgr.Instance?.curGameMode as KobiGameManager;
        if (stack == null || mode == null) return; // still the splash
        if (!_rollsIndexed)
        {
            // The scene lists a component type the first time it is asked for it: ask under the title, not in play.
            runtime.Scene.FindComponents(_rolls);
            _rolls.Clear();
            _rollsIndexed = true;
        }

        if (mode.IsGameOver && !_reported) Report(runtime, mode);
        if (Finished) return;

        var top = stack.Top;
        if (top != null)
        {
            _screens.Look(runtime, top, _hand);
            return;
        }
        if (mode.IsGameOver) return; // the verdict is showing
        _reported = false;
        var fork = mode.Hand;
        if (fork != null && ZGameMgr.Instance?.curState == ZGameState.IN_GAME) WatchAndTap(runtime, fork.GameObject);
    }

    private void WatchAndTap(Runtime runtime, SceneObject fork)
    {
        var at = fork.Transform.Position;
        var velocity = at.X - _lastForkX;
        _steady = MathF.Abs(at.Y - _lastForkY) < 1e-4f ? _steady + 1 : 0;
        _lastForkX = at.X;
        _lastForkY = at.Y;

        var target = LookForRestingRollUnder(runtime.Scene, fork, at.X + velocity + _misjudgement)
            && MathF.Abs(velocity) < TrackableStep;
        if (_steady < SteadyFrames) return;
        _waited++;
        // An empty plate is waited out: the next tray always comes.
        if (!target && (_waited < PatienceFrames || _seenNow.Count == 0)) return;

        var screen = runtime.Screen;
        _hand.Press(new Vector2(screen.Width * 0.5f, screen.Height * 0.6f));
        _steady = 0;
        _waited = 0;
        _misjudgement = Misjudgement();
    }

    /// <summary>Notes where every roll on the plate is and whether one at rest lies within reach of <paramref name="x"/>.</summary>
    private bool LookForRestingRollUnder(Scene scene, SceneObject fork, float x)
    {
        scene.FindComponents(_rolls);
        var found = false;
        _seenNow.Clear();
        for (var i = 0; i < _rolls.Count; i++)
        {
            var roll = _rolls[i];
            var p = roll.Transform.Position;
            if (IsCarriedBy(roll.GameObject, fork) || p.Y < ForkStabStage.PlateTop - 0.5f) continue;
            var seen = new Vector2(p.X, p.Y);
            _seenNow[roll] = seen;
            var resting = _lastSeen.TryGetValue(roll, out var before) && Vector2.Distance(before, seen) < RestingStep;
            if (resting && MathF.Abs(p.X - x) < AimTolerance) found = true;
        }
        _lastSeen.Clear();
        foreach (var pair in _seenNow) _lastSeen[pair.Key] = pair.Value;
        _rolls.Clear();
        return found;
    }

    private static bool IsCarriedBy(SceneObject roll, SceneObject fork)
    {
        for (var o = roll.Parent; o != null; o = o.Parent)
            if (o == fork) return true;
        return false;
    }

    private void Report(Runtime runtime, KobiGameManager mode)
    {
        var score = mode.score;
        var best = mode.ZGetHighScore();
        var coins = runtime.Store.GetInt(StoredKeys.TotalCount);
        _played++;
        _reported = true;
        // Written from a buffer on the stack, which four numbers always fit: reporting a game allocates nothing.
        Span<char> line = stackalloc char[128];
        line.TryWrite($"game {_played} over: score {score} best {best} coins {coins}", out var length);
        _report.WriteLine(line[..length]);
        _report.Flush();
    }

    /// <summary>A normally distributed error of the judgement (Box–Muller).</summary>
    private float Misjudgement()
    {
        var u1 = 1.0 - _random.NextDouble();
        var u2 = _random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2)) * JudgementSpread;
    }
}

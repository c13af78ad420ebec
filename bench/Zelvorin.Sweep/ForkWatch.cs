/*
 * Each frame feeds the fork's position to a stillness counter, which the stall description later
 * reads back to judge whether play froze, so AfterFrame has to run before Describe means anything.
 */
using System.Globalization;
using Zelvorin.Engine;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Sweep;

/// <summary>Watches fork stab: the score of the game under way, and how long the fork has hung in one place.</summary>
public sealed class ForkWatch : IPlayWatch
{
    private readonly SceneLookup<KobiGameManager> _manager = new();
    private readonly SceneLookup<KobiFork> _fork = new();
    private readonly StillCounter _forkStill = new();
    private readonly List<KobiDumpa> _rolls = new(64);

    public HouseTally? Houses => null;

    public void AfterFrame(Runtime runtime, long frame)
    {
        var fork = _fork.In(runtime.Scene);
        // With no fork in the scene nothing is noted, so the counter keeps its earlier position.
        if (fork != null) _forkStill.Note(fork.Transform.Position, frame);
    }

    public string Describe(Runtime runtime, long frame, long quietSince)
    {
        var scene = runtime.Scene;
        // Frozen means still for over half the wait: after 1000 quiet frames, 501 still reads
        // "frozen", 500 "playing".
        var parts = new List<string> { _forkStill.StillFor(frame) * 2 > frame - quietSince ? "frozen" : "playing" };
        var manager = _manager.In(scene);
        if (manager != null) parts.Add("score " + manager.score);
        scene.FindComponents(_rolls);
        parts.Add(_rolls.Count + " rolls");
        // Emptied once counted, so the reused list holds no rolls between calls.
        _rolls.Clear();
        if (_fork.In(scene) != null)
        {
            var at = _forkStill.Last;
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"fork at ({at.X:F2}, {at.Y:F2})")
                + ", still for " + _forkStill.StillFor(frame) + " frames");
        }
        parts.Add(ScreenOverlays.Describe(runtime));
        return string.Join("; ", parts);
    }
}

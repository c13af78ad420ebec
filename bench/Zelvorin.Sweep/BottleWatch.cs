using System.Globalization;
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Sweep;

/// <summary>
/// Watches bottle flip: the level and its house, the bottle's state and how long it has held it, and whether the
/// bottle and the camera have come to rest, the two things the built-in player waits for before a tap.
/// </summary>
public sealed class BottleWatch : IPlayWatch
{
    private readonly SceneLookup<Rumo2Manager> _manager = new();
    private readonly SceneLookup<BottleController> _bottle = new();
    private readonly SceneLookup<HouseGenerator> _generator = new();
    private readonly SceneLookup<TuningManager> _tuning = new();
    private readonly StillCounter _bottleStill = new();
    private readonly StillCounter _cameraStill = new();
    /// <summary>Each level met and its house, the last one built for it.</summary>
    private readonly Dictionary<int, HouseTally> _houses = new();
    private BOTTLE_STATE? _state;
    private long _stateSince;

    public HouseTally Houses => _houses.Values.Aggregate(HouseTally.None, (sum, house) => sum.Plus(house));

    public void AfterFrame(Runtime runtime, long frame)
    {
        var scene = runtime.Scene;
        var bottle = _bottle.In(scene);
        if (bottle != null)
        {
            if (bottle.curState != _state)
            {
                _state = bottle.curState;
                _stateSince = frame;
            }
            _bottleStill.Note(bottle.Transform.Position, frame);
        }
        var camera = Camera.FindMain(scene);
        if (camera != null) _cameraStill.Note(camera.Transform.Position, frame);

        var manager = _manager.In(scene);
        var generator = _generator.In(scene);
        if (manager == null || generator?.curTuning == null) return;
        var generated = generator.curTuning == _tuning.In(scene)?.ProcGenLevel;
        _houses[manager.curLevel] = HouseTally.Of(generated, generator.NumOfFloors);
    }

    public string Describe(Runtime runtime, long frame, long quietSince)
    {
        var scene = runtime.Scene;
        // Held one state for most of the wait: stuck. Otherwise it kept jumping and crashing, the tries say how often.
        var held = (frame - _stateSince) * 2 > frame - quietSince;
        var parts = new List<string> { held ? "frozen" : "retrying" };
        var manager = _manager.In(scene);
        if (manager != null)
        {
            var platforms = manager.curHouse?.PlatformCount() ?? 0;
            parts.Add("level " + (manager.curLevel + 1) + ", tries " + manager.totalTries + ", on platform " + manager.subLevel + " of " + platforms);
        }
        var generator = _generator.In(scene);
        if (generator?.curTuning != null)
        {
            var generated = generator.curTuning == _tuning.In(scene)?.ProcGenLevel;
            parts.Add((generated ? "generated" : "authored") + " house of " + generator.NumOfFloors + " floor" + (generator.NumOfFloors == 1 ? "" : "s"));
        }
        if (_bottle.In(scene) != null)
        {
            parts.Add("bottle " + _state + " for " + (frame - _stateSince) + " frames, at " + Format(_bottleStill.Last)
                + ", still for " + _bottleStill.StillFor(frame) + " frames");
        }
        parts.Add("camera still for " + _cameraStill.StillFor(frame) + " frames");
        parts.Add(ScreenOverlays.Describe(runtime));
        return string.Join("; ", parts);
    }

    private static string Format(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}

using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.bottleflip;

namespace Zelvorin.Tests.BottleFlip;

/// <summary>
/// The game's bottle between two level platforms 4 apart, with one of its ground controls armed and a main camera
/// looking straight along +z from 15 in front, so window pixels map onto the world without a tilt.
/// </summary>
public sealed class GroundSchemesWorld : IDisposable
{
    public GroundSchemesWorld(ControlScheme scheme, float across = 4f, float rise = 0f)
    {
        var scene = World.Runtime.Scene;
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(2f, 2f, -15f);
        Camera = camera.AddComponent<Camera>();
        World.Platform(0f, 2f);
        World.Platform(across, 2f + rise);
        foreach (var other in Enum.GetValues<ControlScheme>()) Scheme(other).Enabled = false;
        Control = Scheme(scheme);
        Control.Enabled = true;
        World.Bottle.gControls = Control;
        World.Start();
    }

    public BottleWorld World { get; } = new();
    public Camera Camera { get; }
    public GroundControl Control { get; }
    public BottleController Bottle => World.Bottle;
    public LaunchArcRenderer Arc => LaunchArcRenderer.Instance!;

    public GroundControl Scheme(ControlScheme scheme) => scheme switch
    {
        ControlScheme.Flick => Bottle.GameObject.GetComponent<GFlip1Control>()!,
        ControlScheme.Hold => Bottle.GameObject.GetComponent<GHoldControl>()!,
        ControlScheme.Golf => Bottle.GameObject.GetComponent<GGolfLikeControl>()!,
        ControlScheme.Arrow => Bottle.GameObject.GetComponent<GTapArrowControl>()!,
        _ => Bottle.GameObject.GetComponent<GTapControl>()!,
    };

    /// <summary>One frame with the pointer held or not at a window pixel.</summary>
    public void Frame(bool held, Vector2 at)
    {
        World.Runtime.Input.Feed(held, at);
        World.Frames(1);
    }

    public void Dispose() => World.Dispose();
}

using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>Turns a rotor about its own vertical axis every frame, so a moving platform reads as a little drone.</summary>
public sealed class PropellerSpin : Component
{
    /// <summary>Degrees per second about the local y axis.</summary>
    public float degreesPerSecond = 900f;

    protected override void Update()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Runtime.Time.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Transform.LocalRotation * step;
    }
}

using System.Numerics;

namespace Zelvorin.Game.bottleflip;

/// <summary>A computed launch: the velocity to give (world units per second) and the seconds until the target is reached.</summary>
public readonly record struct LaunchData(Vector3 initialVelocity, float timeToTarget);

using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// An alternative fork mover: slides up and down between two heights and, on a tap, thrusts along its own axis and
/// comes back to where the tap found it. Its collider spears rolls as the main fork's does.
/// </summary>
public sealed class KobiSideFork : Component
{
    public SFBehaviour curBehaviour;
    public KobiForkCollider? forkCollider;
    /// <summary>Scene settings: slide limits (world Y), slide speed and thrust speed in units per second.</summary>
    public float minY;
    public float maxY;
    public float rotSpeed;
    public float thrustSpeed;
    /// <summary>Sliding up; it starts downwards.</summary>
    public bool goUp;
    public bool thrustForward = true;
    /// <summary>Current height, world Y.</summary>
    public float curRot;
    /// <summary>Where the thrust returns to: the position at the last tap.</summary>
    public Vector3 startVec;

    protected override void Start() => curBehaviour = SFBehaviour.VERTICAL;

    protected override void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        if (curBehaviour == SFBehaviour.VERTICAL)
        {
            KobiSwingMotion.BackAndForth(ref curRot, ref goUp, minY, maxY, rotSpeed * dt);
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, curRot, p.Z);
        }
        else if (thrustForward)
        {
            if (KobiSwingMotion.ThrustOut(Transform, thrustSpeed * dt)) thrustForward = false;
        }
        else if (KobiSwingMotion.ThrustBack(Transform, thrustSpeed * dt))
        {
            Transform.Position = startVec;
            if (forkCollider != null) forkCollider.hitCount = 0;
            curBehaviour = SFBehaviour.VERTICAL;
            thrustForward = true;
        }

        if (Runtime.Input.PointerDown)
        {
            startVec = Transform.Position;
            curBehaviour = SFBehaviour.THRUST;
        }
    }
}

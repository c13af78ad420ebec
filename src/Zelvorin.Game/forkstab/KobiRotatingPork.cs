using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// An alternative fork mover: swings between two angles and, on a tap, thrusts along its own axis and comes back,
/// carrying <see cref="arm"/> with it meanwhile. Its collider spears rolls as the main fork's does.
/// </summary>
public sealed class KobiRotatingPork : Component
{
    public SceneObject? arm;
    public KobiForkCollider? forkCollider;
    /// <summary>Scene settings: swing limits in degrees, swing speed in degrees per second, thrust speed in units per second.</summary>
    public float minRot;
    public float maxRot;
    public float rotSpeed;
    public float thrustSpeed;
    public ForkBehaviour curBehaviour;
    public bool goLeft;
    public bool thrustForward = true;
    /// <summary>Current swing angle, degrees.</summary>
    public float curRot;
    /// <summary>Where each thrust returns to.</summary>
    public Vector3 startVec;

    protected override void Start()
    {
        goLeft = true;
        curBehaviour = ForkBehaviour.ROTATE;
        startVec = Transform.Position;
    }

    protected override void Update()
    {
        var dt = Runtime.Time.DeltaTime;
        if (curBehaviour == ForkBehaviour.ROTATE)
        {
            KobiSwingMotion.BackAndForth(ref curRot, ref goLeft, minRot, maxRot, rotSpeed * dt);
        }
        else if (curBehaviour == ForkBehaviour.THRUST)
        {
            if (thrustForward)
            {
                if (arm != null && arm.Parent == null) arm.SetParent(GameObject);
                if (KobiSwingMotion.ThrustOut(Transform, thrustSpeed * dt)) thrustForward = false;
            }
            else if (KobiSwingMotion.ThrustBack(Transform, thrustSpeed * dt))
            {
                if (arm != null)
                {
                    arm.SetParent(null);
                    arm.Transform.Position = Transform.Position;
                }
                Transform.Position = startVec;
                if (forkCollider != null) forkCollider.hitCount = 0;
                curBehaviour = ForkBehaviour.ROTATE;
                thrustForward = true;
            }
        }

        if (Runtime.Input.PointerDown)
        {
            Runtime.Log.Info("ButtonDown!");
            curBehaviour = ForkBehaviour.THRUST;
        }
        Transform.LocalEulerAngles = new Vector3(0f, 0f, curRot);
    }
}

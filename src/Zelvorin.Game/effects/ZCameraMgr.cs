using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;

namespace Zelvorin.Game.effects;

/// <summary>
/// Screen feedback on the main camera: a short decaying random shake of position and rotation (a crash, the end of
/// a fork-stab game) and a quick downward dip (a second roll speared in one thrust).
/// The shake is counted in frames, not seconds: it loses <see cref="ShakeDecay"/> of strength per frame, so from 0.1
/// it shakes eleven frames and the twelfth puts the camera back exactly where the shake found it.
/// </summary>
public sealed class ZCameraMgr : Component
{
    public const float StartIntensity = 0.1f;
    public const float DecayPerFrame = 0.01f;
    /// <summary>How much of the strength goes into each rotation component.</summary>
    public const float RotationShare = 0.2f;
    /// <summary>Seconds of each pass of the dip (down, then back).</summary>
    public const float DipPassSeconds = 0.1f;

    private sealed class Published
    {
        public ZCameraMgr? Value;
    }

    /// <summary>The camera manager of this world, set when it is created.</summary>
    public static ZCameraMgr instance => Runtime.Current.Statics.Get<Published>().Value!;

    /// <summary>The camera manager, or null when the scene has none.</summary>
    public static ZCameraMgr? Instance => Runtime.Current.Statics.Get<Published>().Value;

    /// <summary>A shake is under way, or has just ended and the pose is still to be restored.</summary>
    public bool Shaking;
    /// <summary>Strength lost each frame.</summary>
    public float ShakeDecay;
    /// <summary>Current strength of the shake (world units of displacement at most).</summary>
    public float ShakeIntensity;
    /// <summary>World position the shake started from and returns to.</summary>
    public Vector3 OriginalPos;
    /// <summary>World rotation the shake started from and returns to.</summary>
    public Quaternion OriginalRot;

    protected override void Awake()
    {
        Runtime.Statics.Get<Published>().Value = this;
        Shaking = false;
    }

    /// <summary>Starts a decaying shake from the present pose (which, during a shake, is the displaced one).</summary>
    public void DoShake()
    {
        OriginalPos = Transform.Position;
        OriginalRot = Transform.Rotation;
        ShakeDecay = DecayPerFrame;
        ShakeIntensity = StartIntensity;
        Shaking = true;
    }

    /// <summary>Dips the camera by <paramref name="p_intensity"/> world units and back, 0.2 s in all; a dip under way
    /// is dropped and the new one starts from where it left the camera.</summary>
    public void VerticalShake(float p_intensity)
    {
        Runtime.Tweens.CancelAll(GameObject);
        GameObject.MoveLocalY(Transform.LocalPosition.Y - p_intensity, DipPassSeconds)
            .SetLoops(2, LoopType.PingPong)
            .SetEase(Ease.Linear);
    }

    protected override void Update()
    {
        if (ShakeIntensity > 0f)
        {
            var random = Runtime.Random;
            Transform.Position = OriginalPos + random.InsideUnitSphere() * ShakeIntensity;
            var r = OriginalRot;
            var i = ShakeIntensity;
            Transform.Rotation = Quaternion.Normalize(new Quaternion(
                r.X + random.Range(-i, i) * RotationShare,
                r.Y + random.Range(-i, i) * RotationShare,
                r.Z + random.Range(-i, i) * RotationShare,
                r.W + random.Range(-i, i) * RotationShare));
            ShakeIntensity -= ShakeDecay;
        }
        else if (Shaking)
        {
            Shaking = false;
            Transform.Position = OriginalPos;
            Transform.Rotation = OriginalRot;
        }
    }
}

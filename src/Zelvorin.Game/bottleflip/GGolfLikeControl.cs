using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Timed marker: beside the bottle stands a bar with a mark for the jump's length; a tap starts a marker swinging
/// up and down the bar, a second tap stops it and launches. Stopped within 0.15 of the mark, the bottle flies the tap
/// control's arc onto the target; off the mark, it lands 3.5 units past the target (marker above) or short of it
/// (below) per unit of error. Jumps of 2 to 9 units put the mark from the foot to the top of the bar.
/// </summary>
public sealed class GGolfLikeControl : GroundControl
{
    /// <summary>The marker swings between these heights on the bar, and the mark stays between them.</summary>
    public const float BarBottom = -1.3f;
    public const float BarTop = 1.3f;
    /// <summary>Jump lengths that put the mark at the bar's foot and top, world units.</summary>
    public const float ShortestJump = 2f;
    public const float LongestJump = 9f;
    /// <summary>A stop closer than this to the mark (strictly) is a hit.</summary>
    public const float HitWindow = 0.15f;
    /// <summary>How far past (or short of) the target a stop lands per unit of error, world units.</summary>
    public const float MissPerUnit = 3.5f;
    public const float SwingSeconds = 0.5f;
    public static readonly Vector3 MarkerStart = new(0.59f, BarBottom, 0f);
    /// <summary>Where the bar stands from the bottle: to its left and nearer the camera.</summary>
    public static readonly Vector3 BarFromBottle = new(-1f, 0f, -2f);

    public RigidBody3D? rb;
    /// <summary>Scene wiring: the bar, the marker that swings on it and the target mark.</summary>
    public SceneObject? ArrowBar;
    public SceneObject? Arrow;
    public SceneObject? ArrowTarget;
    /// <summary>Added to the target's position by the last stop.</summary>
    public Vector3 Offset;
    /// <summary>The marker is swinging.</summary>
    public bool isMoving;
    /// <summary>The world's gravity along y, read at <see cref="Initialize"/>.</summary>
    public float gravity;
    /// <summary>Apex height above the launch point used by the last launch computation.</summary>
    public float h = 15f;
    /// <summary>The mark's height on the bar.</summary>
    public float target;
    /// <summary>Scene wiring, development builds only: the line the path preview is drawn with.</summary>
    public LineRenderer? pathPreview;

    /// <summary>+1 when the target lies to the right, -1 to the left: past and short follow the jump.</summary>
    private float _side = 1f;

    public override void Initialize(BottleController p_bottle)
    {
        if (Arrow != null)
        {
            Runtime.Tweens.CancelAll(Arrow);
            Arrow.Transform.LocalPosition = MarkerStart;
        }
        ArrowBar?.SetActive(true);
        bottle = p_bottle;

        var platform = TargetPlatform();
        var b = p_bottle.Transform.Position;
        var t = platform?.Transform.Position ?? b;
        var dx = t.X - b.X;
        Runtime.Log.Info($"Dist: {dx}_{(Vector3.Distance(t, b))}");
        _side = dx < 0f ? -1f : 1f;
        // A jump to the left is as long as one to the right; past the bar's ends the mark stays where the marker reaches.
        target = Remap(MathF.Abs(dx), ShortestJump, LongestJump, BarBottom, BarTop);
        if (target > 4f) target += Runtime.Random.Range(-0.5f, 0.5f);
        target = Math.Clamp(target, BarBottom, BarTop);

        if (ArrowTarget != null) ArrowTarget.Transform.LocalPosition = new Vector3(0f, target, 0f);
        if (ArrowBar != null) ArrowBar.Transform.Position = b + BarFromBottle;
        isMoving = false;
        Offset = Vector3.Zero;
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        gravity = Runtime.Physics3D.Gravity.Y;
        base.Initialize(p_bottle);
    }

    public override void GUpdate()
    {
        if (PlayPointer.Down && Arrow != null)
        {
            Runtime.Tweens.CancelAll(Arrow);
            if (isMoving)
            {
                Stop(Arrow.Transform.LocalPosition.Y);
                LaunchBottle();
                isMoving = false;
            }
            else
            {
                Arrow.MoveLocalY(BarTop, SwingSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
                isMoving = true;
            }
        }
        DrawPath();
    }

    /// <summary>Judges a marker stopped at <paramref name="a"/>: on the mark no offset, else past or short.</summary>
    public void Stop(float a)
    {
        var error = a - target;
        if (target - HitWindow < a && a < target + HitWindow)
        {
            Offset = Vector3.Zero;
            Runtime.Log.Info("InTarget");
        }
        else
        {
            Offset = new Vector3(error * MissPerUnit * _side, 0f, 0f);
            Runtime.Log.Info($"Diff: {error}");
        }
    }

    public void LaunchBottle() => bottle?.Launch(CalculateLaunchData().initialVelocity);

    /// <summary>The tap control's launch, to the target platform moved by <see cref="Offset"/>.</summary>
    public LaunchData CalculateLaunchData()
    {
        var platform = TargetPlatform();
        if (bottle == null || platform == null) return default;
        return GTapControl.Calculate(bottle.Transform.Position, platform.Transform.Position + Offset, gravity, out h);
    }

    /// <summary>Development aid: the predicted path; player builds draw nothing.</summary>
    public void DrawPath()
    {
        if (pathPreview != null) LaunchPath.Preview(pathPreview, bottle, CalculateLaunchData(), gravity);
    }

    /// <summary><paramref name="value"/> taken from the range <paramref name="from1"/>..<paramref name="to1"/> to the same
    /// place in <paramref name="from2"/>..<paramref name="to2"/> (not held inside it).</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    protected override void HideFeedback()
    {
        if (Arrow != null) Runtime.Tweens.CancelAll(Arrow);
        isMoving = false;
        ArrowBar?.SetActive(false);
    }
}

using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Game.bottleflip;

/// <summary>
/// Flick: press, drag and release throws the bottle along the drag, harder the longer the drag. While the player
/// drags, the launch arc shows the throw and the shop button slides out of the way. A press that starts on one of
/// the play's buttons is not a flick, and a drag of 0.1 world units or less throws nothing.
/// <para>Drag lengths are measured between the world points <see cref="GroundControl.PointerDepth"/> in front of
/// the camera under the press and under the pointer.</para>
/// </summary>
public sealed class GFlip1Control : GroundControl
{
    /// <summary>Drags this long or shorter (world units) throw nothing.</summary>
    public const float MinFlick = 0.1f;
    /// <summary>Push per world unit of drag, at <see cref="GroundControl.TunedStep"/> on a unit mass.</summary>
    public const float ForcePerUnit = 500f;
    public static readonly Vector3 Torque = new(0f, 0f, 600f);
    /// <summary>The arc's speed per world unit of drag: the throw's own, 500 × 0.02 s on a unit mass.</summary>
    public const float ArcSpeedPerUnit = 200f * 0.05f;
    /// <summary>How far the shop button slides towards its edge while the player aims, canvas units.</summary>
    public const float ShopSlide = 100f;
    public const float ShopSlideSeconds = 0.1f;
    /// <summary>The arc stands this much nearer the camera than the bottle, so the bottle does not hide it.</summary>
    public static readonly Vector3 ArcInFront = new(0f, 0f, -0.1f);

    /// <summary>Scene wiring: the play's shop button, which slides away while aiming.</summary>
    public SceneObject? shopObjBtn;
    public Camera? m_CameraComponent;
    /// <summary>Window pixels of the press and of the latest drag point.</summary>
    public Vector2 m_initialPosition;
    public Vector2 m_finalPosition;
    public RigidBody3D? rb;
    /// <summary>A press began on this control and has not been released.</summary>
    public bool isPressedDown;

    private LaunchArcRenderer? _arc;

    public override void Initialize(BottleController p_bottle)
    {
        m_CameraComponent = Camera.FindMain(GameObject.Scene);
        rb = p_bottle.rb ?? p_bottle.GameObject.GetComponent<RigidBody3D>();
        isPressedDown = false;
        _arc = LaunchArcRenderer.Instance;
        base.Initialize(p_bottle);
    }

    public override void GUpdate()
    {
        var pointer = Runtime.Input.PointerPosition;
        if (PlayPointer.Down && !PointerOverUI) Press(pointer);
        else if (PlayPointer.Held && isPressedDown && !PointerOverUI) Aim(pointer);
        else if (PlayPointer.Up && isPressedDown) BottleReleasedThenFlip();
    }

    private void Press(Vector2 pointer)
    {
        isPressedDown = true;
        SlideShopButton();
        var arc = _arc;
        if (arc != null && bottle != null)
        {
            arc.GameObject.SetActive(true);
            arc.Velocity = 0f;
            arc.RenderArc();
            arc.Transform.Position = bottle.Transform.Position + ArcInFront;
        }
        m_initialPosition = pointer;
        m_finalPosition = pointer;
    }

    private void Aim(Vector2 pointer)
    {
        m_finalPosition = pointer;
        var drag = Drag();
        var arc = _arc;
        if (arc == null) return;
        arc.Angle = DragAngle(drag);
        arc.Velocity = drag.Length() * ArcSpeedPerUnit;
        // The dots follow the throw's speed rather than the drag's pixels, so they look the same in any window.
        arc.pointDistance = arc.Velocity * LaunchArcRenderer.PointDistancePerSpeed;
    }

    /// <summary>Throws along the drag, or nothing for a drag of <see cref="MinFlick"/> or less.</summary>
    public void BottleReleasedThenFlip()
    {
        isPressedDown = false;
        var arc = _arc;
        if (arc != null) arc.Velocity = 0f;
        m_finalPosition = Runtime.Input.PointerPosition;
        var drag = Drag();
        var dist = drag.Length();
        Runtime.Log.Info($"Calculated Distance: {dist}");
        if (dist <= MinFlick || bottle == null) return;
        var force = drag * ForcePerUnit;
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BOTTLE_FLIP);
        bottle.SetTrailRendererOn(true);
        LaunchWithTunedForce(new Vector3(force.X, force.Y, 0f), Torque);
    }

    /// <summary>The drag in the world, from the press to the latest point, in x and y.</summary>
    private Vector2 Drag()
    {
        var from = PointerInWorld(m_CameraComponent, m_initialPosition);
        var to = PointerInWorld(m_CameraComponent, m_finalPosition);
        return new Vector2(to.X - from.X, to.Y - from.Y);
    }

    /// <summary>The unsigned angle in degrees between a drag and the world's +x.</summary>
    public static float DragAngle(Vector2 drag)
    {
        var length = drag.Length();
        if (length <= 0f) return 0f;
        return MathF.Acos(Math.Clamp(drag.X / length, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>
    /// Slides the shop button (at the right edge) out towards its edge, to one place: presses after the first leave it
    /// there rather than walking it off the screen. The mode puts it back at each start and retry.
    /// </summary>
    private void SlideShopButton()
    {
        if (shopObjBtn == null) return;
        Runtime.Tweens.CancelAll(shopObjBtn);
        shopObjBtn.MoveLocalX(Rumo2Manager.ShopButtonX + ShopSlide, ShopSlideSeconds);
    }

    protected override void HideFeedback()
    {
        isPressedDown = false;
        var arc = _arc;
        if (arc != null) arc.Velocity = 0f;
    }
}

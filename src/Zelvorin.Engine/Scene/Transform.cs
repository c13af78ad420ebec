using System.Numerics;

namespace Zelvorin.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/>, local to its parent and derived in world space.
/// Coordinates are the game's: x right, y up, z away from the viewer; Euler angles are degrees applied z, then x,
/// then y. World values are cached and recomputed lazily when this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    private bool _worldDirty = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;

    internal Transform(SceneObject owner) => _owner = owner;

    public SceneObject Owner => _owner;
    public Transform? Parent => _owner.Parent?.Transform;

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and physics may compare it.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler degrees (z, then x, then y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _worldPosition; }
        set
        {
            var parent = Parent;
            LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    /// <summary>World rotation as Euler degrees (z, then x, then y).</summary>
    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// World scale along each of the object's own axes: how far the hierarchy stretches a unit step along that axis
    /// (exact without skew, so a turned child of a stretched parent, like a shelf on a long wall, keeps its size).
    /// </summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return _lossyScale; }
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _worldMatrix; }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Rotates by Euler degrees, in local space (after the current rotation) or in world space.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = EulerAngles.ToQuaternion(eulerDegrees);
        if (worldSpace) Rotation = delta * Rotation;
        else LocalRotation = _localRotation * delta;
    }

    /// <summary>Rotates about a world-space axis through a world point (an orbit).</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the forward axis towards a world point, keeping <paramref name="worldUp"/> up.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var realUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    internal void MarkDirty()
    {
        if (_worldDirty) { Version++; return; }
        _worldDirty = true;
        Version++;
        var children = _owner.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Transform.MarkDirty();
    }

    /// <summary>Re-derives the local pose so that the world pose stays the same under a new parent.</summary>
    internal void KeepWorldPoseUnder(Transform? newParent, Vector3 worldPos, Quaternion worldRot, Vector3 worldScale)
    {
        if (newParent == null)
        {
            _localPosition = worldPos;
            _localRotation = worldRot;
            _localScale = worldScale;
        }
        else
        {
            _localPosition = newParent.InverseTransformPoint(worldPos);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
            var m = newParent.LocalToWorld;
            var ps = newParent.LossyScale;
            _localScale = new Vector3(
                SafeDivide(worldScale.X, AxisStretch(m, ps, _localRotation, Vector3.UnitX)),
                SafeDivide(worldScale.Y, AxisStretch(m, ps, _localRotation, Vector3.UnitY)),
                SafeDivide(worldScale.Z, AxisStretch(m, ps, _localRotation, Vector3.UnitZ)));
        }
        _worldDirty = false; // force the propagation below
        MarkDirty();
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>
    /// How much the parent stretches a unit step along the child's local <paramref name="axis"/>, signed by the
    /// parent's scale on the axis that step mostly follows (so mirrored parents stay mirrored).
    /// </summary>
    private static float AxisStretch(Matrix4x4 parentWorld, Vector3 parentScale, Quaternion localRotation, Vector3 axis)
    {
        var d = Vector3.Transform(axis, localRotation);
        var length = Vector3.TransformNormal(d, parentWorld).Length();
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);
        var az = MathF.Abs(d.Z);
        var s = ax >= ay && ax >= az ? parentScale.X : ay >= az ? parentScale.Y : parentScale.Z;
        return s < 0f ? -length : length;
    }

    private void Refresh()
    {
        if (!_worldDirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        if (parent == null)
        {
            _worldMatrix = local;
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _worldMatrix = local * parent.LocalToWorld;
            _worldPosition = Vector3.Transform(_localPosition, parent.LocalToWorld);
            _worldRotation = Quaternion.Normalize(parent.Rotation * _localRotation);
            var pm = parent.LocalToWorld;
            var ps = parent.LossyScale;
            _lossyScale = new Vector3(
                _localScale.X * AxisStretch(pm, ps, _localRotation, Vector3.UnitX),
                _localScale.Y * AxisStretch(pm, ps, _localRotation, Vector3.UnitY),
                _localScale.Z * AxisStretch(pm, ps, _localRotation, Vector3.UnitZ));
        }
        _worldDirty = false;
    }
}

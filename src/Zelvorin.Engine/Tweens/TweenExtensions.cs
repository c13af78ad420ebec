using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.Tweens;

/// <summary>
/// Starts tweens of a scene object's pose and colour. Each runs over a duration in seconds of game time, linear
/// unless eased, and reads its start value when it starts (after any delay), so a tween started over a
/// half-finished one carries on from where the object is. A duration of 0 jumps to the end on the first step.
/// Cancelling the object's tweens (<see cref="TweenEngine.CancelAll"/>) or destroying it stops them.
/// </summary>
public static class TweenExtensions
{
    /// <summary>Moves the object to a world position (world units).</summary>
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        Vector(obj, TweenKind.Position, position, duration);

    /// <summary>Moves the object to a position in its parent's frame (local units).</summary>
    public static Tween MoveLocalTo(this SceneObject obj, Vector3 localPosition, float duration) =>
        Vector(obj, TweenKind.LocalPosition, localPosition, duration);

    /// <summary>Moves the world x of the object, leaving y and z to whatever else moves them.</summary>
    public static Tween MoveX(this SceneObject obj, float x, float duration) => Axis(obj, TweenKind.PositionX, x, duration);

    /// <summary>Moves the world y of the object, leaving x and z to whatever else moves them.</summary>
    public static Tween MoveY(this SceneObject obj, float y, float duration) => Axis(obj, TweenKind.PositionY, y, duration);

    /// <summary>Moves the world z of the object, leaving x and y to whatever else moves them.</summary>
    public static Tween MoveZ(this SceneObject obj, float z, float duration) => Axis(obj, TweenKind.PositionZ, z, duration);

    /// <summary>Moves the local x of the object (in its parent's frame).</summary>
    public static Tween MoveLocalX(this SceneObject obj, float x, float duration) =>
        Axis(obj, TweenKind.LocalPositionX, x, duration);

    /// <summary>Moves the local y of the object (in its parent's frame).</summary>
    public static Tween MoveLocalY(this SceneObject obj, float y, float duration) =>
        Axis(obj, TweenKind.LocalPositionY, y, duration);

    /// <summary>Moves the local z of the object (in its parent's frame).</summary>
    public static Tween MoveLocalZ(this SceneObject obj, float z, float duration) =>
        Axis(obj, TweenKind.LocalPositionZ, z, duration);

    /// <summary>Turns the object to a world rotation given as Euler degrees (z, then x, then y), the short way round.</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 eulerDegrees, float duration)
    {
        var s = obj.Runtime.Tweens.Begin(TweenKind.RotationTo, obj, duration);
        if (s == null) return default;
        s.ToRotation = EulerAngles.ToQuaternion(eulerDegrees);
        return new Tween(s);
    }

    /// <summary>
    /// Adds Euler degrees to the object's world Euler angles over the duration; whole turns and more are kept
    /// (a −360 on z is one full roll).
    /// </summary>
    public static Tween RotateBy(this SceneObject obj, Vector3 eulerDegrees, float duration) =>
        Vector(obj, TweenKind.RotationBy, eulerDegrees, duration);

    /// <summary>
    /// Turns the object in place about a world axis by <paramref name="degrees"/> (sign by the axis, as
    /// <see cref="Transform.RotateAround"/>); whole turns and more are kept. A zero axis starts nothing.
    /// </summary>
    public static Tween RotateAround(this SceneObject obj, Vector3 axis, float degrees, float duration)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            obj.Runtime.Log.Warning("RotateAround on '" + obj.Name + "': zero axis");
            return default;
        }
        var s = obj.Runtime.Tweens.Begin(TweenKind.RotationAround, obj, duration);
        if (s == null) return default;
        s.ToVector = Vector3.Normalize(axis);
        s.ToValue = degrees;
        return new Tween(s);
    }

    /// <summary>Scales the object to a local scale (per axis).</summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 scale, float duration) =>
        Vector(obj, TweenKind.LocalScale, scale, duration);

    /// <summary>Fades the opacity of <paramref name="target"/> to <paramref name="alpha"/> (0 clear, 1 opaque), keeping its hue; the tween belongs to this object.</summary>
    public static Tween FadeTo(this SceneObject obj, IHasColor target, float alpha, float duration)
    {
        var s = obj.Runtime.Tweens.Begin(TweenKind.Alpha, obj, duration);
        if (s == null) return default;
        s.ColorTarget = target;
        s.ToValue = alpha;
        return new Tween(s);
    }

    /// <summary>Blends the colour of <paramref name="target"/>, opacity included, to <paramref name="color"/>; the tween belongs to this object.</summary>
    public static Tween ColorTo(this SceneObject obj, IHasColor target, Color color, float duration)
    {
        var s = obj.Runtime.Tweens.Begin(TweenKind.Color, obj, duration);
        if (s == null) return default;
        s.ColorTarget = target;
        s.ToColor = color;
        return new Tween(s);
    }

    private static Tween Vector(SceneObject obj, TweenKind kind, Vector3 to, float duration)
    {
        var s = obj.Runtime.Tweens.Begin(kind, obj, duration);
        if (s == null) return default;
        s.ToVector = to;
        return new Tween(s);
    }

    private static Tween Axis(SceneObject obj, TweenKind kind, float to, float duration)
    {
        var s = obj.Runtime.Tweens.Begin(kind, obj, duration);
        if (s == null) return default;
        s.ToValue = to;
        return new Tween(s);
    }
}

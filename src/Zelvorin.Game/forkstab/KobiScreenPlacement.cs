using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// Puts an interface object over a point of the world as the main camera shows it, by setting its anchored
/// position in its parent rectangle. The projection is the renderer's: the camera looks along its forward axis,
/// its right and up axes span the screen, an orthographic size or a vertical field of view sets the scale.
/// </summary>
internal static class KobiScreenPlacement
{
    public static void PlaceOver(SceneObject uiObject, Vector3 world)
    {
        var rect = uiObject.GetComponent<UIRect>();
        var canvas = rect?.Canvas;
        var camera = Camera.FindMain(uiObject.Scene);
        if (rect == null || canvas == null || camera == null)
        {
            uiObject.Runtime.Log.Warning("KobiScreenPlacement: '" + uiObject.Name + "' needs a rectangle on a canvas and a main camera to be shown over the world");
            return;
        }

        var canvasPoint = canvas.ScreenToCanvas(WorldToScreen(camera, world, uiObject.Runtime.Screen));
        var parent = rect.ParentRect;
        Vector2 local;
        Rect parentRect;
        if (parent != null && Matrix3x2.Invert(parent.LocalToCanvas, out var toParent))
        {
            local = Vector2.Transform(canvasPoint, toParent);
            parentRect = parent.LocalRect;
        }
        else
        {
            local = canvasPoint;
            parentRect = new Rect(0f, 0f, canvas.Size.X, canvas.Size.Y);
        }
        var anchorMin = parentRect.Min + rect.AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + rect.AnchorMax * parentRect.Size;
        rect.AnchoredPosition = local - (anchorMin + (anchorMax - anchorMin) * rect.Pivot);
    }

    /// <summary>
    /// Moves a centred interface object placed by <see cref="PlaceOver"/> just far enough that, grown to
    /// <paramref name="scale"/> and risen by <paramref name="rise"/> units, it lies inside its canvas with a margin.
    /// </summary>
    public static void KeepOnScreen(SceneObject uiObject, float scale, float rise)
    {
        var rect = uiObject.GetComponent<UIRect>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null) return;
        var half = rect.LocalRect.Size * (0.5f * scale);
        var centre = rect.CanvasRect.Center;
        var size = canvas.Size;
        var dx = Shift(centre.X, half.X, size.X);
        var dy = Shift(centre.Y + rise * 0.5f, half.Y + rise * 0.5f, size.Y);
        rect.AnchoredPosition += new Vector2(dx, dy);
    }

    private const float ScreenMargin = 16f;

    private static float Shift(float centre, float half, float size)
    {
        var low = centre - half - ScreenMargin;
        if (low < 0f) return -low;
        var high = centre + half + ScreenMargin - size;
        return high > 0f ? -high : 0f;
    }

    /// <summary>Window pixels (top-left origin, y down) at which <paramref name="camera"/> shows a world point.</summary>
    public static Vector2 WorldToScreen(Camera camera, Vector3 world, ScreenInfo screen)
    {
        var t = camera.Transform;
        var d = world - t.Position;
        var x = Vector3.Dot(d, t.Right);
        var y = Vector3.Dot(d, t.Up);
        var halfHeight = camera.Orthographic
            ? camera.OrthographicSize
            : MathF.Max(Vector3.Dot(d, t.Forward), camera.NearClip) * MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var size = screen.Size;
        var halfWidth = halfHeight * size.X / size.Y;
        return new Vector2((1f + x / halfWidth) * 0.5f * size.X, (1f - y / halfHeight) * 0.5f * size.Y);
    }
}

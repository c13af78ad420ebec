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

    /// <summary>Window pixels (top-left origin, y down) at which <paramref name="camera"/> shows a world point.</summary>
    public static Vector2 WorldToScreen(Camera camera, Vector3 world, ScreenInfo screen) => camera.WorldToScreen(world, screen.Size);
}

using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

/// <summary>A runtime with one canvas and helpers that build rectangles and drive the pointer frame by frame.</summary>
internal sealed class UIWorld : IDisposable
{
    public UIWorld(int width = 540, int height = 960)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        Runtime.Screen.Resize(width, height);
        Canvas = AddCanvas("Canvas", 0);
    }

    public Runtime Runtime { get; }
    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Runtime.Scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle anchored at the parent's centre with the pivot at its own centre.</summary>
    public UIRect Rect(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var rect = UIRect.Of(Runtime.Scene.CreateObject(name, parent ?? Canvas.GameObject));
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public UIButton Button(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var rect = Rect(name, position, size, parent);
        rect.GameObject.AddComponent<UIImage>();
        return rect.GameObject.AddComponent<UIButton>();
    }

    /// <summary>One frame with the pointer held (or not) at a window position.</summary>
    public void Frame(bool held, Vector2 position)
    {
        Runtime.Input.Feed(held, position);
        Runtime.Tick(1f / 60f);
    }

    /// <summary>Press at one point, release at another (one frame each).</summary>
    public void Tap(Vector2 down, Vector2? up = null)
    {
        Frame(true, down);
        Frame(false, up ?? down);
    }

    public void Dispose() => Runtime.Dispose();
}

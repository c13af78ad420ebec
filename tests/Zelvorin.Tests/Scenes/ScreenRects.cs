using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Game.forkstab;

namespace Zelvorin.Tests.Scenes;

/// <summary>Where things are drawn in window pixels, and the layout rules checked on them.</summary>
internal static class ScreenRects
{
    public static Rect Of(SceneWorld world, string name) => UIRect.Of(world.Object(name)).ScreenRect;

    /// <summary>The window pixels a sprite covers, as the main camera shows it.</summary>
    public static Rect OfSprite(SceneWorld world, string name) => OfSprite(world, world.Object(name).GetComponent<SpriteRenderer>()!);

    public static Rect OfSprite(SceneWorld world, SpriteRenderer sprite)
    {
        var camera = Camera.FindMain(world.Runtime.Scene)!;
        var size = sprite.Size;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var local = (corner - sprite.Pivot) * size;
            var screen = KobiScreenPlacement.WorldToScreen(camera, sprite.Transform.TransformPoint(new Vector3(local, 0f)), world.Runtime.Screen);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Window pixels of a band <paramref name="height"/> canvas units tall centred <paramref name="fromBottom"/> up.</summary>
    public static Rect BottomBand(SceneWorld world, float fromBottom, float height)
    {
        var canvas = UIRect.Of(world.Object("Canvas")).Canvas!;
        var top = canvas.CanvasToScreen(new Vector2(0f, fromBottom + height * 0.5f));
        var bottom = canvas.CanvasToScreen(new Vector2(canvas.Size.X, fromBottom - height * 0.5f));
        return new Rect(top.X, top.Y, bottom.X - top.X, bottom.Y - top.Y);
    }

    public static void AssertInside(Rect screen, Rect part, string name) =>
        Assert.True(part.XMin >= screen.XMin - 0.5f && part.YMin >= screen.YMin - 0.5f && part.XMax <= screen.XMax + 0.5f && part.YMax <= screen.YMax + 0.5f,
            name + " lies inside the window " + screen + ": " + part);

    public static void AssertApart(Rect a, string aName, Rect b, string bName)
    {
        var overlap = a.Intersect(b);
        Assert.True(overlap.Width * overlap.Height < 1f, aName + " " + a + " and " + bName + " " + b + " overlap");
    }

    /// <summary>The label's text, at the size it is drawn, fits the label's width (estimated as the fitting does).</summary>
    public static void AssertTextFits(UIText label, string name) =>
        Assert.True(TextFit.WidthInEms(label.Text) * label.FontSize <= label.Rect.Width + 0.5f,
            name + " '" + label.Text + "' at " + label.FontSize + " runs past its " + label.Rect.Width + " units");
}

using System.Numerics;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UIRectLayoutTests
{
    // Window, anchor point, pivot, size, position → window-pixel rectangle (top-left origin, y down).
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // Centred element at the reference aspect (scale 0.5).
        { 540, 960, new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 100f), new(100f, -220f), new Rect(270f, 565f, 100f, 50f) },
        // A wider window keeps the scale and stays centred.
        { 1080, 960, new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 100f), new(100f, -220f), new Rect(540f, 565f, 100f, 50f) },
        // Top-left corner, pivot at the element's top left.
        { 540, 960, new(0f, 1f), new(0f, 1f), new(200f, 100f), new(20f, -30f), new Rect(10f, 15f, 100f, 50f) },
        { 1080, 1920, new(0f, 1f), new(0f, 1f), new(200f, 100f), new(20f, -30f), new Rect(20f, 30f, 200f, 100f) },
        // Bottom-right corner in a taller window: follows the bottom edge.
        { 540, 1200, new(1f, 0f), new(1f, 0f), new(200f, 100f), new(-20f, 30f), new Rect(430f, 1135f, 100f, 50f) },
        // Pivot at the bottom centre of an element anchored at the top centre.
        { 540, 960, new(0.5f, 1f), new(0.5f, 0f), new(200f, 100f), new(0f, -300f), new Rect(220f, 100f, 100f, 50f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_window_pixels(int width, int height, Vector2 anchor,
        Vector2 pivot, Vector2 size, Vector2 position, Rect expected)
    {
        using var world = new UIWorld(width, height);
        var rect = world.Rect("Element", position, size);
        rect.SetAnchors(anchor);
        rect.Pivot = pivot;

        AssertRect(expected, rect.ScreenRect);
    }

    [Fact]
    public void Stretch_fills_the_parent_inside_its_margins_and_follows_a_resize()
    {
        using var world = new UIWorld();
        var rect = world.Rect("Panel", Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.3f, 0.8f);
        rect.Stretch(left: 10f, right: 20f, top: 30f, bottom: 40f);

        AssertRect(new Rect(5f, 15f, 525f, 925f), rect.ScreenRect);
        Assert.Equal(1050f, rect.Width, 3);

        world.Runtime.Screen.Resize(1080, 960); // canvas grows to 2160 units wide
        AssertRect(new Rect(5f, 15f, 1065f, 925f), rect.ScreenRect);
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_and_a_parent_scale_pulse_carries_over()
    {
        using var world = new UIWorld();
        var parent = world.Rect("Parent", Vector2.Zero, new Vector2(400f, 400f));
        var child = world.Rect("Child", Vector2.Zero, new Vector2(100f, 50f), parent.GameObject);
        child.SetAnchors(new Vector2(1f, 0f));
        child.Pivot = new Vector2(1f, 0f);

        AssertRect(new Rect(320f, 555f, 50f, 25f), child.ScreenRect);

        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f); // scaled about the parent's centre (270, 480)
        AssertRect(new Rect(370f, 630f, 100f, 50f), child.ScreenRect);
        AssertRect(new Rect(70f, 280f, 400f, 400f), parent.ScreenRect);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}

using System.Numerics;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UIScrollViewTests
{
    // Viewport 400x400 at the canvas centre (window 195..345 x 380..580); content 1000 tall hung from its top;
    // a button near the content's top at window y 405..455.
    private static (UIWorld world, UIScrollView scroll, UIRect content, UIButton button) Build(bool inertia)
    {
        var world = new UIWorld();
        var viewport = world.Rect("Viewport", Vector2.Zero, new Vector2(400f, 400f));
        viewport.GameObject.AddComponent<UIImage>(); // the backdrop that catches drags between items
        var scroll = viewport.GameObject.AddComponent<UIScrollView>();
        var content = world.Rect("Content", Vector2.Zero, new Vector2(400f, 1000f), viewport.GameObject);
        content.SetAnchors(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        scroll.Inertia = inertia;
        var button = world.Button("Item", new Vector2(0f, -50f), new Vector2(300f, 100f), content.GameObject);
        button.Rect.SetAnchors(new Vector2(0.5f, 1f));
        button.Rect.Pivot = new Vector2(0.5f, 1f);
        return (world, scroll, content, button);
    }

    [Theory]
    [InlineData(5f, 1, 0f)] // within the threshold: a click, nothing scrolls
    [InlineData(100f, 0, 200f)] // a drag: the content follows (2 units per pixel at this window) and the click is off
    public void Dragging_moves_the_content_and_cancels_the_click(float pixelsUp, int expectedClicks, float expectedShift)
    {
        var (world, _, content, button) = Build(inertia: false);
        using var _ = world;
        var clicks = 0;
        button.OnClick += () => clicks++;

        var start = new Vector2(270f, 430f);
        world.Frame(true, start);
        for (var step = 1; step <= 4; step++) world.Frame(true, start - new Vector2(0f, pixelsUp * step / 4f));
        world.Frame(false, start - new Vector2(0f, pixelsUp));

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(expectedShift, content.AnchoredPosition.Y, 3);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_is_clipped_from_the_pointer()
    {
        var (world, scroll, _, button) = Build(inertia: false);
        using var _ = world;
        var hitPoint = new Vector2(270f, 430f);
        Assert.True(world.Runtime.UI.IsPointerOverUI(hitPoint));

        scroll.NormalizedPosition = new Vector2(0f, 0.5f); // 300 of the 600 spare units: the button leaves the top

        Assert.False(world.Runtime.UI.IsPointerOverUI(button.Rect.ScreenRect.Center));
        Assert.Equal(0.5f, scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_stops_at_the_content_edge()
    {
        var (world, scroll, content, _) = Build(inertia: true);
        using var _ = world;

        var start = new Vector2(270f, 570f);
        world.Frame(true, start);
        for (var step = 1; step <= 5; step++) world.Frame(true, start - new Vector2(0f, 40f * step));
        world.Frame(false, start - new Vector2(0f, 200f));
        var atRelease = content.AnchoredPosition.Y;
        for (var i = 0; i < 180; i++) world.Frame(false, start);

        Assert.True(content.AnchoredPosition.Y > atRelease);
        Assert.Equal(600f, content.AnchoredPosition.Y, 3); // 1000 content - 400 viewport: the bottom edge shows
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}

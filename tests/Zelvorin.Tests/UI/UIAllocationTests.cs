/*
 * Guards the per-frame UI work against allocating memory. It builds a scrolling grid of 30
 * labelled buttons, then runs the same 40 frames twice: once to warm up and once measured.
 */
using System.Numerics;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UIAllocationTests
{
    [Fact]
    public void Pointer_routing_layout_and_the_draw_walk_allocate_nothing_per_frame()
    {
        using var world = new UIWorld();
        var viewport = world.Rect("Viewport", Vector2.Zero, new Vector2(600f, 800f));
        viewport.GameObject.AddComponent<UIImage>();
        var scroll = viewport.GameObject.AddComponent<UIScrollView>();
        var content = world.Rect("Content", Vector2.Zero, new Vector2(600f, 100f), viewport.GameObject);
        content.SetAnchors(new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        var grid = content.GameObject.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(180f, 180f);
        grid.ConstraintCount = 3;
        grid.ResizeHeightToFit = true;
        // Thirty cells in three columns make ten rows, 1800 units high at a cell size of 180, so
        // the content overflows the 800-unit viewport and can scroll.
        for (var i = 0; i < 30; i++)
        {
            var b = world.Button("Item" + i, Vector2.Zero, Vector2.One, content.GameObject);
            b.OnClick += static () => { };
            world.Rect("Label", Vector2.Zero, new Vector2(100f, 40f), b.GameObject).GameObject.AddComponent<UIText>().Text = "Item";
        }
        var drawables = new List<UIGraphic>(128);
        var ui = world.Runtime.UI;
        var input = world.Runtime.Input;

        void Frames()
        {
            // A tap, then a drag that scrolls and cancels, with a window resize in between.
            for (var f = 0; f < 40; f++)
            {
                // Each 20-frame cycle holds for 15 frames and releases for 5. The pointer rests at
                // y 480 for five frames, then jumps to 440 and moves 8 further per frame, reaching
                // 368 on the last held one.
                var held = f % 20 < 15;
                input.Feed(held, new Vector2(270f, 480f - (f % 20 < 5 ? 0f : (f % 20) * 8f)));
                input.Snapshot();
                if (f == 20) world.Runtime.Screen.Resize(600, 960);
                ui.Process();
                ui.CollectDrawables(drawables);
                ui.RaycastAll(new Vector2(270f, 480f), drawables);
            }
            // Restores the width so that the resize at frame 20 is a real change in the second run
            // too.
            world.Runtime.Screen.Resize(540, 960);
        }

        Frames();
        Assert.Equal(0, Allocations.OnThisThread(Frames));
    }
}

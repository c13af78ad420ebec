/*
 * Checks where the grid layout puts its cells and how it sizes itself, by building a small canvas,
 * running one layout pass and comparing rectangles in canvas units.
 */
using System.Numerics;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UILayoutGroupTests
{
    [Fact]
    public void A_grid_lays_active_children_in_rows_of_its_column_count_with_spacing_and_padding()
    {
        using var world = new UIWorld();
        var panel = world.Rect("Grid", Vector2.Zero, new Vector2(600f, 600f));
        var grid = panel.GameObject.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Padding = new UIPadding(Left: 5f, Right: 0f, Top: 7f, Bottom: 0f);
        grid.ConstraintCount = 2;
        var cells = new List<UIRect>();
        // The cells start at size 1 by 1, so the 100 by 50 checked below can only come from the
        // grid.
        for (var i = 0; i < 6; i++) cells.Add(world.Rect("Cell" + i, Vector2.Zero, Vector2.One, panel.GameObject));
        cells[2].GameObject.SetActive(false); // skipped: the rest close up

        world.Runtime.UI.UpdateLayout();

        // Panel top-left in canvas units is (240, 1260); cells step 110 across and 70 down.
        var expectedTopLeft = new[] { (245f, 1253f), (355f, 1253f), (0f, 0f), (245f, 1183f), (355f, 1183f), (245f, 1113f) };
        // The first cell starts at 240 + 5 and 1260 - 7, the panel's corner moved in by the
        // padding. With cell 2 inactive, cell 3 takes its place at the start of the second row and
        // cell 5 starts the third. The (0, 0) entry only keeps the indexes aligned and is not
        // compared.
        for (var i = 0; i < cells.Count; i++)
        {
            if (i == 2) continue;
            var r = cells[i].CanvasRect;
            Assert.Equal(expectedTopLeft[i].Item1, r.XMin, 3);
            Assert.Equal(expectedTopLeft[i].Item2, r.YMax, 3);
            Assert.Equal(new Vector2(100f, 50f), r.Size);
        }
    }

    [Fact]
    public void A_grid_sized_to_fit_grows_with_its_rows()
    {
        using var world = new UIWorld();
        var content = world.Rect("Content", Vector2.Zero, new Vector2(400f, 10f));
        var grid = content.GameObject.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(0f, 10f);
        grid.Padding = new UIPadding(0f, 0f, 20f, 30f);
        grid.ConstraintCount = 3;
        grid.ResizeHeightToFit = true;
        for (var i = 0; i < 7; i++) world.Rect("Cell" + i, Vector2.Zero, Vector2.One, content.GameObject);

        world.Runtime.UI.UpdateLayout();

        // Seven cells in three columns need three rows with two gaps between them: 20 + 300 + 20 +
        // 30 = 370, up from the initial height of 10.
        Assert.Equal(20f + 3 * 100f + 2 * 10f + 30f, content.Height, 3);
    }
}

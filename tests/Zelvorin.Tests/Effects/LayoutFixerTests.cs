/*
 * Checks two components that fit layout to a reference width: one sizes grid cells, the other
 * limits a panel. Both are configured before they are attached, and the results are read with no
 * frame run in between, so the work must happen on attachment.
 */
using System.Numerics;
using Zelvorin.Engine.UI;
using Zelvorin.Game.effects;
using Zelvorin.Tests.UI;

namespace Zelvorin.Tests.Effects;

public sealed class LayoutFixerTests : IDisposable
{
    private readonly UIWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// For a reference of 700, 700 / 4 = 175, less 2.5 gives 172.5, expected as 173: halves go up,
    /// not to the even number. A height reference of 0 makes the cell square, while 120 is used as
    /// it stands.
    /// </summary>
    [Theory]
    [InlineData(900f, 0f, 198f, 198f)] // held to the maximum 800: 800/4 less half the padding of 5, in whole units
    [InlineData(900f, 120f, 198f, 120f)]
    [InlineData(500f, 0f, 148f, 148f)] // raised to the minimum 600
    [InlineData(700f, 0f, 173f, 173f)]
    public void Grid_cells_share_the_held_reference_width(float referenceWidth, float heightReference, float cellWidth, float cellHeight)
    {
        var basis = _world.Rect("Basis", Vector2.Zero, new Vector2(referenceWidth, 300f));
        // The grid itself stays 800 wide in each case, so the cell size has to follow the basis
        // rect and not the grid's own width.
        var gridRect = _world.Rect("Grid", Vector2.Zero, new Vector2(800f, 1000f));
        var grid = gridRect.GameObject.AddComponent(new UIGridLayout { Padding = new UIPadding(5f, 5f, 0f, 0f), ConstraintCount = 4 });
        var cell = _world.Rect("Cell", Vector2.Zero, new Vector2(10f, 10f), gridRect.GameObject);

        gridRect.GameObject.AddComponent(new UIGridHorizontalRectFix
        {
            m_RectBasis = basis,
            m_OwnRect = gridRect,
            m_rectWidthLimit = new Vector2(600f, 800f),
            m_GridLayoutGroup = grid,
            m_FixedElementCount = 4,
            m_HeightReference = heightReference,
        });

        Assert.Equal(new Vector2(cellWidth, cellHeight), grid.CellSize);
        Assert.Equal(new Vector2(cellWidth, cellHeight), cell.SizeDelta); // laid out at once, not next frame
    }

    /// <summary>
    /// 1080 - 80 = 1000 is cut to the limit of 900; 720 - 80 = 640 stays below it. The margin of 80
    /// is thus taken off once, not once per side.
    /// </summary>
    [Theory]
    [InlineData(1080f, 900f)]
    [InlineData(720f, 640f)]
    public void A_limited_width_is_the_reference_less_the_margins_at_most_the_limit(float referenceWidth, float width)
    {
        var screen = _world.Rect("Screen", Vector2.Zero, new Vector2(referenceWidth, 1920f));
        var panel = _world.Rect("Panel", Vector2.Zero, new Vector2(0f, 400f), screen.GameObject);
        // These anchors stretch the panel across its parent, so its width depends on the screen's;
        // the limiter must set the width and still leave the anchors alone.
        panel.SetAnchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f));

        panel.GameObject.AddComponent(new UIWidthLimiter
        {
            m_ScreenRectReference = screen,
            m_OwnRect = panel,
            m_widthLimit = 900f,
            m_Margins = 80f,
        });

        Assert.Equal(width, panel.Width);
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(1f, 0.5f)), (panel.AnchorMin, panel.AnchorMax));
    }
}

using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.services.arcade;

/// <summary>
/// Sizes the arcade to the games column: with w half its width, the featured game is w + an offset tall, and the grid's
/// cells are (c, c / 2 + a reference height) with c = w less half the spacing, two to a row; the grid's region starts
/// under the featured game.
/// </summary>
public sealed class ZVantuCadeConstraints : Component
{
    public UIRect? m_GamesListMainRect;
    /// <summary>The featured game's rectangle, at the top of the column.</summary>
    public UIRect? m_FeaturedImageLayoutElement;
    public float m_ReferenceFeaturedGameOffset;
    public UIGridLayout? m_GamesGridLayoutGroup;
    public float m_RefGridElementHeight;
    /// <summary>Scene setting: the scrolling region of the grid, stretched under the featured game.</summary>
    public UIRect? m_GridRegionRect;
    /// <summary>Scene setting: the gap between the featured game and the grid.</summary>
    public float m_FeaturedGap;

    protected override void Start()
    {
        Apply();
        Runtime.UI.UpdateLayout();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (m_GamesListMainRect == null) return;
        var w = m_GamesListMainRect.Width * 0.5f;
        var featuredHeight = w + m_ReferenceFeaturedGameOffset;
        if (m_FeaturedImageLayoutElement != null) m_FeaturedImageLayoutElement.SetHeight(featuredHeight);
        if (m_GamesGridLayoutGroup != null)
        {
            var c = w - m_GamesGridLayoutGroup.Spacing.X * 0.5f;
            m_GamesGridLayoutGroup.CellSize = new Vector2(c, c * 0.5f + m_RefGridElementHeight);
        }
        m_GridRegionRect?.Stretch(top: featuredHeight + m_FeaturedGap);
    }
}

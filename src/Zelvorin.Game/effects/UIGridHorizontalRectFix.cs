using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.effects;

/// <summary>
/// Sizes a grid's cells so that <see cref="m_FixedElementCount"/> of them fill the width of a reference rectangle
/// (held between a minimum and a maximum), whatever the window's shape. Applied when created.
/// </summary>
public sealed class UIGridHorizontalRectFix : Component
{
    /// <summary>The rectangle whose width the cells share.</summary>
    public UIRect? m_RectBasis;
    /// <summary>The grid's own rectangle; nothing is fixed without it.</summary>
    public UIRect? m_OwnRect;
    /// <summary>Least (X) and greatest (Y) width taken from the reference, reference units.</summary>
    public Vector2 m_rectWidthLimit;
    /// <summary>The grid to size; nothing is fixed without it.</summary>
    public UIGridLayout? m_GridLayoutGroup;
    /// <summary>Cells per row.</summary>
    public int m_FixedElementCount;
    /// <summary>Height of the cells, reference units; 0 or less makes them square.</summary>
    public float m_HeightReference;

    protected override void Awake()
    {
        Fix();
        Runtime.UI.UpdateLayout();
    }

    /// <summary>Sets the grid's cell size from the reference width now.</summary>
    public void Fix()
    {
        if (m_GridLayoutGroup == null || m_OwnRect == null) return;
        if (m_RectBasis == null || m_FixedElementCount < 1)
        {
            Runtime.Log.Warning("UIGridHorizontalRectFix on '" + Name + "' needs a reference rectangle and at least one cell per row");
            return;
        }
        var width = Math.Min(Math.Max(m_RectBasis.Width, m_rectWidthLimit.X), m_rectWidthLimit.Y);
        // Half the left padding, in whole units, comes off each cell.
        var cellWidth = width / m_FixedElementCount - (int)m_GridLayoutGroup.Padding.Left / 2;
        var cellHeight = m_HeightReference > 0f ? m_HeightReference : cellWidth;
        m_GridLayoutGroup.CellSize = new Vector2(cellWidth, cellHeight);
    }
}

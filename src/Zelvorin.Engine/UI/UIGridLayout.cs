using System.Numerics;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// Places the active child rectangles in cells, in child order, row by row from <see cref="StartCorner"/>.
/// Children get their anchors at that corner and the cell size; the grid re-lays them before each interface
/// pass, or at once through <see cref="Apply"/>.
/// </summary>
public sealed class UIGridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public UIPadding Padding { get; set; }

    /// <summary>Cells per row; 0 or less fits as many as the width allows (at least one).</summary>
    public int ConstraintCount { get; set; } = 1;

    public GridStartCorner StartCorner { get; set; }

    /// <summary>Also sets the own height (keeping the anchors) to the rows' total, as a scroll view's content needs.</summary>
    public bool ResizeHeightToFit { get; set; }

    public UIRect Rect => UIRect.Of(GameObject);

    /// <summary>Cells per row as laid out now.</summary>
    public int Columns
    {
        get
        {
            if (ConstraintCount > 0) return ConstraintCount;
            var room = Rect.Width - Padding.Left - Padding.Right + Spacing.X;
            var step = CellSize.X + Spacing.X;
            return step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor(room / step));
        }
    }

    /// <summary>Lays the children out now.</summary>
    public void Apply()
    {
        var columns = Columns;
        var right = StartCorner is GridStartCorner.UpperRight or GridStartCorner.LowerRight;
        var lower = StartCorner is GridStartCorner.LowerLeft or GridStartCorner.LowerRight;
        var corner = new Vector2(right ? 1f : 0f, lower ? 0f : 1f);
        var cell = CellSize;
        var index = 0;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<UIRect>();
            if (rect == null) continue;
            var column = index % columns;
            var row = index / columns;
            index++;

            // Distance of the cell's near corner from the start corner, then the pivot inside the cell.
            var x = Padding.Left + column * (cell.X + Spacing.X);
            if (right) x = Padding.Right + column * (cell.X + Spacing.X);
            var y = (lower ? Padding.Bottom : Padding.Top) + row * (cell.Y + Spacing.Y);
            var pivot = rect.Pivot;
            var px = right ? -(x + (1f - pivot.X) * cell.X) : x + pivot.X * cell.X;
            var py = lower ? y + pivot.Y * cell.Y : -(y + (1f - pivot.Y) * cell.Y);

            rect.SetAnchors(corner);
            rect.SizeDelta = cell;
            rect.AnchoredPosition = new Vector2(px, py);
        }

        if (ResizeHeightToFit)
        {
            var rows = (index + columns - 1) / columns;
            var height = Padding.Top + Padding.Bottom + rows * cell.Y + Math.Max(0, rows - 1) * Spacing.Y;
            Rect.SetHeight(height);
        }
    }

    protected override void OnEnable()
    {
        Runtime.UI.Register(this);
        Apply();
    }

    protected override void OnDisable() => Runtime.UI.Unregister(this);
}

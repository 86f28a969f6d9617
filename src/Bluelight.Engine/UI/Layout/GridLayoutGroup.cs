/*
 * Arranges a node's children in equal cells, ignoring the sizes the children ask for.
 * LayoutRebuilder drives it one axis at a time: CalculateLayout reports the size the grid needs,
 * then SetLayout applies it, horizontal before vertical. The order matters because a flexible grid
 * derives its row count from the width settled in the horizontal pass. Final positions on both
 * axes are written in the vertical pass.
 */
using System.Numerics;

namespace Bluelight.Engine.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filling rows (or columns) from a corner; as many per row as fit, or a fixed count.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    Vector2 _cell = new(100), _spacing;
    GridCorner _corner;
    RectAxis _startAxis;
    GridConstraint _constraint;
    int _count = 2;

    public Vector2 CellSize { get => _cell; set { _cell = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _corner; set { _corner = value; SetDirty(); } }
    /// <summary>Horizontal fills a row before starting the next; vertical fills columns.</summary>
    public RectAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    /// <summary>Columns or rows for a fixed constraint (at least 1).</summary>
    public int ConstraintCount { get => _count; set { _count = Math.Max(1, value); SetDirty(); } }

    internal override void CalculateLayout(RectAxis axis)
    {
        var n = Children.Count;
        if (axis == RectAxis.Horizontal)
        {
            int minCols, prefCols;
            switch (_constraint)
            {
                case GridConstraint.FixedColumnCount: minCols = prefCols = _count; break;
                case GridConstraint.FixedRowCount: minCols = prefCols = CeilDiv(n, _count); break;
                // With no fixed count the grid can shrink to one column and prefers a roughly
                // square shape: 10 children give ceil(3.16) = 4 columns.
                default: minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            // The flexible size of -1 is skipped by LayoutUtility as no opinion, so the grid
            // claims no share of leftover space by itself.
            SetLayoutInput(Span(minCols, 0), Span(prefCols, 0), -1, axis);
            return;
        }
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, _count),
            GridConstraint.FixedRowCount => _count,
            _ => CeilDiv(n, FitCount(RectTransform.Size.X, 0)),
        };
        SetLayoutInput(Span(rows, 1), Span(rows, 1), -1, axis);
    }

    /// <summary>
    /// N cells have N - 1 gaps, so one spacing comes off: 3 cells of 100 with spacing 10 and no
    /// padding span 330 - 10 = 320.
    /// </summary>
    float Span(int cells, int axis) => PaddingOf((RectAxis)axis) + (_cell[axis] + _spacing[axis]) * cells - _spacing[axis];

    int FitCount(float size, int axis)
    {
        var step = _cell[axis] + _spacing[axis];
        if (step <= 0) return int.MaxValue;
        // Adding one spacing offsets the gap the last cell lacks: 320 wide with a step of 110
        // gives 330 / 110 = 3. The 0.001 keeps float rounding from losing a cell that just fits,
        // and the minimum of 1 keeps callers from dividing by zero.
        return Math.Max(1, (int)MathF.Floor((size - PaddingOf((RectAxis)axis) + _spacing[axis] + 0.001f) / step));
    }

    static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;

    internal override void SetLayout(RectAxis axis)
    {
        // Widths first so the children can size their contents; the cells are placed once both sizes are known.
        if (axis == RectAxis.Horizontal)
        {
            foreach (var c in Children) SetChildAlongAxis(c, RectAxis.Horizontal, 0, _cell.X);
            return;
        }
        var n = Children.Count;
        // Without children the clamps below would get an upper bound of 0 under a lower bound of
        // 1, and Math.Clamp throws on that.
        if (n == 0) return;
        var size = RectTransform.Size;
        int cols, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: cols = _count; rows = CeilDiv(n, cols); break;
            case GridConstraint.FixedRowCount: rows = _count; cols = CeilDiv(n, rows); break;
            default: cols = FitCount(size.X, 0); rows = FitCount(size.Y, 1); break;
        }
        int perLine, actualCols, actualRows;
        if (_startAxis == RectAxis.Horizontal)
        {
            perLine = cols;
            // Alignment works on the cells in use, not those that would fit: 2 children where 4
            // columns fit make a block 2 columns wide.
            actualCols = Math.Clamp(cols, 1, n);
            actualRows = Math.Clamp(rows, 1, CeilDiv(n, perLine));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualCols = Math.Clamp(cols, 1, CeilDiv(n, perLine));
        }
        var required = new Vector2(actualCols * _cell.X + (actualCols - 1) * _spacing.X, actualRows * _cell.Y + (actualRows - 1) * _spacing.Y);
        var start = new Vector2(StartOffset(RectAxis.Horizontal, required.X), StartOffset(RectAxis.Vertical, required.Y));
        var flipX = _corner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = _corner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == RectAxis.Horizontal) { x = i % perLine; y = i / perLine; }
            else { x = i / perLine; y = i % perLine; }
            // Mirroring happens inside the used block. With 3 per line, child 3 is at x = 0, y =
            // 1, and a right-hand corner moves it to x = 2.
            if (flipX) x = actualCols - 1 - x;
            if (flipY) y = actualRows - 1 - y;
            SetChildAlongAxis(Children[i], RectAxis.Horizontal, start.X + (_cell.X + _spacing.X) * x, _cell.X);
            SetChildAlongAxis(Children[i], RectAxis.Vertical, start.Y + (_cell.Y + _spacing.Y) * y, _cell.Y);
        }
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Places children in cells of one size, row by row from the upper left; the block of used cells is
/// aligned in the space by <see cref="LayoutGroup.childAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cell = new(100f);
    private Vector2 gap;
    private GridConstraint rule;
    private int count = 2;

    /// <summary>The size every child is given.</summary>
    public Vector2 cellSize
    {
        get => cell;
        set => Set(ref cell, value);
    }

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 spacing
    {
        get => gap;
        set => Set(ref gap, value);
    }

    /// <summary>How the number of columns is decided.</summary>
    public GridConstraint constraint
    {
        get => rule;
        set => Set(ref rule, value);
    }

    /// <summary>The fixed number of columns or rows, at least 1.</summary>
    public int constraintCount
    {
        get => count;
        set => Set(ref count, Math.Max(1, value));
    }

    /// <inheritdoc />
    public override float preferredWidth => padding.horizontal + Span(Columns(activeChildren.Count), cell.X, gap.X);

    /// <inheritdoc />
    public override float preferredHeight
    {
        get
        {
            var children = activeChildren.Count;
            return padding.vertical + Span(Rows(children, Columns(children)), cell.Y, gap.Y);
        }
    }

    private protected override void Arrange(List<RectTransform> list, Vector2 size)
    {
        var columns = Columns(list.Count);
        var usedColumns = Math.Min(columns, list.Count);
        var block = new Vector2(Span(usedColumns, cell.X, gap.X), Span(Rows(list.Count, columns), cell.Y, gap.Y));
        var left = padding.left + ((size.X - padding.horizontal - block.X) * childAlignment.FromLeft());
        var top = padding.top + ((size.Y - padding.vertical - block.Y) * childAlignment.FromTop());
        for (var i = 0; i < list.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            list[i].SetInsetAndSizeFromTopLeft(left + (column * (cell.X + gap.X)), top + (row * (cell.Y + gap.Y)), cell);
        }
    }

    private static float Span(int cells, float size, float spacing) => cells <= 0 ? 0f : (cells * size) + ((cells - 1) * spacing);

    private static int Rows(int children, int columns) => (children + columns - 1) / columns;

    private int Columns(int children) => rule switch
    {
        GridConstraint.FixedColumnCount => count,
        GridConstraint.FixedRowCount => Math.Max(1, (children + count - 1) / count),
        _ => Math.Max(1, (int)MathF.Floor((rectTransform.rect.width - padding.horizontal + gap.X + 1e-3f) / Math.Max(1e-3f, cell.X + gap.X))),
    };
}

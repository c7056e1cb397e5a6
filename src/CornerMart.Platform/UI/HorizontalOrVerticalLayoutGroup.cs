using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Places children in one row or column with <see cref="spacing"/> between them. Along the row (or column)
/// each child keeps its own size, or takes its preferred size when the group controls that axis; across it a
/// controlled child fills the space and an uncontrolled one keeps its size and is aligned.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private readonly int mainAxis;
    private float gap;
    private bool controlWidth;
    private bool controlHeight;

    private protected HorizontalOrVerticalLayoutGroup(bool vertical) => mainAxis = vertical ? 1 : 0;

    /// <summary>Canvas units between neighbouring children.</summary>
    public float spacing
    {
        get => gap;
        set => Set(ref gap, value);
    }

    /// <summary>Whether the group sets its children's widths (a column: the full inner width; a row: each child's preferred width).</summary>
    public bool childControlWidth
    {
        get => controlWidth;
        set => Set(ref controlWidth, value);
    }

    /// <summary>Whether the group sets its children's heights (a column: each child's preferred height; a row: the full inner height).</summary>
    public bool childControlHeight
    {
        get => controlHeight;
        set => Set(ref controlHeight, value);
    }

    /// <inheritdoc />
    public override float preferredWidth => Preferred(0);

    /// <inheritdoc />
    public override float preferredHeight => Preferred(1);

    private protected override void Arrange(List<RectTransform> list, Vector2 size)
    {
        var crossAxis = 1 - mainAxis;
        var inner = new Vector2(size.X - padding.horizontal, size.Y - padding.vertical);
        if (Controls(crossAxis))
        {
            // Across first: a text's preferred height depends on the width it is given.
            foreach (var child in list)
            {
                child.SetSizeWithCurrentAnchors(crossAxis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, inner[crossAxis]);
            }
        }

        var total = (gap * Math.Max(0, list.Count - 1)) + SumMain(list);
        var along = Start(mainAxis) + ((inner[mainAxis] - total) * Alignment(mainAxis));
        foreach (var child in list)
        {
            var childSize = child.rect.size;
            childSize[mainAxis] = MainSize(child);
            if (Controls(crossAxis))
            {
                childSize[crossAxis] = inner[crossAxis];
            }

            var across = Start(crossAxis) + ((inner[crossAxis] - childSize[crossAxis]) * Alignment(crossAxis));
            var offset = mainAxis == 1 ? new Vector2(across, along) : new Vector2(along, across);
            child.SetInsetAndSizeFromTopLeft(offset.X, offset.Y, childSize);
            along += childSize[mainAxis] + gap;
        }
    }

    private bool Controls(int axis) => axis == 0 ? controlWidth : controlHeight;

    private float Start(int axis) => axis == 0 ? padding.left : padding.top;

    private float Alignment(int axis) => axis == 0 ? childAlignment.FromLeft() : childAlignment.FromTop();

    private float MainSize(RectTransform child) =>
        Controls(mainAxis) ? PreferredSize(child, mainAxis) : (mainAxis == 0 ? child.rect.width : child.rect.height);

    private float SumMain(List<RectTransform> list)
    {
        var sum = 0f;
        foreach (var child in list)
        {
            sum += MainSize(child);
        }

        return sum;
    }

    private float Preferred(int axis)
    {
        var list = activeChildren;
        var edges = axis == 0 ? padding.horizontal : padding.vertical;
        if (axis == mainAxis)
        {
            return edges + SumMain(list) + (gap * Math.Max(0, list.Count - 1));
        }

        var widest = 0f;
        foreach (var child in list)
        {
            widest = Math.Max(widest, Controls(axis) ? PreferredSize(child, axis) : (axis == 0 ? child.rect.width : child.rect.height));
        }

        return edges + widest;
    }
}

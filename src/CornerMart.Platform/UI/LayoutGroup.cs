using System.Numerics;
using System.Runtime.CompilerServices;

namespace CornerMart.Platform;

/// <summary>
/// Places the active children of its object inside its rectangle, less <see cref="padding"/>. The canvas
/// update lays a group out again when it is dirty: a setting changed, a child was added, removed, switched
/// or reordered, a child's size or text changed, or the group's own size changed. Children are anchored to
/// the group's top-left corner while a group places them.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly List<RectTransform> children = [];
    private RectOffset pad;
    private TextAnchor align = TextAnchor.UpperLeft;
    private RectTransform? ownRect;
    private bool dirty = true;
    private bool arranging;
    private int arrangedChildren;
    private Vector2 arrangedSize;

    /// <summary>Space kept free inside each edge.</summary>
    public RectOffset padding
    {
        get => pad;
        set => Set(ref pad, value);
    }

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public TextAnchor childAlignment
    {
        get => align;
        set => Set(ref align, value);
    }

    /// <summary>The group's rectangle (added when missing).</summary>
    public RectTransform rectTransform => ownRect ??= UIObjects.RectOf(gameObject);

    /// <inheritdoc />
    public abstract float preferredWidth { get; }

    /// <inheritdoc />
    public abstract float preferredHeight { get; }

    /// <summary>The active children with rectangles, in sibling order (a list reused between calls).</summary>
    private protected List<RectTransform> activeChildren
    {
        get
        {
            children.Clear();
            var node = transform;
            for (var i = 0; i < node.childCount; i++)
            {
                var child = node.GetChild(i).gameObject;
                if (child.activeSelf && child.GetComponent<RectTransform>() is { } rect)
                {
                    children.Add(rect);
                }
            }

            return children;
        }
    }

    /// <summary>Asks for the children to be placed again at the next canvas update.</summary>
    public void SetLayoutDirty()
    {
        if (!arranging)
        {
            dirty = true;
        }
    }

    /// <summary>Marks the layout group on a node's parent dirty, if there is one.</summary>
    internal static void MarkParentDirty(Transform node) =>
        node.parent?.gameObject.GetComponent<LayoutGroup>()?.SetLayoutDirty();

    /// <summary>Places the children when anything they depend on changed since the last time.</summary>
    internal void LayoutIfDirty()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        var list = activeChildren;
        var signature = Signature(list);
        var area = rectTransform.rect;
        if (!dirty && signature == arrangedChildren && area.size == arrangedSize)
        {
            return;
        }

        dirty = false;
        arrangedChildren = signature;
        arrangedSize = area.size;
        arranging = true;
        try
        {
            Arrange(list, area.size);
        }
        finally
        {
            arranging = false;
        }
    }

    /// <summary>Places the children in a space of the given size (the group's rectangle).</summary>
    private protected abstract void Arrange(List<RectTransform> list, Vector2 size);

    /// <summary>A child's size along an axis (0 across, 1 up): what its layout elements would like, else its present size.</summary>
    private protected static float PreferredSize(RectTransform child, int axis)
    {
        var wanted = LayoutUtility.PreferredOf(child.gameObject, axis);
        return wanted >= 0f ? wanted : axis == 0 ? child.rect.width : child.rect.height;
    }

    /// <summary>Sets a setting and marks the layout dirty when it changed.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetLayoutDirty();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => SetLayoutDirty();

    private static int Signature(List<RectTransform> list)
    {
        var hash = default(HashCode);
        foreach (var child in list)
        {
            hash.Add(RuntimeHelpers.GetHashCode(child));
        }

        return hash.ToHashCode();
    }
}

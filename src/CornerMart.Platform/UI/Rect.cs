using System.Numerics;

namespace CornerMart.Platform;

/// <summary>An axis-aligned rectangle from its lower-left corner (y up).</summary>
/// <param name="x">The left edge.</param>
/// <param name="y">The bottom edge.</param>
/// <param name="width">The width.</param>
/// <param name="height">The height.</param>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Makes a rectangle from its lower-left corner and size.</summary>
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The left edge.</summary>
    public float xMin => x;

    /// <summary>The bottom edge.</summary>
    public float yMin => y;

    /// <summary>The right edge.</summary>
    public float xMax => x + width;

    /// <summary>The top edge.</summary>
    public float yMax => y + height;

    /// <summary>The lower-left corner.</summary>
    public Vector2 min => new(x, y);

    /// <summary>The upper-right corner.</summary>
    public Vector2 max => new(xMax, yMax);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public Vector2 center => new(x + (width / 2f), y + (height / 2f));

    /// <summary>The rectangle between two corners.</summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// Whether a point lies inside: the left and bottom edges belong to the rectangle, the right and top
    /// edges to its neighbours, so a point on a shared edge is in exactly one of two adjacent rectangles.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var left = Math.Max(xMin, other.xMin);
        var bottom = Math.Max(yMin, other.yMin);
        var right = Math.Max(left, Math.Min(xMax, other.xMax));
        var top = Math.Max(bottom, Math.Min(yMax, other.yMax));
        return MinMaxRect(left, bottom, right, top);
    }
}

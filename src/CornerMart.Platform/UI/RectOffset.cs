namespace CornerMart.Platform;

/// <summary>Distances inward from the four edges of a rectangle, in canvas units (a layout group's padding).</summary>
/// <param name="left">From the left edge.</param>
/// <param name="right">From the right edge.</param>
/// <param name="top">From the top edge.</param>
/// <param name="bottom">From the bottom edge.</param>
public readonly record struct RectOffset(float left, float right, float top, float bottom)
{
    /// <summary>Left plus right.</summary>
    public float horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public float vertical => top + bottom;
}

namespace CornerMart.Platform;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>Blended from the four nearest pixels.</summary>
    Bilinear,

    /// <summary>The nearest pixel, with hard edges (tiles, pixel art).</summary>
    Point,
}

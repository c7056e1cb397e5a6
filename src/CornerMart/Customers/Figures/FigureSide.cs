namespace CornerMart;

/// <summary>A side of a figure, its own: it faces +Z, so its left is -X.</summary>
internal enum FigureSide
{
    /// <summary>The figure's left (-X).</summary>
    Left,

    /// <summary>The figure's right (+X).</summary>
    Right,
}

using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>One glyph's quad in its text's own space (y up) and the matching corners of the atlas (v down).</summary>
internal readonly record struct GlyphQuad(Vector2 TopLeft, Vector2 BottomRight, Vector2 UvTopLeft, Vector2 UvBottomRight)
{
    /// <summary>
    /// Corner 0 to 3 with its texture coordinate, in drawing order: top left, bottom left, bottom right, top right.
    /// That order winds counter-clockwise, so the quad faces a viewer looking along +Z at the XY plane.
    /// </summary>
    public (Vector2 Position, Vector2 Uv) Corner(int corner) => corner switch
    {
        0 => (TopLeft, UvTopLeft),
        1 => (new(TopLeft.X, BottomRight.Y), new(UvTopLeft.X, UvBottomRight.Y)),
        2 => (BottomRight, UvBottomRight),
        _ => (new(BottomRight.X, TopLeft.Y), new(UvBottomRight.X, UvTopLeft.Y)),
    };
}

using System.Numerics;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>A font rasterised into a texture atlas, as the glyph placement reads it.</summary>
internal interface IGlyphAtlas
{
    /// <summary>Ascender minus descender in ems: the atlas's size per em.</summary>
    float LineHeightInEms { get; }

    /// <summary>The atlas texture.</summary>
    uint TextureId { get; }

    /// <summary>The atlas size in pixels.</summary>
    Vector2 AtlasSize { get; }

    /// <summary>Pixels of empty border around each glyph in the atlas.</summary>
    int Padding { get; }

    /// <summary>The rasterised size in pixels of one line height.</summary>
    int Size { get; }

    /// <summary>The glyph for a code point, or the replacement glyph when the font lacks it.</summary>
    (GlyphInfo Glyph, Rectangle Rect) Glyph(int codepoint);
}

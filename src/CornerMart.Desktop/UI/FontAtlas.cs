using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The bundled font rasterised once into a texture atlas at <see cref="BaseSize"/> pixels, with its glyph table.
/// The engine's font size is the em; the window library's size is the line height (ascender - descender),
/// which for the bundled font is <see cref="LineHeightInEms"/> ems. It owns the atlas and unloads it.
/// </summary>
internal sealed unsafe class FontAtlas : IGlyphAtlas, IDisposable
{
    /// <summary>The size the glyphs are rasterised at: big enough to stay sharp when scaled up on a large window.</summary>
    public const int BaseSize = 64;

    private readonly Font font;
    private readonly bool owned;
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly GlyphInfo[] glyphs;
    private readonly Rectangle[] rects;

    private FontAtlas(Font font, bool owned, float lineHeightInEms)
    {
        this.font = font;
        this.owned = owned;
        LineHeightInEms = lineHeightInEms;
        glyphs = new GlyphInfo[font.GlyphCount];
        rects = new Rectangle[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphs[i] = font.Glyphs[i];
            rects[i] = font.Recs[i];
            glyphIndex.TryAdd(glyphs[i].Value, i);
        }

        Fallback = glyphIndex.GetValueOrDefault(0xFFFD, glyphIndex.GetValueOrDefault('?'));
    }

    /// <summary>Ascender minus descender in ems: the window library's font size per em.</summary>
    public float LineHeightInEms { get; }

    /// <summary>The atlas texture.</summary>
    public uint TextureId => font.Texture.Id;

    /// <summary>The atlas size in pixels.</summary>
    public Vector2 AtlasSize => new(font.Texture.Width, font.Texture.Height);

    /// <summary>Pixels of empty border around each glyph in the atlas.</summary>
    public int Padding => font.GlyphPadding;

    /// <summary>The rasterised size in pixels of one line height.</summary>
    public int Size => font.BaseSize;

    private int Fallback { get; }

    /// <summary>Rasterises the bundled font under a content folder at <see cref="BaseSize"/>; needs no window, so any thread may call it.</summary>
    public static FontRaster Rasterise(string contentFolder) => FontRaster.Rasterise(contentFolder, BaseSize);

    /// <summary>Uploads a rasterised font into the window, or falls back to the built-in font with a log line.</summary>
    public static FontAtlas Load(FontRaster raster)
    {
        if (raster.Upload() is { } loaded)
        {
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
            return new FontAtlas(loaded, true, raster.LineHeightInEms);
        }

        Log.Error($"The font {raster.FontFile} {raster.Problem}; text is drawn with a plain fallback font.");
        return new FontAtlas(Raylib.GetFontDefault(), false, 1f);
    }

    /// <summary>The glyph for a code point, or the replacement glyph when the font lacks it.</summary>
    public (GlyphInfo Glyph, Rectangle Rect) Glyph(int codepoint)
    {
        var index = glyphIndex.TryGetValue(codepoint, out var found) ? found : Fallback;
        return (glyphs[index], rects[index]);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }
}

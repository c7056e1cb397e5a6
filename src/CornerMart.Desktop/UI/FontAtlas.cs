using System.Numerics;
using System.Text;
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

    /// <summary>Loads the bundled font next to the executable, or falls back to the built-in font with a log line.</summary>
    public static FontAtlas Load(string contentFolder)
    {
        var fonts = Path.Combine(contentFolder, "Fonts");
        var file = Path.Combine(fonts, "NotoSansSC-Subset.ttf");
        var chars = Path.Combine(fonts, "chars.txt");
        try
        {
            var lineHeight = TrueTypeMetrics.LineHeightInEms(File.ReadAllBytes(file));
            var codepoints = Codepoints(File.ReadAllLines(chars, Encoding.UTF8));
            if (lineHeight is { } ems && codepoints.Length > 0)
            {
                var loaded = Raylib.LoadFontEx(file, BaseSize, codepoints, codepoints.Length);
                if (loaded.GlyphCount > 0 && loaded.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                {
                    Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                    return new FontAtlas(loaded, true, ems);
                }
            }

            Log.Error($"The font {file} could not be read; text is drawn with a plain fallback font.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The font {file} is missing ({e.Message}); text is drawn with a plain fallback font.");
        }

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

    // The characters file has a comment line and then the characters themselves, a run per line.
    private static int[] Codepoints(string[] lines) =>
        [.. lines.Where(l => !l.StartsWith('#')).SelectMany(l => l.EnumerateRunes()).Select(r => r.Value).Distinct()];
}

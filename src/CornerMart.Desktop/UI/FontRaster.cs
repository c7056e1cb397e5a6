using System.Text;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The bundled font's glyphs rasterised and packed into one atlas image in memory, as the window library does when it
/// loads a font, short of the upload: that part needs no window, so it runs on the thread pool while the window opens,
/// and <see cref="Upload"/> finishes it there. Owns the glyphs and the image until they are uploaded.
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    // The window library's padding around each glyph in its atlases.
    private const int GlyphPadding = 4;

    // The long kana repeat marks, U+3031 to U+3035.
    private const int VerticalRepeatFirst = 0x3031;
    private const int VerticalRepeatLast = 0x3035;

    private readonly int size;
    private readonly int glyphCount;
    private GlyphInfo* glyphs;
    private Rectangle* rects;
    private Image atlas;

    private FontRaster(string file, int size, string? problem, float lineHeightInEms = 1f, int glyphCount = 0)
    {
        FontFile = file;
        this.size = size;
        Problem = problem;
        LineHeightInEms = lineHeightInEms;
        this.glyphCount = glyphCount;
    }

    /// <summary>The font file.</summary>
    public string FontFile { get; }

    /// <summary>Why there is no font to upload, for the log; null while there is one.</summary>
    public string? Problem { get; private set; }

    /// <summary>Ascender minus descender in ems: the window library's font size per em.</summary>
    public float LineHeightInEms { get; }

    /// <summary>Rasterises the bundled font under a content folder at a size in pixels per line; any thread may call it.</summary>
    public static FontRaster Rasterise(string contentFolder, int size)
    {
        var fonts = Path.Combine(contentFolder, "Fonts");
        var file = Path.Combine(fonts, "NotoSansSC-Subset.ttf");
        try
        {
            var data = File.ReadAllBytes(file);
            var codepoints = Codepoints(File.ReadAllLines(Path.Combine(fonts, "chars.txt"), Encoding.UTF8));
            if (TrueTypeMetrics.LineHeightInEms(data) is not { } ems || codepoints.Length == 0)
            {
                return new FontRaster(file, size, "could not be read");
            }

            var raster = new FontRaster(file, size, null, ems, codepoints.Length);
            raster.Rasterise(data, codepoints);
            return raster;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FontRaster(file, size, $"is missing ({e.Message})");
        }
    }

    /// <summary>
    /// Uploads the atlas into the window's GL context and hands the glyphs over to the answered font; null, with
    /// <see cref="Problem"/> saying why, when there is nothing to upload.
    /// </summary>
    public Font? Upload()
    {
        if (glyphs is null)
        {
            return null;
        }

        var texture = Raylib.LoadTextureFromImage(atlas);
        if (texture.Id == 0)
        {
            Problem = "could not be uploaded";
            Dispose();
            return null;
        }

        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = rects,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Forget();
        return font;
    }

    /// <summary>Frees what was not uploaded.</summary>
    public void Dispose()
    {
        if (glyphs is not null)
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, glyphCount);
            Raylib.MemFree(rects);
            Forget();
        }
    }

    /// <summary>
    /// The characters to rasterise from the characters file: a comment line and then the characters themselves, a run
    /// per line. The long kana repeat marks, which only vertical writing uses, are left out: their glyphs are taller
    /// than a line, and the window library warns of each at every start.
    /// </summary>
    internal static int[] Codepoints(string[] lines) =>
        [.. lines.Where(l => !l.StartsWith('#')).SelectMany(l => l.EnumerateRunes()).Select(r => r.Value).Where(c => c is < VerticalRepeatFirst or > VerticalRepeatLast).Distinct()];

    // The window library's own steps for a TrueType file, short of the upload: each glyph's bitmap, the packed atlas,
    // and each glyph's image cut from the atlas.
    private void Rasterise(byte[] data, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            Problem = "could not be read";
            return;
        }

        Rectangle* packed;
        atlas = Raylib.GenImageFontAtlas(glyphs, &packed, glyphCount, size, GlyphPadding, 0);
        rects = packed;
        for (var i = 0; i < glyphCount; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, rects[i]);
        }
    }

    private void Forget()
    {
        glyphs = null;
        rects = null;
        atlas = default;
    }
}

using CornerMart.Platform;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// Text metrics of the bundled font. A font size is the em (as SKFont.Size): a size of 30 makes a CJK character
/// 30 units wide. A line is ascent + descent + leading of the font's horizontal metrics, which for the bundled font
/// is 1.448 em with no leading; the window library sizes a font by ascent - descent, so it draws a text of size S at
/// S x <see cref="LineHeightInEms"/>, the baseline <see cref="AscentInEms"/> x S below the line's top. Every character's advance is read once
/// when the font loads, unhinted, so a width is a sum of table entries and scales exactly with the size.
/// </summary>
public sealed class SkiaTextMeasurer : ITextMeasurer
{
    private const string FontFileName = "NotoSansSC-Subset.ttf";

    // Advances in ems by UTF-16 code unit; characters the font lacks take the advance of the replacement character
    // (or of "?" when the font has none), which is what the renderer draws in their place.
    private readonly float[] advances;
    private readonly float fallback;

    private SkiaTextMeasurer(float[] advances, float fallback, float lineHeightInEms, float ascentInEms)
    {
        this.advances = advances;
        this.fallback = fallback;
        LineHeightInEms = lineHeightInEms;
        AscentInEms = ascentInEms;
    }

    /// <summary>The bundled font next to the executable.</summary>
    public static string DefaultFontFile => FontFile(CatalogueContent.DefaultFolder);

    /// <summary>One line's height in ems: ascent + descent + leading.</summary>
    public float LineHeightInEms { get; }

    /// <summary>Distance in ems from a line's top down to its baseline.</summary>
    public float AscentInEms { get; }

    /// <summary>The bundled font's file under a content folder.</summary>
    public static string FontFile(string contentFolder) => Path.Combine(contentFolder, "Fonts", FontFileName);

    /// <summary>
    /// Reads the font's metrics; a missing or unreadable file is logged and answers the engine's approximate measurer,
    /// so that text still lays out.
    /// </summary>
    public static ITextMeasurer Load(string? fontFile = null)
    {
        var file = fontFile ?? DefaultFontFile;
        try
        {
            using var typeface = File.Exists(file) ? SKTypeface.FromFile(file) : null;
            if (typeface is not null && typeface.UnitsPerEm > 0)
            {
                return Read(typeface);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            Log.Error($"The text library could not start ({e.Message}); text is measured approximately.");
            return ApproximateTextMeasurer.instance;
        }

        Log.Error($"The font {file} could not be read; text is measured approximately.");
        return ApproximateTextMeasurer.instance;
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var ems = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            // The bundled font covers no character beyond the basic plane: a surrogate pair is one unknown character.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                ems += fallback;
                i++;
            }
            else
            {
                ems += advances[text[i]];
            }
        }

        return ems * fontSize;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => LineHeightInEms * fontSize;

    private static SkiaTextMeasurer Read(SKTypeface typeface)
    {
        // Measured at one unit per font unit, so that the advances are the font's own integers.
        float unitsPerEm = typeface.UnitsPerEm;
        using var font = new SKFont(typeface, unitsPerEm) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        var (advances, fallback) = Advances(font, unitsPerEm);
        var metrics = font.Metrics;
        var ascent = -metrics.Ascent / unitsPerEm;
        var lineHeight = ascent + ((metrics.Descent + metrics.Leading) / unitsPerEm);
        return new SkiaTextMeasurer(advances, fallback, lineHeight, ascent);
    }

    private static (float[] Advances, float Fallback) Advances(SKFont font, float unitsPerEm)
    {
        var codepoints = new int[char.MaxValue + 1];
        for (var c = 0; c < codepoints.Length; c++)
        {
            codepoints[c] = c;
        }

        // Widths are asked only for the characters the font has (a few thousand of the 65,536), then the missing glyph.
        var glyphs = font.GetGlyphs(codepoints);
        var covered = Enumerable.Range(0, glyphs.Length).Where(c => glyphs[c] != 0).ToArray();
        ushort[] ids = [.. covered.Select(c => glyphs[c]), 0];
        var widths = new float[ids.Length];
        font.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
        var replacement = Array.IndexOf(covered, '\uFFFD');
        if (replacement < 0)
        {
            replacement = Array.IndexOf(covered, '?');
        }

        var fallback = Em(replacement >= 0 ? widths[replacement] : widths[^1], unitsPerEm);
        var advances = new float[codepoints.Length];
        Array.Fill(advances, fallback);
        for (var i = 0; i < covered.Length; i++)
        {
            advances[covered[i]] = Em(widths[i], unitsPerEm);
        }

        return (advances, fallback);
    }

    // Advances are whole font units; rounding drops the float noise of the library's scaling.
    private static float Em(float fontUnits, float unitsPerEm) => MathF.Round(fontUnits) / unitsPerEm;
}

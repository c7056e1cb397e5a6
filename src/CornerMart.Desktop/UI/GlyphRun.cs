using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// Places the atlas's glyphs along a line laid out by the engine, for canvas texts and 3D texts alike. The atlas's
/// advances are whole pixels while the engine measured exact ones, so the glyphs are spaced to fill the line's
/// measured width: what is drawn covers what was measured.
/// </summary>
internal static class GlyphRun
{
    /// <summary>Appends the quads of one line of a text whose em is <paramref name="emSize"/> units; blank glyphs get none.</summary>
    public static void Place(IGlyphAtlas atlas, TextLine line, float emSize, List<GlyphQuad> quads)
    {
        // Units per atlas pixel: the engine's size is the em, the atlas's is the line height.
        var scale = emSize * atlas.LineHeightInEms / atlas.Size;
        var characters = line.text;
        var natural = 0f;
        for (var i = 0; i < characters.Length; i++)
        {
            natural += atlas.Glyph(NextCodepoint(characters, ref i)).Glyph.AdvanceX;
        }

        var stretch = natural > 0f && line.width > 0f ? line.width / (natural * scale) : 1f;
        var pen = line.position.X;
        for (var i = 0; i < characters.Length; i++)
        {
            var (glyph, rect) = atlas.Glyph(NextCodepoint(characters, ref i));
            if (rect.Width > 0f)
            {
                quads.Add(Quad(atlas, new Vector2(pen, line.position.Y), glyph, rect, scale));
            }

            pen += glyph.AdvanceX * scale * stretch;
        }
    }

    private static GlyphQuad Quad(IGlyphAtlas atlas, Vector2 penTop, GlyphInfo glyph, Rectangle rect, float scale)
    {
        float pad = atlas.Padding;
        var size = atlas.AtlasSize;
        var left = penTop.X + ((glyph.OffsetX - pad) * scale);
        var top = penTop.Y - ((glyph.OffsetY - pad) * scale);
        var right = left + ((rect.Width + (2f * pad)) * scale);
        var bottom = top - ((rect.Height + (2f * pad)) * scale);
        var uvTopLeft = new Vector2(rect.X - pad, rect.Y - pad) / size;
        var uvBottomRight = new Vector2(rect.X + rect.Width + pad, rect.Y + rect.Height + pad) / size;
        return new GlyphQuad(new Vector2(left, top), new Vector2(right, bottom), uvTopLeft, uvBottomRight);
    }

    private static int NextCodepoint(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(text[i - 1], text[i]);
        }

        return text[i];
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>The glyph quads of one 3D text in the text's own space and the box around them, kept until the text changes.</summary>
internal sealed class TextMeshGlyphs
{
    private readonly List<GlyphQuad> quads = [];
    private int builtFor = -1;

    /// <summary>The quads, line after line, in the text's XY plane.</summary>
    public IReadOnlyList<GlyphQuad> Quads => quads;

    /// <summary>The box around every quad (flat: z is 0), for culling.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>Lays the glyphs out again if the text's version moved since the last time.</summary>
    public void Update(TextMesh text, IGlyphAtlas atlas)
    {
        if (builtFor == text.version)
        {
            return;
        }

        quads.Clear();
        var lines = text.lines;
        for (var i = 0; i < lines.Count; i++)
        {
            GlyphRun.Place(atlas, lines[i], text.characterSize, quads);
        }

        builtFor = text.version;
        Bounds = Box();
    }

    private (Vector3 Min, Vector3 Max) Box()
    {
        if (quads.Count == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var quad in quads)
        {
            min = Vector2.Min(min, new Vector2(quad.TopLeft.X, quad.BottomRight.Y));
            max = Vector2.Max(max, new Vector2(quad.BottomRight.X, quad.TopLeft.Y));
        }

        return (new Vector3(min, 0f), new Vector3(max, 0f));
    }
}

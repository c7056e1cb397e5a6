namespace CornerMart.Platform;

/// <summary>
/// Text drawn in the 3D scene at its object's transform, in the object's XY plane: lines run along +X and stack
/// down -Y. Like a world-space canvas it reads correctly to a camera looking along the object's +Z and is not drawn
/// from the other side, so a price tag on a shelf front has its +Z pointing into the shelf; place it a little in front
/// of the surface it sits on. Lines end at line feeds only and are measured by <see cref="TextLayout"/>, which the
/// renderer's glyphs fill exactly. It is unlit: the colour is what shows, day or night.
/// </summary>
public sealed class TextMesh : Component
{
    private readonly List<TextLine> laidOut = [];
    private string content = string.Empty;
    private Color colour = Color.white;
    private float size = 0.1f;
    private TextAnchor anchorPoint = TextAnchor.UpperLeft;
    private TextAlignment lineAlignment = TextAlignment.Left;
    private float spacing = 1f;
    private Rect block;
    private int changes;
    private int laidOutFor = -1;

    /// <summary>The string shown; null shows nothing.</summary>
    public string text
    {
        get => content;
        set => Change(ref content, value ?? string.Empty);
    }

    /// <summary>The colour of the glyphs, alpha included.</summary>
    public Color color
    {
        get => colour;
        set => Change(ref colour, value);
    }

    /// <summary>The font size: the em in the object's own units (world units at scale 1), never below 0.</summary>
    public float characterSize
    {
        get => size;
        set => Change(ref size, Math.Max(0f, value));
    }

    /// <summary>Which point of the text block sits at the object's origin; lower means the bottom of the last line.</summary>
    public TextAnchor anchor
    {
        get => anchorPoint;
        set => Change(ref anchorPoint, value);
    }

    /// <summary>How the lines of a multi-line text line up.</summary>
    public TextAlignment alignment
    {
        get => lineAlignment;
        set => Change(ref lineAlignment, value);
    }

    /// <summary>Line height as a multiple of the font's, never below 0.</summary>
    public float lineSpacing
    {
        get => spacing;
        set => Change(ref spacing, Math.Max(0f, value));
    }

    /// <summary>Whether the text draws (its object must also be active).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Moves on every change of what is drawn, the font's metrics included, so that a renderer rebuilds its glyphs.</summary>
    public int version => changes + TextLayout.version;

    /// <summary>The distance from one line's top to the next, in the object's units.</summary>
    public float lineHeight => TextLayout.measurer.LineHeight(size) * spacing;

    /// <summary>The lines, each placed by its top-left corner in the object's XY plane (y up).</summary>
    public IReadOnlyList<TextLine> lines
    {
        get
        {
            LayOutIfChanged();
            return laidOut;
        }
    }

    /// <summary>The text block in the object's XY plane: the widest line by the height of all lines, placed by the anchor.</summary>
    public Rect bounds
    {
        get
        {
            LayOutIfChanged();
            return block;
        }
    }

    /// <summary>The widest line, in the object's units.</summary>
    public float preferredWidth => bounds.width;

    /// <summary>The height of all lines, in the object's units.</summary>
    public float preferredHeight => bounds.height;

    private void LayOutIfChanged()
    {
        if (laidOutFor == version)
        {
            return;
        }

        laidOutFor = version;
        TextLayout.BreakLines(content, size, null, laidOut);
        var advance = lineHeight;
        var width = 0f;
        foreach (var line in laidOut)
        {
            width = Math.Max(width, line.width);
        }

        var height = laidOut.Count * advance;
        var left = -width * anchorPoint.FromLeft();
        var top = height * anchorPoint.FromTop();
        var along = (int)lineAlignment * 0.5f;
        for (var i = 0; i < laidOut.Count; i++)
        {
            var line = laidOut[i];
            laidOut[i] = line with { position = new(left + ((width - line.width) * along), top - (i * advance)) };
        }

        block = new Rect(left, top - height, width, height);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            changes++;
        }
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// A text in the element's rectangle, laid out with <see cref="TextLayout"/>: wrapped at the rectangle's
/// width when <see cref="wrap"/> is on, aligned by <see cref="alignment"/>. The renderer draws
/// <see cref="lines"/> with the font; the mesh stays empty. Its preferred size is what the text needs:
/// the widest line unwrapped, and the height of the lines wrapped at the present width.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<TextLine> laidOut = [];
    private readonly List<TextLine> unwrapped = [];
    private string content = string.Empty;
    private int size = 14;
    private TextAnchor anchor = TextAnchor.UpperLeft;
    private bool wrapping = true;
    private float spacing = 1f;
    private (Rect Rect, int Version) laidOutFor = (default, -1);
    private int unwrappedFor = -1;
    private int changes;

    /// <summary>The string shown; null shows nothing.</summary>
    public string text
    {
        get => content;
        set => Change(ref content, value ?? string.Empty);
    }

    /// <summary>The font size in canvas units.</summary>
    public int fontSize
    {
        get => size;
        set => Change(ref size, Math.Max(1, value));
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width.</summary>
    public bool wrap
    {
        get => wrapping;
        set => Change(ref wrapping, value);
    }

    /// <summary>Line height as a multiple of the font's.</summary>
    public float lineSpacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>The distance from one line's top to the next, in canvas units.</summary>
    public float lineHeight => TextLayout.measurer.LineHeight(size) * spacing;

    /// <summary>The widest line with no wrapping.</summary>
    public float preferredWidth
    {
        get
        {
            var key = changes + TextLayout.version;
            if (unwrappedFor != key)
            {
                TextLayout.BreakLines(content, size, null, unwrapped);
                unwrappedFor = key;
            }

            var widest = 0f;
            foreach (var line in unwrapped)
            {
                widest = Math.Max(widest, line.width);
            }

            return widest;
        }
    }

    /// <summary>The height of the lines as laid out at the present width.</summary>
    public float preferredHeight => lines.Count * lineHeight;

    /// <summary>The lines as laid out in the present rectangle, each with its top-left corner.</summary>
    public IReadOnlyList<TextLine> lines
    {
        get
        {
            var area = rectTransform.rect;
            var key = (area, changes + TextLayout.version);
            if (laidOutFor != key)
            {
                LayOut(area);
                laidOutFor = key;
            }

            return laidOut;
        }
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UIVertexBuffer vh)
    {
        // Glyphs are drawn from the lines by the renderer's font, not from this mesh.
    }

    private void LayOut(Rect area)
    {
        TextLayout.BreakLines(content, size, wrapping ? area.width : null, laidOut);
        var advance = lineHeight;
        var top = area.yMax - ((area.height - (laidOut.Count * advance)) * anchor.FromTop());
        for (var i = 0; i < laidOut.Count; i++)
        {
            var line = laidOut[i];
            var x = area.xMin + ((area.width - line.width) * anchor.FromLeft());
            laidOut[i] = line with { position = new Vector2(x, top - (i * advance)) };
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (SetMeshField(ref field, value))
        {
            changes++;
            LayoutGroup.MarkParentDirty(transform);
        }
    }
}

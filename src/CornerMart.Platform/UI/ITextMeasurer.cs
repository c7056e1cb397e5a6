namespace CornerMart.Platform;

/// <summary>
/// Font metrics for laying out text. The game plugs in one made from the bundled font through
/// <see cref="TextLayout.measurer"/>; line breaking stays in the engine so that drawing and measuring agree.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of one line of text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>The distance from one line's top to the next at a font size (line spacing 1).</summary>
    float LineHeight(float fontSize);
}

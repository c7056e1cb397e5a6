namespace CornerMart.Platform;

/// <summary>
/// Metrics without a font, so that headless runs lay text out deterministically: CJK characters and
/// full-width forms are one font size wide, everything else half, and a line is 1.2 font sizes high.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>The shared instance.</summary>
    public static ApproximateTextMeasurer instance { get; } = new();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            // The second half of a surrogate pair adds nothing: the pair is one character.
            ems += char.IsLowSurrogate(c) ? 0f : TextLayout.IsWide(c) ? 1f : 0.5f;
        }

        return ems * fontSize;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => 1.2f * fontSize;
}

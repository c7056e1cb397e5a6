using CornerMart.Platform;

namespace CornerMart;

/// <summary>Text metrics still loading on another thread: the first measurement waits for them.</summary>
internal sealed class PendingTextMeasurer(Task<ITextMeasurer> loading) : ITextMeasurer
{
    private ITextMeasurer? loaded;

    private ITextMeasurer Loaded => loaded ??= loading.GetAwaiter().GetResult();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Loaded.MeasureWidth(text, fontSize);

    /// <inheritdoc />
    public float LineHeight(float fontSize) => Loaded.LineHeight(fontSize);
}

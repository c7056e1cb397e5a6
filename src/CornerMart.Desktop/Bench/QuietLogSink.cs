using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Passes warnings and errors on and drops information lines: the bench's customers would flood its report.</summary>
internal sealed class QuietLogSink(ILogSink inner) : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            inner.Write(level, message);
        }
    }
}

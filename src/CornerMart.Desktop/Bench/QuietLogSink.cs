using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Passes warnings and errors on and drops information lines: the console's view of a run unless it is verbose, and
/// the bench's, whose customers would flood its report.
/// </summary>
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

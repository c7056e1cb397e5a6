namespace CornerMart.Platform;

/// <summary>Keeps every line in memory, so that tests can assert what was logged.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>Every line so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>The messages of one level, oldest first.</summary>
    public IEnumerable<string> At(LogLevel level) => lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <inheritdoc />
    public void Write(LogLevel level, string message) => lines.Add((level, message));

    /// <summary>Forgets every line.</summary>
    public void Clear() => lines.Clear();
}

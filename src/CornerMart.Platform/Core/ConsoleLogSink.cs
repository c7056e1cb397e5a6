using System.Diagnostics.CodeAnalysis;

namespace CornerMart.Platform;

/// <summary>Writes log lines to standard error, so that standard output stays free for tool output.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log's console sink.")]
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}

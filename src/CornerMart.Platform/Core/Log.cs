namespace CornerMart.Platform;

/// <summary>The engine's log: plain lines at three levels, sent to every attached sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [new ConsoleLogSink()];

    // Start-up work on the thread pool may log while the game does: one line at a time reaches the sinks.
    private static readonly Lock Writing = new();

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Replaces every sink with the given ones.</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Writing)
        {
            Sinks.Clear();
            Sinks.AddRange(sinks);
        }
    }

    /// <summary>Adds a sink beside the present ones.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (Writing)
        {
            Sinks.Add(sink);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Writing)
        {
            foreach (var sink in Sinks)
            {
                sink.Write(level, message);
            }
        }
    }
}

namespace CornerMart.Platform;

/// <summary>Where log lines go: the console and a file in the game, a capture list in tests.</summary>
public interface ILogSink
{
    /// <summary>Receives one line at the given level.</summary>
    void Write(LogLevel level, string message);
}

using System.Globalization;
using System.Text;

namespace CornerMart.Platform;

/// <summary>Appends log lines to a file, flushed line by line so that a crash keeps what led to it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    /// <summary>Opens (or creates) the log file; earlier runs' lines are replaced.</summary>
    public FileLogSink(string path)
    {
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message) =>
        writer.WriteLine($"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}");

    /// <inheritdoc />
    public void Dispose() => writer.Dispose();
}

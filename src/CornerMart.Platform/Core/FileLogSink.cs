using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace CornerMart.Platform;

/// <summary>
/// Appends log lines to a file, flushed line by line so that a crash keeps what led to it. A log that cannot be written
/// (no permission, a folder in its place, a full disk) never stops the game: the sink says so once on standard error,
/// where the console sink beside it goes on with every line, and writes nothing more.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "A log sink: its one failure goes to standard error.")]
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string path;
    private readonly TextWriter fallback;
    private StreamWriter? writer;

    /// <summary>Opens (or creates) the log file; earlier runs' lines are replaced.</summary>
    public FileLogSink(string path)
        : this(path, p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.Read), Console.Error)
    {
    }

    /// <summary>Opens the file through <paramref name="open"/> and reports a failure on <paramref name="fallback"/>.</summary>
    internal FileLogSink(string path, Func<string, Stream> open, TextWriter fallback)
    {
        this.path = path;
        this.fallback = fallback;
        try
        {
            writer = new StreamWriter(open(path), new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine($"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}");
        }
        catch (IOException e)
        {
            GiveUp(e);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException e)
        {
            GiveUp(e);
        }

        writer = null;
    }

    private void GiveUp(Exception e)
    {
        var failed = writer;
        writer = null;
        try
        {
            // The writer's unwritten lines fail once more on the way out; the file is closed all the same.
            failed?.Dispose();
        }
        catch (IOException)
        {
        }

        fallback.WriteLine($"[Warning] Could not write the log file '{path}': {e.Message} The log goes on on standard error only.");
    }
}

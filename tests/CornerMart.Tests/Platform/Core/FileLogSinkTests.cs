/*
 * Checks that a FileLogSink whose file cannot be opened or written lets logging go on and reports
 * the trouble as a single line on its fallback writer. The faults enter through the delegate that
 * opens the file: it throws, meets a folder, or returns a FullDiskStream with little room. The
 * first three tests write to the sink directly; the last goes through the static Log from a
 * coroutine.
 */
using System.Collections;
using System.Text;
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private const string LogPath = "/profile/corner-mart.log";

    private readonly StringWriter fallback = new();

    public static TheoryData<string, Func<string, Stream>> FilesThatCannotBeOpened => new()
    {
        { "no permission", _ => throw new UnauthorizedAccessException($"Access to the path '{LogPath}' is denied.") },
        { "an I/O error", _ => throw new IOException("Input/output error") },
    };

    /// <summary>
    /// Log keeps its sinks statically, so a sink set by one test would otherwise stay in place for
    /// later ones.
    /// </summary>
    public void Dispose() => Log.SetSinks(new ConsoleLogSink());

    [Theory]
    [MemberData(nameof(FilesThatCannotBeOpened))]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_logging_goes_on(string fault, Func<string, Stream> open)
    {
        var sink = new FileLogSink(LogPath, open, fallback);
        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");
        sink.Dispose();

        // Assert.True takes a message, so a failure names the fault that caused it.
        Assert.True(FallbackLines().Length == 1, fault);
        Assert.StartsWith($"[Warning] Could not write the log file '{LogPath}'", fallback.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_the_log_files_place_is_reported_once()
    {
        using var folder = new TempFolder();
        var path = Directory.CreateDirectory(folder.Combine("corner-mart.log")).FullName;

        // The block closes the sink before the fallback is read.
        using (var sink = new FileLogSink(path, p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.Read), fallback))
        {
            sink.Write(LogLevel.Info, "one");
        }

        Assert.Contains(path, Assert.Single(FallbackLines()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_disk_that_fills_up_keeps_the_lines_before_and_is_reported_once()
    {
        // The first line fits in 60 bytes; twenty messages of 21 characters cannot, so many writes
        // fail for one report.
        var disk = new FullDiskStream(room: 60);
        var sink = new FileLogSink(LogPath, _ => disk, fallback);
        sink.Write(LogLevel.Info, "fits");
        for (var i = 0; i < 20; i++)
        {
            sink.Write(LogLevel.Info, "does not fit any more");
        }

        sink.Dispose();
        Assert.Contains("[Info] fits", Encoding.UTF8.GetString(disk.Written), StringComparison.Ordinal);
        Assert.Contains("No space left on device", Assert.Single(FallbackLines()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_routine_that_logs_on_a_full_disk_runs_to_its_end()
    {
        using var game = new GameHarness();
        // Ten messages of 36 characters exceed 200 bytes, so the disk fills while the routine is
        // still running.
        Log.SetSinks(game.Logs, new FileLogSink(LogPath, _ => new FullDiskStream(room: 200), fallback));
        var host = new GameObject("host").AddComponent<Chatty>();
        game.Frames(1);

        game.Frames(12);
        Assert.Equal(10, host.steps);
        Assert.Single(FallbackLines());
    }

    private string[] FallbackLines() => fallback.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private sealed class Chatty : Behaviour
    {
        public int steps;

        protected internal override void Start() => StartCoroutine(Talk());

        private IEnumerator Talk()
        {
            for (var i = 0; i < 10; i++)
            {
                Log.Warning($"step {i} of a routine that talks a lot");
                // Counted after the log call returns: an exception from logging would end the
                // routine with fewer than 10 steps.
                steps++;
                yield return null;
            }
        }
    }
}

/*
 * Checks how log lines are graded and filtered: one test maps the window library's trace levels to
 * the game's own through RaylibLog.LevelOf, the other sends lines through a QuietLogSink into a
 * capturing sink.
 */
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Tests;

public class DesktopLogLevelTests
{
    /// <summary>
    /// The detail flag lowers a warning to Info but leaves an error at Error, so real failures
    /// still show.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Info, false, LogLevel.Info)]
    [InlineData(TraceLogLevel.Debug, false, LogLevel.Info)]
    [InlineData(TraceLogLevel.Warning, false, LogLevel.Warning)]
    [InlineData(TraceLogLevel.Warning, true, LogLevel.Info)]
    [InlineData(TraceLogLevel.Error, true, LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, false, LogLevel.Error)]
    public void The_window_librarys_lines_keep_their_level_and_its_warnings_are_detail_around_a_reported_step(TraceLogLevel level, bool detail, LogLevel expected) =>
        Assert.Equal(expected, RaylibLog.LevelOf(level, detail));

    [Fact]
    public void The_quiet_console_shows_warnings_and_errors_only()
    {
        var seen = new CaptureLogSink();
        var quiet = new QuietLogSink(seen);
        quiet.Write(LogLevel.Info, "chatter");
        quiet.Write(LogLevel.Warning, "careful");
        quiet.Write(LogLevel.Error, "broken");
        Assert.Equal(["careful", "broken"], seen.Lines.Select(l => l.Message));
    }
}

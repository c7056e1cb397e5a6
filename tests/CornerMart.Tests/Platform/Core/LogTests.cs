/*
 * Routes the process-wide log into a capturing sink and checks that concurrent writes are neither
 * lost nor mixed.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class LogTests : IDisposable
{
    private readonly CaptureLogSink capture = new();

    public LogTests() => Log.SetSinks(capture);

    public void Dispose() => Log.SetSinks(new ConsoleLogSink());

    [Fact]
    public void Lines_written_from_many_threads_at_once_all_arrive_whole()
    {
        Parallel.For(0, 2000, i => Log.Info($"line {i}"));

        // Threads finish in no fixed order, so both sides are sorted before comparing.
        Assert.Equal(Enumerable.Range(0, 2000).Select(i => $"line {i}").Order(), capture.Lines.Select(l => l.Message).Order());
    }
}

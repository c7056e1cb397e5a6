using System.Diagnostics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The --soak run: the headless pilot plays in fixed steps for a number of wall-clock minutes, and every
/// 30 seconds the frames' tick times, the live objects and the memory in use are printed, so that growth over a
/// long session shows.
/// </summary>
internal static class SoakRun
{
    private const double PeriodSeconds = 30;
    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>Plays until the minutes are up, the game quits or the stop signal comes, then prints the summary.</summary>
    public static void Run(int minutes, Func<bool> stop, TextWriter output)
    {
        var report = new SoakReport(output);
        var period = (long)(PeriodSeconds * Stopwatch.Frequency);
        var start = Stopwatch.GetTimestamp();
        var end = start + (minutes * 60 * Stopwatch.Frequency);
        var nextReport = start + period;
        var ticks = new FrameSamples(0);
        var now = start;
        var driver = FrameDriver.Fixed();
        while (now < end && !stop() && !Application.quitRequested)
        {
            var before = Stopwatch.GetTimestamp();
            driver.Simulate();
            now = Stopwatch.GetTimestamp();
            ticks.Add(Stopwatch.GetElapsedTime(before, now).TotalMilliseconds);
            driver.Show();

            if (now >= nextReport)
            {
                report.Period(Measure(Stopwatch.GetElapsedTime(start, now), ticks));

                // Room for a few more frames than this period ran: one allocation a period, none a frame.
                ticks = new FrameSamples(ticks.Count + (ticks.Count / 4));
                nextReport += period;
            }
        }

        // Stopped inside a period: what it ran still counts as the final period.
        if (ticks.Count > 0)
        {
            report.Period(Measure(Stopwatch.GetElapsedTime(start, now), ticks));
        }

        report.Summary(Stopwatch.GetElapsedTime(start, now).TotalMinutes);
    }

    // Counted between frames, so nothing is half built or half destroyed; the collection makes the heap figure the
    // memory still held, not what garbage happens to be waiting.
    private static SoakSample Measure(TimeSpan elapsed, FrameSamples ticks)
    {
        var objects = Runtime.objectCount;
        var components = Runtime.componentCount;
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        return new SoakSample(
            elapsed.TotalSeconds,
            Time.timeAsDouble / 3600,
            ticks.Count,
            ticks.Median,
            ticks.Percentile(99),
            objects,
            components,
            heap / Megabyte,
            Environment.WorkingSet / Megabyte);
    }
}

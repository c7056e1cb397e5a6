using System.Globalization;

namespace CornerMart.Desktop;

/// <summary>
/// Prints a soak's periods as they end and, last, the one summary line scripts read: the first period after the
/// warm-up set against the final one, so that growth over the run shows at a glance.
/// </summary>
internal sealed class SoakReport(TextWriter output)
{
    /// <summary>Seconds at the start that fill caches and finish compiling; their periods are not compared.</summary>
    public const double WarmUpSeconds = 60;

    private readonly List<SoakSample> samples = [];

    /// <summary>Records a period and prints its line.</summary>
    public void Period(SoakSample sample)
    {
        samples.Add(sample);
        output.WriteLine(sample.Line());
    }

    /// <summary>Prints the summary line for a run of the given length in minutes.</summary>
    public void Summary(double minutes)
    {
        var first = FirstAfterWarmUp();
        var last = samples.Count > 0 ? samples[^1] : default;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"soak minutes={minutes:F1} game_hours={last.GameHours:F2} tick_first={first.TickMedian:F3} tick_last={last.TickMedian:F3} objects_first={first.Objects} objects_last={last.Objects} heap_first={first.HeapMb:F1} heap_last={last.HeapMb:F1} rss_first={first.RssMb:F1} rss_last={last.RssMb:F1}"));
    }

    // The period that starts once the warm-up is over; a run too short to have one compares the final period with itself.
    private SoakSample FirstAfterWarmUp()
    {
        var warmUpEnd = samples.FindIndex(s => s.Seconds >= WarmUpSeconds);
        return warmUpEnd >= 0 && warmUpEnd + 1 < samples.Count ? samples[warmUpEnd + 1]
            : samples.Count > 0 ? samples[^1]
            : default;
    }
}

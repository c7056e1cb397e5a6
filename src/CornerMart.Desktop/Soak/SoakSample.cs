using System.Globalization;

namespace CornerMart.Desktop;

/// <summary>What one period of a soak measured: its end, its frames' tick times, and the live objects and memory at its end.</summary>
internal readonly record struct SoakSample(
    double Seconds,
    double GameHours,
    int Frames,
    double TickMedian,
    double TickP99,
    int Objects,
    int Components,
    double HeapMb,
    double RssMb)
{
    /// <summary>The period's report line.</summary>
    public string Line() => string.Create(
        CultureInfo.InvariantCulture,
        $"soak t={Seconds:F0} game_hours={GameHours:F2} frames={Frames} tick_median={TickMedian:F3} tick_p99={TickP99:F3} objects={Objects} components={Components} heap_mb={HeapMb:F1} rss_mb={RssMb:F1}");
}

using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Prints what the bench ran and measured; its last line is the one summary line scripts read.</summary>
internal sealed class BenchReport(TextWriter output)
{
    /// <summary>Describes the scene as the measured frames begin, where it is drawn and the seed it was built with.</summary>
    public void Scene(string where, int seed)
    {
        var fixtures = PlayerPrefsManager.instance.shelfInfo.Values;
        var goods = fixtures.Sum(f => f.shelfLayers.Sum(l => l.products.Count));
        var hub = GameManager.instance;
        Line($"bench scene: {fixtures.Count} fixtures, {goods} goods on the shelves, {hub.npcs.Count} customers ({hub.currentCustomers.Count} queueing), {where}, seed {seed}");
    }

    /// <summary>Prints the windowed run's figures and the summary line.</summary>
    public void Window(BenchFrames frames, FrameSamples floor)
    {
        var ratio = frames.Frame.Median / Math.Max(floor.Median, 1e-6);
        Line($"frames {frames.Frame.Count}: {Spread(frames.Frame)}");
        Line($"  simulation {Spread(frames.Simulation)}");
        Line($"  rendering  {Spread(frames.Rendering)}");
        Line($"  draw calls median={frames.Draws.Median:F0} max={frames.Draws.Percentile(100):F0}; allocated {Kilobytes(frames)} KB a frame");
        Line($"floor (empty frame + one full-screen lit pass) {Spread(floor)}");
        Line($"budgets: median {ratio:F2}x the floor (at most 5x), p99 {frames.Frame.Percentile(99):F2} ms (under 16.7), simulation {frames.Simulation.Median:F2} ms (under 1)");
        Line($"bench median={frames.Frame.Median:F2} p95={frames.Frame.Percentile(95):F2} p99={frames.Frame.Percentile(99):F2} floor={floor.Median:F2} ratio={ratio:F2} sim={frames.Simulation.Median:F2} draws={frames.Draws.Median:F0}");
    }

    /// <summary>Prints the headless run's figures and the summary line.</summary>
    public void Headless(BenchFrames frames)
    {
        var simulated = frames.Simulation.Count * Runtime.FixedFrameSeconds * 1000.0;
        var speed = simulated / Math.Max(frames.Simulation.Total, 1e-6);
        Line($"simulation {frames.Simulation.Count} frames: {Spread(frames.Simulation)}; allocated {Kilobytes(frames)} KB a frame");
        Line($"bench sim_median={frames.Simulation.Median:F3} sim_p99={frames.Simulation.Percentile(99):F3} speed={speed:F0}");
    }

    private static string Spread(FrameSamples samples) => string.Create(
        CultureInfo.InvariantCulture,
        $"median={samples.Median:F2} p95={samples.Percentile(95):F2} p99={samples.Percentile(99):F2} max={samples.Percentile(100):F2} ms");

    private static string Kilobytes(BenchFrames frames) =>
        (frames.AllocatedBytes / 1024.0 / Math.Max(1, frames.Simulation.Count)).ToString("F1", CultureInfo.InvariantCulture);

    private void Line(FormattableString text) => output.WriteLine(text.ToString(CultureInfo.InvariantCulture));
}

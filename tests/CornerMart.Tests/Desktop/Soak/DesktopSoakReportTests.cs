/*
 * Checks the lines SoakReport writes: one for each period, then a summary that sets an early
 * period against the last. Report passes the periods in order, calls Summary and returns the lines
 * without empty ones, so the summary is the last element.
 */
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class DesktopSoakReportTests
{
    /// <summary>
    /// Most figures follow from the arguments, so a line shows which period it came from: 90.4
    /// seconds give 0.904 game hours and a median of 0.0904, and 910 objects give 1820 components.
    /// </summary>
    private static SoakSample Period(double seconds, int objects, double heap) =>
        new(seconds, seconds / 100, 1000, seconds / 1000, 0.25, objects, objects * 2, heap, 140.5);

    private static string[] Report(double minutes, params SoakSample[] periods)
    {
        var output = new StringWriter();
        var report = new SoakReport(output);
        foreach (var period in periods)
        {
            report.Period(period);
        }

        report.Summary(minutes);
        return output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void The_summary_sets_the_first_period_after_the_warm_up_against_the_last_in_points_whatever_the_culture()
    {
        // German writes a decimal comma, so formatting by the current culture would give 0,90.
        using var culture = new CultureScope("de-DE");
        // The summary starts from the third period, with 910 objects; the two before it fall in
        // the warm-up.
        var lines = Report(2.5, Period(30.2, 500, 40), Period(60.1, 900, 35), Period(90.4, 910, 30.2), Period(120, 915, 30.6), Period(150, 1200, 31));

        Assert.Equal(6, lines.Length);
        Assert.Equal("soak t=90 game_hours=0.90 frames=1000 tick_median=0.090 tick_p99=0.250 objects=910 components=1820 heap_mb=30.2 rss_mb=140.5", lines[2]);
        Assert.Equal(
            "soak minutes=2.5 game_hours=1.50 tick_first=0.090 tick_last=0.150 objects_first=910 objects_last=1200 heap_first=30.2 heap_last=31.0 rss_first=140.5 rss_last=140.5",
            lines[^1]);
    }

    [Fact]
    public void A_run_too_short_for_a_warm_up_compares_its_final_period_with_itself_and_an_empty_one_reports_zeros()
    {
        var shortRun = Report(1, Period(30, 500, 40), Period(60, 900, 35))[^1];
        Assert.Contains("objects_first=900 objects_last=900 heap_first=35.0 heap_last=35.0", shortRun, StringComparison.Ordinal);

        Assert.Equal(
            ["soak minutes=0.0 game_hours=0.00 tick_first=0.000 tick_last=0.000 objects_first=0 objects_last=0 heap_first=0.0 heap_last=0.0 rss_first=0.0 rss_last=0.0"],
            Report(0));
    }
}

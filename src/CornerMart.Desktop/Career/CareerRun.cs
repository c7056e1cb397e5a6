using System.Diagnostics;
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The --until-expanded run: the headless pilot plays in fixed 1/60 s steps until the store has bought its last
/// expansion or the day limit is passed, then prints the career line, how fast it ran, saves the chart when asked,
/// and loads the store again as a restart would. Answers whether the store was fully expanded, the chart (if asked
/// for) saved and the store reloaded as it was.
/// </summary>
internal static class CareerRun
{
    /// <summary>The day limit when none is given.</summary>
    public const int DefaultDays = 30;

    private const float FrameSeconds = 1f / 60f;

    /// <summary>Plays the career and reports it on <paramref name="output"/>.</summary>
    public static bool Run(DesktopOptions options, Func<bool> stop, TextWriter output)
    {
        var watch = new CareerWatch();
        long frames = 0;
        while (!stop() && !Application.quitRequested && !watch.FullyExpanded && watch.Day <= options.Days)
        {
            Runtime.Tick(FrameSeconds);
            AudioSystem.Update();
            watch.Watch();
            if (frames++ == 0)
            {
                GameHost.LogFirstFrame();
            }
        }

        // Past the limit the day just begun does not count: the career is judged at the end of the last allowed day.
        var end = watch.Day > options.Days && watch.Days.Count > 0 ? watch.Days[^1] : watch.Now();
        var expanded = watch.FullyExpanded;
        output.WriteLine(CareerWatch.Line(end));
        output.WriteLine(Milestones([.. watch.Days, end]));
        output.WriteLine(Speed(frames));
        Log.Info(CareerWatch.Line(end));
        var chartSaved = options.CareerChart is not { } file || SaveChart(file, [.. watch.Days, end], output);
        var reloaded = stop() || !CareerWatch.InStore || ReloadsAsItWas(output);
        return expanded && chartSaved && reloaded;
    }

    // The store is loaded again as a restart would load it: the scene ends (paying back what boxes and customers
    // hold), the profile is saved and read back from its file, and the scene is built from it.
    private static bool ReloadsAsItWas(TextWriter output)
    {
        EngineObject.FindObjectOfType<Autopilot>()?.gameObject.SetActive(false);
        var before = StoreSnapshot.Take();
        Reload();
        PlayerPrefs.Save();
        if (PlayerPrefs.Store is FilePreferenceStore file)
        {
            file.Reload();
        }

        Reload();
        var differences = before.Differences(StoreSnapshot.Take());
        foreach (var difference in differences)
        {
            Log.Error($"The store did not reload as it was: {difference}");
        }

        output.WriteLine(differences.Count == 0 ? "career reload: the store reloaded as it was" : $"career reload: {differences.Count} difference(s), see the log");
        return differences.Count == 0;
    }

    private static void Reload()
    {
        SceneManager.LoadScene(StoreScene.Name);
        for (var frame = 0; frame < 2; frame++)
        {
            Runtime.Tick(FrameSeconds);
        }
    }

    // The days by whose end the store had its first bought fixture, its first expansion and its last, for pacing.
    private static string Milestones(IReadOnlyList<CareerDay> days)
    {
        string By(Func<CareerDay, bool> reached) => days.FirstOrDefault(reached) is { Day: > 0 } d ? d.Day.ToString(CultureInfo.InvariantCulture) : "-";
        var most = days.Count == 0 ? 0 : days.Max(d => d.Expansions);
        return $"career milestones: first-fixture={By(d => d.Fixtures > 1)} first-expansion={By(d => d.Expansions > 0)} "
            + $"expansions-by-day={string.Join(",", days.Select(d => d.Expansions))} most-expansions={most}";
    }

    // Game time against wall-clock time since the process started, start-up included.
    private static string Speed(long frames)
    {
        using var process = Process.GetCurrentProcess();
        var wall = (DateTime.Now - process.StartTime).TotalSeconds;
        var game = frames * (double)FrameSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"career speed: {game:F0} game seconds in {wall:F1} s, {game / wall:F0}x real time");
    }

    private static bool SaveChart(string file, IReadOnlyList<CareerDay> days, TextWriter output)
    {
        // A day seen twice (the limit's last day and the figures where the run stopped) is drawn once.
        var byDay = days.GroupBy(d => d.Day).Select(g => g.Last()).ToList();
        if (CareerChart.Save(file, byDay, out var error))
        {
            output.WriteLine($"career chart: {file}");
            return true;
        }

        Console.Error.WriteLine($"could not save the career chart {file}: {error}");
        return false;
    }
}

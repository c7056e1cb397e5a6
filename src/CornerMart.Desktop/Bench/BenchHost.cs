using System.Diagnostics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The --bench run: builds the bench scene on a profile that lives only in memory, runs a fixed number of frames of
/// fixed length after a warm-up, and prints frame-time statistics. In a window it also measures this machine's
/// floor in the same run; headless it times the simulation alone.
/// </summary>
internal static class BenchHost
{
    private const int WindowFrames = 600;
    private const int HeadlessFrames = 3600;
    private const int WarmUpFrames = 120;

    // Bench frames come in blocks with half as many floor frames before each, so that both meet the same load.
    private const int BlockFrames = 60;

    /// <summary>Runs the bench in a window or headless; answers the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        // The customers' information lines would flood the report and cost time in the frames measured.
        Log.SetSinks(new QuietLogSink(new ConsoleLogSink()));
        PlayerPrefs.Store = new MemoryPreferenceStore();
        var seed = options.Seed ?? BenchScene.Seed;
        GameRandom.InitState(seed);
        var report = new BenchReport(Console.Out);
        if (options.Headless)
        {
            Build();
            report.Scene("headless", seed);
            report.Headless(TimeSimulation(options.Frames ?? HeadlessFrames));
            Runtime.Shutdown();
            return 0;
        }

        using var window = GameWindow.Open(options);
        if (window is null)
        {
            return GameHost.NoWindow;
        }

        Build();
        BenchView.Apply(options.View);
        QualitySettings.antiAliasing = options.SmoothEdges switch
        {
            true => GameSettings.SmoothEdgesAntiAliasing,
            false => 0,
            null => GameSettings.antiAliasing,
        };
        report.Scene($"{options.Width}x{options.Height}", seed);
        var driver = FrameDriver.Fixed(window);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            BenchView.Step(options.View);
            driver.Step();
        }

        var (frames, floor) = TimeFrames(driver, window, options.Frames ?? WindowFrames, options.View);

        // An extra frame for the picture, so that saving it is not timed.
        var pictureSaved = options.Screenshot is not { } path || driver.Step(path);

        report.Window(frames, floor);
        Runtime.Shutdown();
        return pictureSaved ? 0 : GameHost.ScreenshotFailed;
    }

    private static void Build()
    {
        GameBoot.Register();
        BenchScene.Build();
    }

    private static void TimeFloor(GameWindow window, FrameSamples floor, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.PresentFloor();
            floor.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static (BenchFrames Frames, FrameSamples Floor) TimeFrames(FrameDriver driver, GameWindow window, int count, string view)
    {
        var frames = new BenchFrames(count);
        var floor = new FrameSamples(count / 2);
        var allocated = 0L;
        for (var i = 0; i < count; i++)
        {
            if (i % BlockFrames == 0)
            {
                TimeFloor(window, floor, BlockFrames / 2);
            }

            BenchView.Step(view);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            driver.Simulate();
            var simulated = Stopwatch.GetTimestamp();
            driver.Show();
            var shown = Stopwatch.GetTimestamp();
            frames.Add(Stopwatch.GetElapsedTime(start, simulated), Stopwatch.GetElapsedTime(simulated, shown), DrawCalls.LastFrame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        frames.AllocatedBytes = allocated;
        return (frames, floor);
    }

    private static BenchFrames TimeSimulation(int count)
    {
        var frames = new BenchFrames(count);
        var driver = FrameDriver.Fixed();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            driver.Simulate();
            frames.Add(Stopwatch.GetElapsedTime(start), TimeSpan.Zero, 0);
        }

        frames.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return frames;
    }
}

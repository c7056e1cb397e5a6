using System.Diagnostics;
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Runs the game: takes the profile, boots the game and drives the frame loop until it ends.</summary>
public static class GameHost
{
    /// <summary>Exit code when another copy of the game holds the profile.</summary>
    public const int ProfileInUse = 3;

    /// <summary>Exit code when the profile folder cannot be used at all.</summary>
    public const int ProfileUnusable = 4;

    /// <summary>Exit code when no window can be opened (no display).</summary>
    public const int NoWindow = 5;

    /// <summary>Exit code when the picture asked for with --screenshot could not be saved.</summary>
    public const int ScreenshotFailed = 6;

    /// <summary>Exit code when a career run ended its days short of the last expansion, or could not save its chart.</summary>
    public const int CareerShort = 7;

    /// <summary>Runs with the given options; answers the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoWindow;
        }

        if (options.Bench)
        {
            return BenchHost.Run(options);
        }

        var folder = options.Profile ?? ProfileLocation.DefaultFolder();

        // What opening the profile logs (a damaged file kept aside) must reach the log file too, but the file
        // lives in the profile folder and may only be opened once the profile is ours.
        var opening = new CaptureLogSink();
        // The console shows what needs the player's eye; the log file keeps every line.
        ILogSink console = options.Verbose ? new ConsoleLogSink() : new QuietLogSink(new ConsoleLogSink());
        Log.SetSinks(console, opening);
        FilePreferenceStore store;
        try
        {
            store = FilePreferenceStore.Open(folder, PlayerNotices.Post);
        }
        catch (ProfileLockedException e)
        {
            return Refuse(options, e.Message, $"游戏已经在运行：另一个 Corner Mart 正在使用存档文件夹\n{e.Folder}\n请回到那个窗口继续游戏。", ProfileInUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(options, $"Cannot use the profile folder {folder}: {e.Message}", $"无法使用存档文件夹\n{folder}\n{e.Message}", ProfileUnusable);
        }

        using (store)
        using (var logFile = new FileLogSink(Path.Combine(store.Folder, "corner-mart.log")))
        {
            foreach (var (level, message) in opening.Lines)
            {
                logFile.Write(level, message);
            }

            Log.SetSinks(console, logFile);

            // The art needs no window: it is made on the thread pool while the window opens.
            var art = ArtInProgress.Start();
            PlayerPrefs.Store = store;
            if (options.Seed is { } seed)
            {
                GameRandom.InitState(seed);
            }

            using var window = options.Headless ? null : GameWindow.Open(options);
            if (!options.Headless && window is null)
            {
                return NoWindow;
            }

            using var audio = window is null ? null : RaylibAudioBackend.TryOpen();
            if (window is not null)
            {
                Input.source = new RaylibInputSource(window);
            }

            // The pilot's touches and keys take over from the window's: a stray click must not upset its plans.
            if (options.Autoplay)
            {
                Autopilot.Install(watched: window is not null);
            }

            if (audio is not null)
            {
                AudioSystem.backend = audio;
            }

            GameBoot.Register(art: art);
            Constant.developmentKeys = options.Dev;
            Constant.testChannel = options.Channel;
            GameBoot.Start();
            var stop = StopOnCancelKey();
            var pictureSaved = true;
            var careerDone = true;
            if (options.UntilExpanded)
            {
                careerDone = CareerRun.Run(options, stop, Console.Out);
            }
            else if (options.Soak is { } minutes)
            {
                SoakRun.Run(minutes, stop, Console.Out);
            }
            else if (window is null)
            {
                RunHeadless(options, stop);
            }
            else
            {
                pictureSaved = RunWindowed(options, window, stop);
            }

            Runtime.Shutdown();
            PlayerPrefs.Save();

            // Lines from threads still winding down must not reach a closed file.
            Log.SetSinks(console);
            if (!pictureSaved)
            {
                return ScreenshotFailed;
            }

            if (!careerDone)
            {
                return CareerShort;
            }
        }

        return Application.exitCode;
    }

    // Headless runs are started from a terminal or a script, which read standard error; a window's player sees a window.
    private static int Refuse(DesktopOptions options, string reason, string message, int exitCode)
    {
        Console.Error.WriteLine(reason);
        if (!options.Headless)
        {
            RefusalWindow.Show(options, message);
        }

        return exitCode;
    }

    /// <summary>Logs how long the process took from its launch to the end of its first frame.</summary>
    internal static void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame after {seconds:F2} s"));
    }

    private static Func<bool> StopOnCancelKey()
    {
        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        return () => stop;
    }

    private static void RunHeadless(DesktopOptions options, Func<bool> stop)
    {
        var driver = FrameDriver.Fixed();
        while (!stop() && !Application.quitRequested && (options.Frames is null || driver.frames < options.Frames))
        {
            driver.Step();
        }
    }

    // The last frame (the count reached or the window closing) is the one captured; the pilot plays in fixed steps,
    // the player in real time. Answers whether the picture asked for was saved.
    private static bool RunWindowed(DesktopOptions options, GameWindow window, Func<bool> stop)
    {
        var driver = options.Autoplay ? FrameDriver.Fixed(window) : FrameDriver.RealTime(window);
        while (true)
        {
            var last = driver.frames + 1 == options.Frames || GameWindow.CloseRequested || stop() || Application.quitRequested;
            var saved = driver.Step(last ? options.Screenshot : null);
            if (last)
            {
                return saved;
            }
        }
    }
}

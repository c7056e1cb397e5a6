using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Runs the game: takes the profile, boots the game and drives the frame loop until it ends.</summary>
public static class GameHost
{
    /// <summary>Exit code when another copy of the game holds the profile.</summary>
    public const int ProfileInUse = 3;

    /// <summary>Exit code when the profile folder cannot be used at all.</summary>
    public const int ProfileUnusable = 4;

    /// <summary>Runs with the given options; answers the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        var folder = options.Profile ?? ProfileLocation.DefaultFolder();

        // What opening the profile logs (a damaged file kept aside) must reach the log file too, but the file
        // lives in the profile folder and may only be opened once the profile is ours.
        var opening = new CaptureLogSink();
        Log.SetSinks(new ConsoleLogSink(), opening);
        FilePreferenceStore store;
        try
        {
            store = FilePreferenceStore.Open(folder);
        }
        catch (ProfileLockedException e)
        {
            Console.Error.WriteLine(e.Message);
            return ProfileInUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the profile folder {folder}: {e.Message}");
            return ProfileUnusable;
        }

        using (store)
        using (var logFile = new FileLogSink(Path.Combine(store.Folder, "corner-mart.log")))
        {
            foreach (var (level, message) in opening.Lines)
            {
                logFile.Write(level, message);
            }

            Log.SetSinks(new ConsoleLogSink(), logFile);
            PlayerPrefs.Store = store;
            if (options.Seed is { } seed)
            {
                GameRandom.InitState(seed);
            }

            GameBoot.Register();
            GameBoot.Start();
            RunHeadless(options);
            Runtime.Shutdown();
            PlayerPrefs.Save();
        }

        return 0;
    }

    private static void RunHeadless(DesktopOptions options)
    {
        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        for (var frame = 0; !stop && (options.Frames is null || frame < options.Frames); frame++)
        {
            Runtime.Tick(1f / 60f);
        }
    }
}

namespace CornerMart.Platform;

/// <summary>The running application: which platform it is on, and the game's request to end the run.</summary>
public static class Application
{
    private static readonly RuntimePlatform Detected = Detect();

    /// <summary>The platform the game runs on, detected at start.</summary>
    public static RuntimePlatform platform { get; internal set; } = Detected;

    /// <summary>Whether the game asked to quit; the back end ends the run after the current frame.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>The process exit code the game asked for; 0 until it asks.</summary>
    public static int exitCode { get; private set; }

    /// <summary>Whether the game's window has the player's attention: not minimised and focused. The back end reports it.</summary>
    public static bool isFocused { get; set; } = true;

    /// <summary>Raised once when the run ends, before the scenes are torn down: the last chance to save.</summary>
    public static event Action? quitting;

    /// <summary>Asks the back end to end the run with an exit code.</summary>
    public static void Quit(int code = 0)
    {
        quitRequested = true;
        exitCode = code;
    }

    /// <summary>Back to the detected platform and no quit request; only a fresh runtime and the test harness call it.</summary>
    internal static void Reset()
    {
        platform = Detected;
        quitRequested = false;
        exitCode = 0;
        isFocused = true;
        quitting = null;
    }

    /// <summary>Tells the quitting listeners; the runtime calls it as the run ends.</summary>
    internal static void RaiseQuitting() => quitting?.Invoke();

    private static RuntimePlatform Detect() =>
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : OperatingSystem.IsBrowser() ? RuntimePlatform.WebGL
        : OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;
}

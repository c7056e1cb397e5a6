namespace CornerMart.Desktop;

/// <summary>Whether a window can be opened at all: without a display server the window library crashes the process.</summary>
internal static class DisplayCheck
{
    /// <summary>What the player is told when there is no display.</summary>
    public const string NoDisplayMessage = "no display: run under a desktop session or use --headless";

    /// <summary>Whether this session has a display, judged from the environment on Linux (other systems always have one).</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}

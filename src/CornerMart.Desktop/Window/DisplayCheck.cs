using System.Globalization;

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

    /// <summary>
    /// Why a window of the size asked for cannot be opened on a screen of this size, or null when it fits. A window
    /// larger than its screen can never be seen whole; a screen that does not say its size (0) is not judged.
    /// </summary>
    public static string? SizeRefusal(int width, int height, int screenWidth, int screenHeight) =>
        screenWidth > 0 && screenHeight > 0 && (width > screenWidth || height > screenHeight)
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"A {width}x{height} window does not fit the screen ({screenWidth}x{screenHeight}): give --width and --height that fit, or use --fullscreen.")
            : null;
}

namespace CornerMart.Platform;

/// <summary>The render resolution of the 3D view; the back end scales it to the window.</summary>
public static class Screen
{
    /// <summary>Render width in pixels.</summary>
    public static int width { get; private set; } = 1280;

    /// <summary>Render height in pixels.</summary>
    public static int height { get; private set; } = 720;

    /// <summary>The full-screen mode last asked for.</summary>
    public static FullScreenMode fullScreenMode { get; private set; } = FullScreenMode.Windowed;

    /// <summary>The refresh rate last asked for (0: the display's own).</summary>
    public static int refreshRate { get; private set; }

    /// <summary>Sets the render resolution; on desktop the window stays as the player started it.</summary>
    public static void SetResolution(int w, int h, FullScreenMode mode, int hz = 0)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        fullScreenMode = mode;
        refreshRate = hz;
    }

    /// <summary>Back to 1280x720; only the test harness calls it.</summary>
    internal static void Reset() => SetResolution(1280, 720, FullScreenMode.Windowed);
}

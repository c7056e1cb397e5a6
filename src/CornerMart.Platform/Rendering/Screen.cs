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

    /// <summary>
    /// The most rows the desktop window renders the 3D view at when it follows the window's size (0: the window's
    /// own); the width follows the window's shape, as <see cref="ScaledToHeight"/> works it out.
    /// </summary>
    public static int renderHeightLimit { get; set; }

    /// <summary>Whether the game fills the display; on desktop the window follows it (as a borderless full-screen window).</summary>
    public static bool fullScreen
    {
        get => fullScreenMode != FullScreenMode.Windowed;
        set
        {
            if (value != fullScreen)
            {
                fullScreenMode = value ? FullScreenMode.FullScreenWindow : FullScreenMode.Windowed;
            }
        }
    }

    /// <summary>Sets the render resolution and the full-screen mode.</summary>
    public static void SetResolution(int w, int h, FullScreenMode mode, int hz = 0)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        fullScreenMode = mode;
        refreshRate = hz;
    }

    /// <summary>
    /// A screen of <paramref name="w"/> by <paramref name="h"/> brought to <paramref name="rows"/> rows with its shape
    /// kept: the width worked out in real numbers and taken up to the next whole pixel (2400 x 1080 at 640 rows is 1423 x 640).
    /// </summary>
    public static (int Width, int Height) ScaledToHeight(int w, int h, int rows) =>
        ((int)Math.Ceiling(w * (double)rows / h), rows);

    /// <summary>Back to 1280x720 in a window with no row limit; only the test harness calls it.</summary>
    internal static void Reset()
    {
        SetResolution(1280, 720, FullScreenMode.Windowed);
        renderHeightLimit = 0;
    }
}

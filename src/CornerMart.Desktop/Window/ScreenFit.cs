using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>
/// Where the render resolution (the engine's Screen) sits in the window: scaled to fit, centred, aspect kept.
/// Window points are pixels from the top left; screen points are render pixels from the bottom left.
/// </summary>
internal readonly record struct ScreenFit(float X, float Y, float Width, float Height, int ScreenWidth, int ScreenHeight)
{
    /// <summary>The fit of a screen resolution into a window.</summary>
    public static ScreenFit Of(int windowWidth, int windowHeight, int screenWidth, int screenHeight)
    {
        var scale = Math.Min(windowWidth / (float)screenWidth, windowHeight / (float)screenHeight);
        var width = screenWidth * scale;
        var height = screenHeight * scale;
        return new ScreenFit((windowWidth - width) * 0.5f, (windowHeight - height) * 0.5f, width, height, screenWidth, screenHeight);
    }

    /// <summary>Window pixels per screen pixel.</summary>
    public float Scale => Width / ScreenWidth;

    /// <summary>A window point (top-left origin) as a screen point (bottom-left origin).</summary>
    public Vector2 ToScreen(Vector2 window) =>
        new((window.X - X) / Scale, ScreenHeight - ((window.Y - Y) / Scale));

    /// <summary>A screen point (bottom-left origin) as a window point (top-left origin).</summary>
    public Vector2 ToWindow(Vector2 screen) =>
        new(X + (screen.X * Scale), Y + ((ScreenHeight - screen.Y) * Scale));
}

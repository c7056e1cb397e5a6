using System.Numerics;
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class DesktopScreenFitTests
{
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0f, 0f, 0f, 720f)]       // same size: only y turns over
    [InlineData(1280, 720, 1280, 720, 1280f, 720f, 1280f, 0f)]
    [InlineData(1280, 720, 1138, 640, 640f, 360f, 569f, 320f)]  // a smaller render resolution, scaled up to fill
    [InlineData(1600, 720, 1280, 720, 160f, 0f, 0f, 720f)]      // a wider window: bars left and right
    [InlineData(1600, 720, 1280, 720, 1440f, 720f, 1280f, 0f)]
    public void Window_points_become_render_pixels_from_the_bottom_left_and_back(
        int windowWidth, int windowHeight, int screenWidth, int screenHeight, float wx, float wy, float sx, float sy)
    {
        var fit = ScreenFit.Of(windowWidth, windowHeight, screenWidth, screenHeight);

        var screen = fit.ToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(wx, fit.ToWindow(screen).X, 2);
        Assert.Equal(wy, fit.ToWindow(screen).Y, 2);
    }
}

using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib = Raylib_cs.Raylib;

namespace CornerMart.Tests;

public class DesktopSmoothEdgesTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        game.Dispose();
    }

    // A white card turned on its side, unlit, in front of black: with sharp edges every pixel is one or the other;
    // smoothed, the pixels along its slanted sides take shades in between.
    [WindowFact]
    public void Smoothed_edges_shade_the_pixels_along_a_slanted_side_that_sharp_edges_leave_black_or_white()
    {
        var camera = DesktopTestScene.CameraAtOrigin();
        camera.backgroundColor = Color.black;
        var card = DesktopTestScene.Renderer("card", DesktopTestScene.QuadFacingBack(), new Vector3(0f, 0f, 3f), false, new Material("white", MaterialKind.Unlit));
        card.transform.eulerAngles = new Vector3(0f, 0f, 20f);
        using var window = GameWindow.Open(new DesktopOptions { Width = 320, Height = 180 });
        Assert.NotNull(window);

        var (sharpShades, sharpWhite) = Shades(window, "sharp.png");
        QualitySettings.antiAliasing = GameSettings.SmoothEdgesAntiAliasing;
        var (smoothShades, smoothWhite) = Shades(window, "smooth.png");

        Assert.True(sharpWhite > 1000, $"the card covers {sharpWhite} pixels");
        Assert.Equal(0, sharpShades);
        Assert.True(smoothShades > 100, $"{smoothShades} pixels in between along the card's sides");
        Assert.True(Math.Abs(smoothWhite - sharpWhite) < sharpWhite * 0.1, $"the smoothed card covers {smoothWhite} white pixels, the sharp one {sharpWhite}");
    }

    // How many pixels are neither black nor white, and how many are white.
    private (int Between, int White) Shades(GameWindow window, string name)
    {
        return WindowPicture.Measure(window, folder.Combine(name), image =>
        {
            var (between, white) = (0, 0);
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var grey = Raylib.GetImageColor(image, x, y).G;
                    between += grey is > 25 and < 230 ? 1 : 0;
                    white += grey >= 230 ? 1 : 0;
                }
            }

            return (between, white);
        });
    }
}

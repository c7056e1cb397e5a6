using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopShadeRenderTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        game.Dispose();
    }

    // Looking down at the foot of the base room's back wall: its baked dusk darkens the floor and the wall there, as a
    // blend over them, not as black paint.
    [WindowFact]
    public void The_foot_of_a_wall_is_darkened_by_its_shade_blended_over_the_floor()
    {
        game.LoadStore();
        RenderScene.Refresh();
        var camera = RenderScene.ViewCamera()!;
        camera.transform.position = new Vector3(5f, 1.6f, 2f);
        camera.transform.eulerAngles = new Vector3(35f, 90f, 0f);
        using var window = GameWindow.Open(new DesktopOptions { Width = 640, Height = 360 });
        Assert.NotNull(window);

        var shaded = Picture(window, "shaded.png");
        foreach (var shade in Shades.Renderers().ToList())
        {
            shade.enabled = false;
        }

        var bare = Picture(window, "bare.png");

        Assert.InRange(shaded / bare, 0.6, 0.97);
    }

    // The mean brightness of the view's lower half, where the wall meets the floor.
    private double Picture(GameWindow window, string name)
    {
        return WindowPicture.Measure(window, folder.Combine(name), image =>
            WindowPicture.MeanLuminance(image, 0, image.Height / 2, image.Width, image.Height - (image.Height / 2), step: 2));
    }
}

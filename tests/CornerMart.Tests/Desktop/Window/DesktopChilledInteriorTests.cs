using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopChilledInteriorTests : IDisposable
{
    private readonly GameHarness game = new(BenchScene.Seed);
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        game.Dispose();
    }

    // A stocked fridge seen through its glass at 22:00 glows brighter than the shop floor and walls around it: its
    // inside is lit by its own lamp, which neither the sun nor the ceiling lights dim.
    [WindowFact]
    public void At_night_a_fridge_glows_brighter_than_the_room_around_it()
    {
        GameBoot.Register();
        BenchScene.Load();
        BenchScene.Furnish();
        var clock = EngineObject.FindObjectOfType<TimeManager>()!;
        clock.currentTime = 1320f;
        game.Step(0.5f);
        clock.isPause = true;
        RenderScene.Refresh();
        var camera = RenderScene.ViewCamera()!;
        var fridge = ShelfManager.instance.fridges[0].transform;
        var front = fridge.forward;
        var yaw = MathF.Atan2(-front.X, -front.Z) * 180f / MathF.PI;
        var eye = fridge.position + (front * 1.3f) + new Vector3(0f, 1.1f, 0f);

        using var window = GameWindow.Open(new DesktopOptions { Width = 640, Height = 360 });
        Assert.NotNull(window);
        var inside = Picture(window, camera, eye, yaw, "fridge.png", Cool);
        var room = Picture(window, camera, eye, yaw + 180f, "room.png", _ => true);

        Assert.True(inside.Share > 0.2, $"only {inside.Share:P0} of the view into the fridge is its cool inside");
        Assert.True(inside.Brightness > room.Brightness * 1.1, $"the fridge's inside is {inside.Brightness:F1} and the room {room.Brightness:F1} at 22:00");
    }

    // The fridge's inside is the one cool colour in the warm store; the glass's light tint alone does not make a warm
    // colour count.
    private static bool Cool(Raylib_cs.Color c) => c.B > c.R + 20;

    // The share of the middle of the view whose pixels pass the filter, and their mean brightness.
    private (double Share, double Brightness) Picture(GameWindow window, Camera camera, Vector3 eye, float yaw, string name, Func<Raylib_cs.Color, bool> counts)
    {
        camera.transform.position = eye;
        camera.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        return WindowPicture.Measure(window, folder.Combine(name), image =>
            WindowPicture.Sample(image, image.Width / 4, image.Height / 4, (image.Width * 3 / 4) - (image.Width / 4), (image.Height * 3 / 4) - (image.Height / 4), 3, counts));
    }
}

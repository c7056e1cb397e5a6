using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopDayAndNightTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        game.Dispose();
    }

    // The store's ceiling lights do not follow the sun: at 22:00 the shop floor looks as it does at noon, while the
    // street beyond the shop front has gone dark.
    [WindowFact]
    public void At_night_the_store_keeps_its_light_and_the_street_goes_dark()
    {
        game.LoadStore();
        var clock = EngineObject.FindObjectOfType<TimeManager>()!;
        RenderScene.Refresh();
        var camera = RenderScene.ViewCamera()!;
        clock.timeScale = 300f;
        clock.currentTime = 715f;
        game.StepUntil(() => clock.currentTime >= 720f, 5f);
        clock.isPause = true;
        var (insideAtNoon, streetAtNoon) = Pictures(camera, "noon");
        clock.isPause = false;
        clock.currentTime = 1070f;
        game.StepUntil(() => clock.currentTime >= 1320f, 5f);
        clock.isPause = true;
        var (insideAtNight, streetAtNight) = Pictures(camera, "night");

        Assert.True(Math.Abs((insideAtNight / insideAtNoon) - 1.0) < 0.05, $"the store is {insideAtNight:F1} at 22:00 and {insideAtNoon:F1} at noon");
        Assert.True(streetAtNight < streetAtNoon * 0.75, $"the street is {streetAtNight:F1} at 22:00 and {streetAtNoon:F1} at noon");
    }

    // A clock set straight to 22:00 shows the night at once: a dark sky over the street, and the shop windows glowing
    // against a front wall gone dark, because the rooms behind them keep their own light.
    [WindowFact]
    public void At_night_the_sky_is_dark_and_the_shop_windows_glow_against_the_front()
    {
        // Without the tutorial's hints over the window.
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var clock = EngineObject.FindObjectOfType<TimeManager>()!;
        RenderScene.Refresh();
        var camera = RenderScene.ViewCamera()!;
        clock.isPause = true;
        clock.currentTime = 720f;
        game.Step(0.1f);
        using var window = GameWindow.Open(new DesktopOptions { Width = 640, Height = 360 });
        Assert.NotNull(window);
        var skyAtNoon = Picture(window, camera, new Vector3(-16f, 1.7f, 0f), new Vector3(-60f, 90f, 0f), "noon-sky.png");
        clock.currentTime = 1320f;
        clock.UpdateLighting();
        var skyAtNight = Picture(window, camera, new Vector3(-16f, 1.7f, 0f), new Vector3(-60f, 90f, 0f), "night-sky.png");
        var (glass, wall) = ShopWindow(window, camera);

        Assert.True(skyAtNight < Math.Min(60.0, skyAtNoon * 0.4), $"the sky is {skyAtNight:F1} at 22:00 and {skyAtNoon:F1} at noon");
        Assert.True(glass > wall * 3, $"at 22:00 the shop window is {glass:F1} and the wall beside it {wall:F1}");
    }

    // The mean brightness of the middle of a shop window and of the brick between it and the store's corner, seen
    // square on from the pavement.
    private (double Glass, double Wall) ShopWindow(GameWindow window, Camera camera)
    {
        const float side = 4.2f;
        camera.transform.position = new Vector3(-11.5f, 1.65f, side);
        camera.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        var front = StorePlan.StreetFront - StoreModels.WallThickness;
        return WindowPicture.Measure(window, folder.Combine("night-front.png"), image =>
            (Patch(image, camera, new Vector3(front, 1.4f, side)), Patch(image, camera, new Vector3(front, 1.4f, 6.4f))));
    }

    // The mean brightness of a small square of the picture round where a world point shows.
    private static double Patch(Raylib_cs.Image image, Camera camera, Vector3 world)
    {
        const int half = 8;
        var screen = camera.WorldToScreenPoint(world);
        var x = (int)(screen.X * image.Width / Screen.width);
        var y = image.Height - (int)(screen.Y * image.Height / Screen.height);
        return WindowPicture.MeanLuminance(image, x - half, y - half, 2 * half, 2 * half);
    }

    // The mean brightness of the middle of the view from inside the store towards its back and from the pavement
    // along the street.
    private (double Inside, double Street) Pictures(Camera camera, string time)
    {
        using var window = GameWindow.Open(new DesktopOptions { Width = 640, Height = 360 });
        Assert.NotNull(window);
        var inside = Picture(window, camera, new Vector3(-5f, 1.7f, 0f), 90f, $"{time}-inside.png");
        var street = Picture(window, camera, new Vector3(-11f, 1.7f, 0f), 180f, $"{time}-street.png");
        return (inside, street);
    }

    private double Picture(GameWindow window, Camera camera, Vector3 eye, float yaw, string name) =>
        Picture(window, camera, eye, new Vector3(15f, yaw, 0f), name);

    private double Picture(GameWindow window, Camera camera, Vector3 eye, Vector3 angles, string name)
    {
        camera.transform.position = eye;
        camera.transform.eulerAngles = angles;
        return WindowPicture.Measure(window, folder.Combine(name), image =>
            WindowPicture.MeanLuminance(image, image.Width / 4, image.Height / 3, image.Width / 2, image.Height / 2));
    }
}

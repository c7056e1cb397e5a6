using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib = Raylib_cs.Raylib;

namespace CornerMart.Tests;

public class DesktopWindowRenderTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly string picture = Path.Combine(Path.GetTempPath(), $"corner-mart-render-{Guid.NewGuid():N}.png");

    public void Dispose()
    {
        File.Delete(picture);
        game.Dispose();
    }

    // On machines with 11 to 18 rasteriser threads the larger window has the sky drawn behind the building, and the
    // smaller has it drawn first: both orders must give the same picture.
    [WindowTheory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    public void A_frame_shows_the_boxes_on_their_sides_with_an_outline_under_a_day_sky_and_the_hud_on_top(int width, int height)
    {
        DesktopTestScene.CameraAtOrigin();
        var red = new Material("red", MaterialKind.Unlit) { color = Color.red };
        var blue = new Material("blue", MaterialKind.Unlit) { color = new Color(0f, 0f, 1f) };
        var outline = new Material("OutlineMaterial", MaterialKind.Outline) { color = new Color(1f, 1f, 0f) };
        DesktopTestScene.Renderer("right", DesktopTestScene.Cube(), new Vector3(1.5f, 0f, 6f), false, red);
        DesktopTestScene.Renderer("left", DesktopTestScene.Cube(), new Vector3(-1.5f, 0f, 6f), true, blue, outline);

        // So far off that it is drawn as its box's sides that face the eye, each in its own colour: turned round, the
        // cube shows its +Z side, the magenta one.
        var far = DesktopTestScene.Cube("far cube");
        far.colors = [.. far.normals.Select(n => n.Z > 0.5f ? new Color(1f, 0f, 1f) : new Color(0f, 1f, 1f))];
        var white = new Material("white", MaterialKind.Unlit);
        DesktopTestScene.Renderer("far", far, new Vector3(0f, 0f, 100f), false, white).transform.eulerAngles = new Vector3(0f, 180f, 0f);
        RenderSettings.skybox = new Material("sky", MaterialKind.Sky);
        var hud = new GameObject("HUD").AddComponent<Canvas>();
        var panel = new GameObject("Panel").AddComponent<Image>();
        panel.transform.SetParent(hud.transform, false);
        panel.rectTransform.anchorMin = panel.rectTransform.anchorMax = panel.rectTransform.pivot = Vector2.Zero;
        panel.rectTransform.sizeDelta = new Vector2(300, 150); // 1920x1080 units: 200x100 pixels at 1280x720
        panel.color = new Color(0f, 1f, 0f);

        // Half-transparent white over the red box: the HUD is blended from its own picture, which must come out as
        // drawing it straight over the view would.
        var veil = new GameObject("Veil").AddComponent<Image>();
        veil.transform.SetParent(hud.transform, false);
        veil.rectTransform.anchorMin = veil.rectTransform.anchorMax = veil.rectTransform.pivot = Vector2.Zero;
        veil.rectTransform.anchoredPosition = new Vector2(1164, 510);
        veil.rectTransform.sizeDelta = new Vector2(60, 60);
        veil.color = new Color(1f, 1f, 1f, 0.5f);
        game.Frames(1);

        using (var window = GameWindow.Open(new DesktopOptions { Width = width, Height = height }))
        {
            Assert.NotNull(window);

            // The HUD is drawn straight in a frame where it changed and from its picture in the next ones: the
            // picture must follow the change.
            window.Present(null);
            window.Present(null);
            panel.color = new Color(0f, 0f, 1f);
            game.Frames(1);
            window.Present(null);
            window.Present(picture);
        }

        var image = Raylib.LoadImage(picture);
        try
        {
            // At 1280x720, 60 degrees of view: the boxes' near faces span 57 pixels either side of x = 640 +/- 156.
            // Everything scales with the window.
            Assert.Equal((width, height), (image.Width, image.Height));
            var scale = width / 1280f;
            AssertColour(image, 820, 360, scale, 255, 0, 0);   // +X is on the right
            AssertColour(image, 484, 360, scale, 0, 0, 255);   // -X on the left
            AssertColour(image, 412, 360, scale, 255, 255, 0); // the outline just outside the left box's silhouette
            AssertColour(image, 100, 680, scale, 0, 0, 255);   // the panel at the bottom left, over the 3D view
            AssertColour(image, 796, 360, scale, 255, 128, 128); // the veil over the red box
            AssertColour(image, 640, 360, scale, 255, 0, 255); // the far cube
            var sky = Raylib.GetImageColor(image, width / 2, 10);
            Assert.True(sky.B > 180 && sky.B > sky.R + 60, $"the sky at the top is {sky}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // (x, y) are pixels of a 1280x720 picture, scaled to the one at hand.
    private static void AssertColour(Raylib_cs.Image image, int x, int y, float scale, int r, int g, int b)
    {
        (x, y) = ((int)MathF.Round(x * scale), (int)MathF.Round(y * scale));
        var c = Raylib.GetImageColor(image, x, y);
        Assert.True(Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40, $"pixel ({x}, {y}) is {c}, not ({r}, {g}, {b})");
    }
}

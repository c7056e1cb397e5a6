/*
 * Checks that canvas scaling turns anchored layout units into the right screen pixels. Each test
 * builds its own UIFixture, because the screen size is what varies, and compares screenRect with
 * pixels worked out by hand. A size change takes a frame to run before the rectangle is read
 * again.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class CanvasScalingTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The third scale is the geometric mean of the two axis ratios to 1920x1080: sqrt(1 * 0.5) =
    /// 0.7071.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1920, 540, 0.70710677f)]
    public void A_button_anchored_bottom_right_lands_on_the_right_pixels_and_clicks_there(int width, int height, float scale)
    {
        var ui = new UIFixture(width, height);
        var button = ui.Button("Action", 0, 0, 0, 0);
        var rect = button.GetComponent<RectTransform>()!;
        // Anchor and pivot share the bottom right corner, so the button spans 40 to 240 units from
        // the right edge; at 1280x720 xMin is 1280 - 160 = 1120.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(1, 0);
        rect.anchoredPosition = new Vector2(-40, 40);
        rect.sizeDelta = new Vector2(200, 100);
        var clicks = UIFixture.CountClicks(button);

        var onScreen = rect.screenRect;
        game.Click(button);

        Assert.Equal(scale, ui.canvas.scaleFactor, 5);
        Assert.Equal(width - (240 * scale), onScreen.xMin, 3);
        Assert.Equal(width - (40 * scale), onScreen.xMax, 3);
        Assert.Equal(40 * scale, onScreen.yMin, 3);
        Assert.Equal(140 * scale, onScreen.yMax, 3);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_screen_resize_moves_anchored_elements_but_keeps_their_anchored_position()
    {
        var ui = new UIFixture();
        var settings = UIFixture.Place("Settings", ui.root, 0, 0, 100, 100);
        settings.anchorMin = settings.anchorMax = settings.pivot = Vector2.One;
        settings.anchoredPosition = new Vector2(-20, -20);
        var before = settings.screenRect;

        Screen.SetResolution(1280, 720, FullScreenMode.Windowed);
        game.Frames(1);

        Assert.Equal(new Rect(1800, 960, 100, 100), before);
        Assert.Equal(new Vector2(-20, -20), settings.anchoredPosition);
        // The 20 unit margin shrinks to 13.33 pixels, which puts the edge at 1266.67.
        Assert.Equal(1280f - (20f * 2f / 3f), settings.screenRect.xMax, 3);
    }
}

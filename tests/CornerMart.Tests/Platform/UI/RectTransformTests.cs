/*
 * Checks how a RectTransform's position, scale, anchors and offsets relate to the rectangle it
 * covers on screen. Values are written through one property and read back through others, without
 * running a frame in between except for the tap. Intermediate rectangles are stored before the
 * next change alters them.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class RectTransformTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Moving_or_scaling_the_transform_itself_moves_and_scales_the_element_like_a_growing_popup()
    {
        var popup = ui.Button("Popup", 100, 100, 200, 100);
        var rect = popup.GetComponent<RectTransform>()!;
        // Moving the pivot to the centre and the position to 200, 150 leaves the button covering
        // the same area, and makes scaling work around its middle.
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = new Vector2(200, 150);
        var clicks = UIFixture.CountClicks(popup);

        rect.transform.localPosition -= new Vector3(0, 30, 0);
        var sunk = (rect.anchoredPosition, rect.screenRect);
        rect.transform.localScale = new Vector3(0.5f);
        var shrunk = rect.screenRect;
        // At zero scale the button has no area, so even a tap at its centre must miss.
        rect.transform.localScale = Vector3.Zero;
        game.Tap(new Vector2(200, 120));

        Assert.Equal((new Vector2(200, 120), new Rect(100, 70, 200, 100)), sunk);
        Assert.Equal(new Rect(150, 95, 100, 50), shrunk);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_and_offsets_and_sizes_read_back()
    {
        var panel = UIFixture.Place("Panel", ui.root, 0, 0, 600, 400);
        var fill = UIFixture.Place("Fill", panel.transform, 0, 0, 0, 0);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        fill.offsetMin = new Vector2(10, 20);
        fill.offsetMax = new Vector2(-30, -40);
        var inset = fill.screenRect;

        panel.sizeDelta = new Vector2(800, 400);
        fill.SetSizeWithCurrentAnchors(RectAxis.Vertical, 100);

        // The width is 600 - 10 - 30 = 560 and the height 400 - 20 - 40 = 340.
        Assert.Equal(new Rect(10, 20, 560, 340), inset);
        Assert.Equal(new Vector2(760, 100), fill.rect.size);
        // sizeDelta is the size minus that of the area between the anchors: 760 - 800 = -40 and
        // 100 - 400 = -300.
        Assert.Equal(new Vector2(-40, -300), fill.sizeDelta);
    }
}

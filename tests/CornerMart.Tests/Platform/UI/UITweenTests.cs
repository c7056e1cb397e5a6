/*
 * Runs an image alpha, a canvas group alpha and a slider value tween side by side on stepped game
 * time, then checks the midpoint, the end values and the values the slider reported on the way.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class UITweenTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Alpha_and_slider_tweens_reach_their_ends_keeping_the_colour_and_reporting_values()
    {
        var image = ui.Image("Popup", 0, 0, 100, 100);
        image.color = new Color(0.2f, 0.4f, 0.6f, 0f);
        var group = UIFixture.Place("Panel", ui.root, 0, 0, 10, 10).gameObject.AddComponent<CanvasGroup>();
        var slider = ui.Image("Price", 0, 200, 400, 20).gameObject.AddComponent<Slider>();
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        image.TweenAlpha(1f, 0.5f).SetEase(Ease.Linear);
        group.TweenAlpha(0f, 0.5f);
        slider.TweenValue(1f, 0.5f);
        game.Step(0.25f);
        var halfway = image.alpha;
        // The steps add up to 0.75 seconds against tweens of 0.5, so the end values must be
        // reached exactly and not overshot.
        game.Step(0.5f);

        Assert.InRange(halfway, 0.45f, 0.55f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.color);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(1f, slider.value);
        Assert.Equal(1f, reported[^1]);
        // More than two reports show that the listener hears the values in between, not just the
        // final one.
        Assert.True(reported.Count > 2);
    }
}

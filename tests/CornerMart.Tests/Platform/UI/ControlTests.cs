/*
 * Exercises buttons, toggles, sliders and canvas groups through simulated pointer input. A test
 * builds controls with the shared UIFixture, attaches listeners that count or record, and then
 * drives the controls through the harness or by setting their properties. Raw input goes through
 * game.InputScript, with a frame run after each event so that it is handled before the next one.
 * The assertions compare what the listeners saw with the final state of the control.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class ControlTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Replacing_the_listeners_leaves_only_the_new_one_and_a_click_on_a_child_reaches_the_button()
    {
        var button = ui.Button("Action", 100, 100, 200, 80);
        // The label covers 110..290 by 110..170 on screen, so it lies under the button's centre
        // and is what the raycast finds; the click has to travel up to the parent button.
        var label = ui.Image("Label", 10, 10, 180, 60, button.transform);
        var ran = new List<string>();
        button.onClick.AddListener(() => ran.Add("old"));

        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => ran.Add("new"));
        game.Click(button);

        Assert.Same(label, ui.events.Raycast(new Vector2(200, 140)).graphic);
        Assert.Equal(["new"], ran);
    }

    [Fact]
    public void A_non_interactable_button_is_greyed_and_ignores_taps_until_switched_back()
    {
        var button = ui.Button("Sleep", 100, 100, 200, 80);
        var clicks = UIFixture.CountClicks(button);
        var image = button.GetComponent<Image>()!;

        button.interactable = false;
        game.Tap(new Vector2(200, 140));
        // The tint is sampled while the button is still off, since switching it back on restores
        // white.
        var greyed = image.drawTint;
        button.interactable = true;
        game.Tap(new Vector2(200, 140));

        Assert.Equal(button.disabledColor, greyed);
        Assert.Equal(Color.white, image.drawTint);
        // Two taps were made at the same point, and only the one after the button was switched
        // back on may count.
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_the_buttons_below_and_its_alpha_fades_them()
    {
        var panel = UIFixture.Place("Panel", ui.root, 0, 0, 800, 800);
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        // The button hangs below the panel, not the canvas root, so that the group applies to it.
        var button = ui.Button("Buy", 100, 100, 200, 80, panel.transform);
        var clicks = UIFixture.CountClicks(button);

        group.interactable = false;
        group.alpha = 0.5f;
        game.Tap(new Vector2(200, 140));

        Assert.Equal(0, clicks());
        // The two effects multiply: the group makes the button take its disabled colour, and the
        // group's alpha then halves that colour's alpha.
        Assert.Equal(button.disabledColor.a * 0.5f, button.GetComponent<Image>()!.drawTint.a, 5);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button()
    {
        var a = ui.Button("A", 100, 100, 200, 80);
        var b = ui.Button("B", 400, 100, 200, 80);
        var clicksA = UIFixture.CountClicks(a);
        var clicksB = UIFixture.CountClicks(b);
        var script = game.InputScript;

        // Press on A, slide to B, let go: nothing. Press on A, slide off and back, let go: A.
        script.PointerDown(new Vector2(200, 140));
        game.Frames(1);
        script.PointerMove(new Vector2(500, 140));
        game.Frames(1);
        script.PointerUp();
        game.Frames(1);
        script.PointerDown(new Vector2(200, 140));
        game.Frames(1);
        // This point is on neither button: A covers x 100..300 and B 400..600, both at y 100..180.
        script.PointerMove(new Vector2(800, 600));
        game.Frames(1);
        script.PointerMove(new Vector2(210, 140));
        game.Frames(1);
        script.PointerUp();
        game.Frames(1);

        // The first gesture gives no click to either button, and the second counts for A although
        // the pointer left it in between, because only the press and release positions decide.
        Assert.Equal((1, 0), (clicksA(), clicksB()));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_reports_each_new_state_once()
    {
        // The toggle starts switched on, which is why the first tap reports false.
        var toggle = ui.Image("Music", 100, 100, 80, 80).gameObject.AddComponent<Toggle>();
        var check = ui.Image("Check", 10, 10, 60, 60, toggle.transform);
        toggle.graphic = check;
        var reported = new List<bool>();
        toggle.onValueChanged.AddListener(reported.Add);

        game.Tap(new Vector2(140, 140));
        var checkShownAfterFirst = check.enabled;
        // This sets the value the toggle already has, so nothing is reported; the next line turns
        // it on silently, and the second tap then reports false again.
        toggle.isOn = false;
        toggle.SetIsOnWithoutNotify(true);
        game.Tap(new Vector2(140, 140));

        Assert.Equal([false, false], reported);
        Assert.False(checkShownAfterFirst);
        Assert.False(toggle.isOn);
    }

    /// <summary>
    /// The lower limit of 0 shows in -3 becoming 0. In the whole number row, 11 is clamped to 10
    /// and 9.6 then rounds to the same 10, so the last input adds no report.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 5f, 12f, -3f, 7.4f, 7.4f }, new[] { 5f, 10f, 0f, 7.4f })]
    [InlineData(true, new[] { 5.5f, 5.4f, 6.2f, 11f, 9.6f }, new[] { 6f, 5f, 6f, 10f })]
    public void A_slider_clamps_rounds_and_reports_only_changes(bool wholeNumbers, float[] inputs, float[] expected)
    {
        var slider = ui.Image("Price", 100, 100, 1000, 40).gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.wholeNumbers = wholeNumbers;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);

        foreach (var input in inputs)
        {
            slider.value = input;
        }

        Assert.Equal(expected, reported);
    }

    [Fact]
    public void A_slider_follows_the_finger_from_the_press_and_places_its_fill_and_handle()
    {
        var slider = ui.Image("Price", 100, 100, 1000, 40).gameObject.AddComponent<Slider>();
        var fill = ui.Image("Fill", 0, 0, 0, 0, slider.transform).rectTransform;
        var area = UIFixture.Place("Handle Area", slider.transform, 0, 0, 1000, 40);
        var handle = ui.Image("Handle", 0, 0, 20, 40, area.transform).rectTransform;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 1f;
        slider.maxValue = 3f;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        var script = game.InputScript;

        // The track runs from x 100 to 1100 for values 1 to 3, so a press at 350 is a quarter of
        // the way: 1 + 0.25 * 2 = 1.5.
        script.PointerDown(new Vector2(350, 120));
        game.Frames(1);
        var pressed = slider.value;
        // A move of only two pixels must already change the value, by 0.002 * 2 = 0.004, so no
        // drag threshold may apply here.
        script.PointerMove(new Vector2(352, 120));
        game.Frames(1);
        var nudged = slider.value;
        // This is beyond the right end of the track, so the value stops at 3.
        script.PointerMove(new Vector2(1500, 120));
        game.Frames(1);
        script.PointerUp();
        game.Frames(1);

        Assert.Equal(1.5f, pressed, 4);
        Assert.Equal(1.504f, nudged, 4);
        Assert.Equal(3f, slider.value);
        // Press, nudge and overshoot each report once; the release changes no value and adds none.
        Assert.Equal(3, reported.Count);
        // At the maximum, the fill's right anchor and the handle's anchor both reach 1.
        Assert.Equal(new Vector2(1f, 1f), fill.anchorMax);
        Assert.Equal(new Vector2(1f, 0f), handle.anchorMin);
    }
}

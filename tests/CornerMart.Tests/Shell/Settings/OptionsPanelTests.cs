/*
 * Works the mouse options in the settings panel with real drags and clicks and compares the
 * controls with LookOptions and the stored keys. The panel is opened, closed and opened again in
 * one test, which shows that the controls are filled from the stored values each time.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class OptionsPanelTests : IDisposable
{
    private readonly GameHarness game = new();

    public OptionsPanelTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
    }

    public void Dispose() => game.Dispose();

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    /// <summary>
    /// Gives the screen point at a share of the slider's width, at mid height. 0 is the left end
    /// and 1 the right, and a larger share lies beyond the slider.
    /// </summary>
    private static Vector2 End(Slider slider, float along)
    {
        var box = slider.GetComponent<RectTransform>()!.screenRect;
        return new Vector2(box.xMin + (box.width * along), box.center.Y);
    }

    [Fact]
    public void The_mouse_options_show_the_stored_look_options_and_keep_what_the_player_sets()
    {
        // Stored before the panel opens, so the slider can show 2 only by reading it.
        LookOptions.sensitivity = 2f;
        game.Click(Named("SettingsButton"));
        var options = EngineObject.FindObjectOfType<OptionsPanel>()!;
        var slider = options.sensitivitySlider;
        Assert.Equal((LookOptions.MinSensitivity, LookOptions.MaxSensitivity, 2f), (slider.minValue, slider.maxValue, slider.value));
        Assert.Equal("上下反转：关", options.invertYText.text);

        // Ends a fifth of the width past the right end, where the value has to stop at the
        // maximum.
        game.Drag(End(slider, 0.5f), End(slider, 1.2f));
        game.Click(Named("InvertYButton"));
        Assert.Equal((true, "上下反转：开"), (LookOptions.invertY, options.invertYText.text));
        game.Key(KeyCode.Escape);
        Assert.Equal((LookOptions.MaxSensitivity, 1), (LookOptions.sensitivity, PlayerPrefs.GetInt(LookOptions.InvertYKey)));

        LocalizationManager.GetInstance.setLang(LocalizationManager.english);
        // Escape closed the panel above and opens it here, now in the other language.
        game.Key(KeyCode.Escape);
        Assert.Equal((LookOptions.MaxSensitivity, "Invert Y: on"), (slider.value, options.invertYText.text));
        game.Click(Named("InvertYButton"));
        Assert.Equal((false, "Invert Y: off"), (LookOptions.invertY, options.invertYText.text));
    }
}

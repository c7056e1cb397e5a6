/*
 * Checks that options chosen in the settings panel are applied at once and again at the next
 * start. A new start is simulated by Restart, which throws away the whole harness and keeps just
 * the profile, so whatever carries over has been through the preference store. The tests change
 * options through the panel's controls, restart, and compare the managers, the screen and the
 * quality settings. The last test needs no store and reads damaged values straight from
 * GameSettings.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class GameSettingsTests : IDisposable
{
    /// <summary>
    /// Outlives each harness within a test and stands for the player's saved data between runs.
    /// </summary>
    private readonly MemoryPreferenceStore profile = new();
    private GameHarness game = new();

    public void Dispose() => game.Dispose();

    // A new run of the game on the same profile, started the way the desktop starts it and entered from the menu.
    private void Restart()
    {
        game.Dispose();
        game = new GameHarness();
        // Attached after the new harness is built and before Boot, so that the start-up already
        // reads the options of the earlier run.
        PlayerPrefs.Store = profile;
        game.Boot();
        game.EnterStoreFromMenu();
    }

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void Volumes_full_screen_and_quality_chosen_in_the_panel_are_applied_at_the_next_start()
    {
        // The profile is attached before the flag is set. Otherwise the flag would go to another
        // store and be missing after Restart.
        PlayerPrefs.Store = profile;
        PlayerPrefs.SetInt("Guided", 1);
        Restart();
        Assert.Equal((1f, 1f, false, QualityLevel.Balanced), (AudioManager.instance.musicVolume, AudioManager.instance.soundVolume, Screen.fullScreen, GameSettings.quality));

        game.Click(Named("SettingsButton"));
        var options = EngineObject.FindObjectOfType<OptionsPanel>()!;
        options.musicVolumeSlider.value = 0.25f;
        options.soundVolumeSlider.value = 0.5f;
        // The music plays at a base of 0.45 times the slider, so 0.1125 here. The sound effects
        // checked further down have a base of 0.8, which gives 0.4 at half volume.
        Assert.Equal(0.45f * 0.25f, AudioManager.instance.music.volume, 4);
        game.Click(Named("FullScreenButton"));
        game.Click(Named("QualityPerformance"));
        Assert.Equal((true, "全屏：开", QualityLevels.PerformanceRows), (Screen.fullScreen, options.fullScreenText.text, Screen.renderHeightLimit));
        game.Key(KeyCode.Escape);

        Restart();
        Assert.Equal((0.25f, 0.5f), (AudioManager.instance.musicVolume, AudioManager.instance.soundVolume));
        Assert.Equal(0.8f * 0.5f, AudioManager.instance.sound.volume, 4);
        Assert.Equal((true, QualityLevel.Performance, QualityLevels.PerformanceRows), (Screen.fullScreen, GameSettings.quality, Screen.renderHeightLimit));

        // F11 switches full screen back and keeps that too.
        game.Key(KeyCode.F11);
        Restart();
        Assert.False(Screen.fullScreen);
    }

    [Fact]
    public void Smooth_edges_turned_on_in_the_panel_apply_at_once_whatever_the_level_and_again_at_the_next_start()
    {
        PlayerPrefs.Store = profile;
        PlayerPrefs.SetInt("Guided", 1);
        Restart();
        Assert.Equal((false, 0), (GameSettings.smoothEdges, QualitySettings.antiAliasing));

        game.Click(Named("SettingsButton"));
        var options = EngineObject.FindObjectOfType<OptionsPanel>()!;
        Assert.Equal("抗锯齿：关", options.smoothEdgesText.text);
        game.Click(Named("SmoothEdgesButton"));
        Assert.Equal(("抗锯齿：开", GameSettings.SmoothEdgesAntiAliasing), (options.smoothEdgesText.text, QualitySettings.antiAliasing));
        game.Click(Named("QualityPerformance"));
        // Choosing a level sets its own group of quality values, and the anti-aliasing the player
        // asked for must survive that.
        Assert.Equal(GameSettings.SmoothEdgesAntiAliasing, QualitySettings.antiAliasing);
        game.Key(KeyCode.Escape);

        // Cleared by hand, so the value found after the restart must come from the stored option
        // and not from a leftover.
        QualitySettings.antiAliasing = 0;
        Restart();
        Assert.Equal((true, GameSettings.SmoothEdgesAntiAliasing), (GameSettings.smoothEdges, QualitySettings.antiAliasing));
        game.Click(Named("SettingsButton"));
        // The restart built a new scene, so the panel has to be looked up again.
        options = EngineObject.FindObjectOfType<OptionsPanel>()!;
        Assert.Equal("抗锯齿：开", options.smoothEdgesText.text);
        game.Click(Named("SmoothEdgesButton"));
        Assert.Equal((false, 0, "抗锯齿：关"), (GameSettings.smoothEdges, QualitySettings.antiAliasing, options.smoothEdgesText.text));
    }

    [Fact]
    public void Damaged_stored_options_read_as_the_defaults_with_a_warning()
    {
        // Three kinds of damage: not a number, above the top of the range, and a number that names
        // no level.
        PlayerPrefs.SetFloat(GameSettings.MusicVolumeKey, float.NaN);
        PlayerPrefs.SetFloat(GameSettings.SoundVolumeKey, 7f);
        PlayerPrefs.SetInt(GameSettings.QualityKey, 9);

        Assert.Equal((1f, 1f, QualityLevel.Balanced), (GameSettings.musicVolume, GameSettings.soundVolume, GameSettings.quality));
        // Each option was read once above, so three warnings mean one for each damaged value.
        Assert.Equal(3, game.Logs.At(LogLevel.Warning).Count(l => l.StartsWith("GameSettings:", StringComparison.Ordinal)));
    }
}

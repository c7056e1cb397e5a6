/*
 * Checks that loading the store with an unfinished tutorial clears the saved progress and leaves
 * the player's options alone. Both live in the same PlayerPrefs, so the wipe has to tell them
 * apart.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class OptionKeysTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_fresh_start_of_an_unfinished_tutorial_wipes_the_progress_but_keeps_every_option()
    {
        PlayerPrefs.SetInt("Guided", 0);
        PlayerPrefs.SetFloat("Money", 5f);
        PlayerPrefs.SetString("ShelfInfo", "Shelf:货架1;");
        LookOptions.sensitivity = 3f;
        LookOptions.invertY = true;
        // The volumes, full screen and quality all differ from their defaults, so an option lost
        // in the wipe would show up as a default below.
        GameSettings.musicVolume = 0.25f;
        GameSettings.soundVolume = 0.5f;
        GameSettings.fullScreen = true;
        GameSettings.quality = QualityLevel.Performance;

        game.LoadStore();

        // The starting money of 100 has replaced the stored 5.
        Assert.Equal(100f, PlayerPrefsManager.instance.money);
        // The key itself may exist again after the fresh start, so what counts is that the old
        // shelf is no longer in it.
        Assert.False(PlayerPrefs.HasKey("ShelfInfo") && PlayerPrefs.GetString("ShelfInfo").Contains("货架1", StringComparison.Ordinal));
        Assert.Equal((3f, true), (LookOptions.sensitivity, LookOptions.invertY));
        Assert.Equal((0.25f, 0.5f, true, QualityLevel.Performance), (GameSettings.musicVolume, GameSettings.soundVolume, GameSettings.fullScreen, GameSettings.quality));
    }
}

/*
 * Checks how experience turns into levels in a store loaded from saved preferences. Start writes
 * the keys before it loads the store, so each test begins at a chosen level; it then changes
 * experience and steps time so the bar and label animations can run before they are read.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class LevelManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static LevelManager Levels => EngineObject.FindObjectOfType<LevelManager>()!;

    private void Start(int level, float experience)
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetInt("Level", level);
        PlayerPrefs.SetFloat("Experience", experience);
        game.LoadStore();
    }

    /// <summary>
    /// At level 1 a gain of 200 pays 50 to reach level 2 and 100 to reach level 3, leaving 50.
    /// Level 8 keeps 5005 without climbing, and a loss leaves -15 stored while the bar shows 0.
    /// </summary>
    [Theory]
    [InlineData(1, 49f, 1f, 2, 0f, 100f)]
    [InlineData(1, 0f, 200f, 3, 50f, 150f)]
    [InlineData(7, 399f, 10f, 8, 9f, 2147483647f)]
    [InlineData(2, 99f, 1f, 3, 0f, 150f)]
    [InlineData(8, 5f, 5000f, 8, 5005f, 2147483647f)]
    [InlineData(3, 10f, -25f, 3, -15f, 150f)]
    public void Gains_climb_levels_with_the_surplus_carried_over(int level, float experience, float gain, int newLevel, float left, float barMaximum)
    {
        Start(level, experience);

        PlayerPrefsManager.instance.experience += gain;
        game.Step(0.6f);

        Assert.Equal((newLevel, left), (PlayerPrefsManager.instance.level, PlayerPrefsManager.instance.experience));
        Assert.Equal((newLevel, left), (PlayerPrefs.GetInt("Level"), PlayerPrefs.GetFloat("Experience")));
        Assert.Equal("超市等级:" + newLevel, Levels.levelText.text);
        Assert.Equal(barMaximum, Levels.experienceSlider.maxValue);
        Assert.Equal(Math.Max(left, 0f), Levels.experienceSlider.value, 3);
    }

    [Fact]
    public void A_restart_shows_the_stored_level_and_runs_the_bar_without_a_pop()
    {
        Start(3, 40f);

        Assert.Equal("超市等级:3", Levels.levelText.text);
        Assert.Equal(150f, Levels.experienceSlider.maxValue);
        game.Step(0.6f);
        Assert.Equal(40f, Levels.experienceSlider.value, 3);
        Assert.Equal(System.Numerics.Vector3.One, Levels.levelText.transform.localScale);
    }

    [Fact]
    public void A_level_up_pops_the_label_and_settles_back()
    {
        Start(1, 45f);

        // 45 + 10 passes the 50 that level 1 needs, so this gain triggers the pop.
        PlayerPrefsManager.instance.experience += 10f;
        game.Step(0.3f);
        Assert.Equal(1.2f, Levels.levelText.transform.localScale.X, 3);
        game.Step(0.25f);
        Assert.Equal(1f, Levels.levelText.transform.localScale.X, 3);
    }
}

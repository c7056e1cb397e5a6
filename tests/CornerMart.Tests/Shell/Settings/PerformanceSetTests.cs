/*
 * Pins the resolution and quality values that PerformanceSet and OptimizeSet leave behind. The
 * table test calls Apply directly with a level, while the others add the component to an object
 * and run a frame so that it acts by itself. Screen, QualitySettings and Application.platform are
 * shared state, so each case sets the resolution it starts from.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class PerformanceSetTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Performance goes down to 640 rows and Balanced to 720. The width keeps the proportions and
    /// is rounded up: 2400 × 640 / 1080 is 1422.2, so 1423 is expected. A screen that already has
    /// no more rows than the level keeps its size.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, QualityLevel.Performance, 1423, 640, true)]
    [InlineData(1920, 1080, QualityLevel.Performance, 1138, 640, true)]
    [InlineData(1136, 640, QualityLevel.Performance, 1136, 640, false)]
    [InlineData(800, 600, QualityLevel.Performance, 800, 600, false)]
    [InlineData(1920, 1080, QualityLevel.Balanced, 1280, 720, false)]
    [InlineData(2560, 1080, QualityLevel.Balanced, 1707, 720, false)]
    [InlineData(2400, 1080, QualityLevel.Quality, 2400, 1080, false)]
    public void A_level_brings_a_taller_screen_to_its_rows_and_leaves_a_short_one_and_its_quality_alone(
        int width, int height, QualityLevel level, int expectedWidth, int expectedHeight, bool lowTable)
    {
        Screen.SetResolution(width, height, FullScreenMode.Windowed);

        PerformanceSet.Apply(level, FullScreenMode.Windowed);

        Assert.Equal((expectedWidth, expectedHeight, FullScreenMode.Windowed), (Screen.width, Screen.height, Screen.fullScreenMode));
        // The limit is recorded for a short screen too, although its resolution stays as it was.
        Assert.Equal(QualityLevels.Rows(level), Screen.renderHeightLimit);
        var table = (QualitySettings.antiAliasing, QualitySettings.vSyncCount, QualitySettings.softParticles, QualitySettings.anisotropicFiltering,
            QualitySettings.shadows, QualitySettings.pixelLightCount, QualitySettings.shadowDistance, QualitySettings.shadowCascades,
            QualitySettings.asyncUploadPersistentBuffer, QualitySettings.resolutionScalingFixedDPIFactor,
            QualitySettings.streamingMipmapsMaxFileIORequests, QualitySettings.maxQueuedFrames);
        // The low values come with Performance on a screen that had to shrink. Balanced keeps the
        // ordinary ones even when it shrinks the screen, and so does Performance at 1136 by 640.
        Assert.Equal(lowTable ? (0, 0, false, false, false, 1, 1f, 0, false, 0.5f, 1, 1) : (0, 1, true, true, true, 4, 40f, 2, true, 1f, 1024, 2), table);
    }

    [Fact]
    public void A_phone_always_runs_the_low_level_full_screen_and_a_desktop_keeps_its_window()
    {
        // The stored level would leave 2400 by 1080 alone, so the 640 rows on the phone show that
        // the platform overrules it.
        PlayerPrefs.SetInt(GameSettings.QualityKey, (int)QualityLevel.Quality);
        foreach (var (platform, expected) in new[] { (RuntimePlatform.Android, (1423, 640, FullScreenMode.FullScreenWindow)), (RuntimePlatform.Linux, (2400, 1080, FullScreenMode.Windowed)) })
        {
            Application.platform = platform;
            // Set again in each round, because the phone's round has changed both size and mode.
            Screen.SetResolution(2400, 1080, FullScreenMode.Windowed);
            new GameObject("PerformanceSet").AddComponent<PerformanceSet>();
            game.Frames(1);
            Assert.Equal(expected, (Screen.width, Screen.height, Screen.fullScreenMode));
        }
    }

    [Fact]
    public void The_web_adjustment_runs_at_360_rows_in_a_full_screen_window_only_on_the_web_or_on_demand()
    {
        Screen.SetResolution(2400, 1080, FullScreenMode.Windowed);
        var set = new GameObject("OptimizeSet").AddComponent<OptimizeSet>();
        game.Frames(1);
        // Adding the component off the web changes nothing. The work has to be asked for through
        // Change.
        Assert.Equal((2400, 1080), (Screen.width, Screen.height));

        // 2400 × 360 / 1080 gives a width of 800. The second call starts from 360 rows and must
        // come out the same, so repeated calls do not shrink the screen further.
        set.Change();
        Assert.Equal((800, 360, FullScreenMode.FullScreenWindow, 1), (Screen.width, Screen.height, Screen.fullScreenMode, Screen.refreshRate));
        set.Change();
        Assert.Equal((800, 360), (Screen.width, Screen.height));
    }
}

/*
 * Plays the desktop game in a process of its own on a temporary profile folder and judges it by
 * its exit code, its standard error and the files it leaves. A folder counts as in use while a
 * FilePreferenceStore is open on it, so two tests hold one open during the run to make the game
 * refuse. xUnit makes a new instance for each test, so each gets its own folder, disposed of
 * afterwards.
 */
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class DesktopProfileFolderTests : IDisposable
{
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task A_log_file_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        // A folder standing where the log file belongs makes the write fail without touching
        // permissions.
        Directory.CreateDirectory(profile.Combine("corner-mart.log"));

        var (exitCode, _, errors) = await DesktopProcess.Run(["--headless", "--frames", "30", "--profile", profile.Path]);

        Assert.Equal(0, exitCode);
        Assert.Single(errors.Split('\n'), line => line.StartsWith("[Warning] Could not write the log file", StringComparison.Ordinal));
        Assert.Contains("prefs.json", profile.FileNames());
    }

    [Fact]
    public async System.Threading.Tasks.Task A_headless_second_game_on_the_profile_says_why_on_standard_error_and_exits_with_an_error()
    {
        using var first = FilePreferenceStore.Open(profile.Path);

        var (exitCode, _, errors) = await DesktopProcess.Run(["--headless", "--frames", "30", "--profile", profile.Path]);

        Assert.Equal(GameHost.ProfileInUse, exitCode);
        Assert.Contains($"Another Corner Mart is already using the profile folder '{profile.Path}'", errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_windowed_second_game_on_the_profile_shows_why_in_a_window_of_its_own()
    {
        using var first = FilePreferenceStore.Open(profile.Path);
        var picture = Path.Combine(Path.GetTempPath(), $"corner-mart-refusal-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, _, _) = await DesktopProcess.Run(["--frames", "5", "--screenshot", picture, "--profile", profile.Path]);

            Assert.Equal(GameHost.ProfileInUse, exitCode);
            // LoadImage hands back unmanaged memory, hence the UnloadImage in the inner finally.
            var image = Raylib_cs.Raylib.LoadImage(picture);
            try
            {
                Assert.Equal(960, image.Width);
                var corner = Raylib_cs.Raylib.GetImageColor(image, 4, 4);
                Assert.True(corner.R > 60 && corner.G < 50, $"the window's background is {corner.R},{corner.G},{corner.B}");
            }
            finally
            {
                Raylib_cs.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            // Delete accepts a file that is not there, so a run that drew no picture still fails
            // with its own assertion.
            File.Delete(picture);
        }
    }
}

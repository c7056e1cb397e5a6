/*
 * Runs the game as a child process with both display variables removed, so it finds no display
 * even when the tests run on a desktop.
 */
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class DesktopNoDisplayTests
{
    [Fact]
    public async System.Threading.Tasks.Task Without_a_display_the_game_says_so_and_exits_with_an_error_before_touching_the_profile()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Only the name is made here, so a folder found there afterwards is the game's doing.
        var profile = Path.Combine(Path.GetTempPath(), "corner-mart-no-display-" + Guid.NewGuid().ToString("N"));
        var (exitCode, _, errors) = await DesktopProcess.Run(["--profile", profile], "DISPLAY", "WAYLAND_DISPLAY");

        Assert.Equal(GameHost.NoWindow, exitCode);
        Assert.Equal("no display: run under a desktop session or use --headless", errors.Trim());
        Assert.False(Directory.Exists(profile));
    }
}

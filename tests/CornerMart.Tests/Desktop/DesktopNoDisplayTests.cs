/*
 * Starts the built desktop game as a child process with both display variables removed, then
 * checks its exit code, its error text and that it left no profile folder behind. It does its work
 * on Linux only and passes at once elsewhere.
 */
using System.Diagnostics;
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

        // The path is new for each run and is not created here, so a folder found there afterwards
        // can only come from the child.
        var profile = Path.Combine(Path.GetTempPath(), "corner-mart-no-display-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CornerMart.Desktop.dll"));
        start.ArgumentList.Add("--profile");
        start.ArgumentList.Add(profile);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60)); // only guards against a hang
        // Reading of the error stream starts before the output stream is awaited, so the child
        // cannot block on a full pipe in either one.
        var errors = process.StandardError.ReadToEndAsync(patience.Token);
        await process.StandardOutput.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);

        Assert.Equal(GameHost.NoWindow, process.ExitCode);
        Assert.Equal("no display: run under a desktop session or use --headless", (await errors).Trim());
        Assert.False(Directory.Exists(profile));
    }
}

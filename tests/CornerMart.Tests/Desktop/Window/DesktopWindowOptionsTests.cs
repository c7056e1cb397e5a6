/*
 * Checks how the desktop program answers a screenshot path it cannot write and a window size that
 * does not fit. Two tests start the built program through RunGame and judge its exit code and
 * text, while the size theory calls DisplayCheck.SizeRefusal directly and opens no window. Each
 * test case gets its own GUID-named work folder, made in the constructor and deleted with its
 * contents by Dispose.
 */
using System.Diagnostics;
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class DesktopWindowOptionsTests : IDisposable
{
    private readonly string work = Path.Combine(Path.GetTempPath(), "corner-mart-window-options-" + Guid.NewGuid().ToString("N"));

    public DesktopWindowOptionsTests() => Directory.CreateDirectory(work);

    public void Dispose() => Directory.Delete(work, recursive: true);

    [WindowFact]
    public async System.Threading.Tasks.Task A_screenshot_that_cannot_be_saved_fails_the_run()
    {
        // A file where the picture's folder should be.
        var blocker = Path.Combine(work, "not-a-folder");
        File.WriteAllText(blocker, "");

        var run = await RunGame("--frames", "2", "--screenshot", Path.Combine(blocker, "shot.png"));

        Assert.Equal(GameHost.ScreenshotFailed, run.Code);
        Assert.Contains("Could not save the screenshot to " + Path.Combine(blocker, "shot.png"), run.Errors, StringComparison.Ordinal);
    }

    [WindowFact]
    public async System.Threading.Tasks.Task A_window_larger_than_the_screen_is_refused_with_a_sentence_before_it_shows()
    {
        // The pattern leaves the screen's size open, since it depends on the machine running the
        // test.
        var run = await RunGame("--frames", "2", "--width", "16384", "--height", "16384");

        Assert.Equal(GameHost.NoWindow, run.Code);
        Assert.Matches(@"A 16384x16384 window does not fit the screen \(\d+x\d+\): give --width and --height that fit, or use --fullscreen\.", run.Errors);
    }

    /// <summary>
    /// The limit is inclusive and either side alone can break it: 1920 wide fits a 1920 screen,
    /// 1921 does not, and 800x1081 is refused for its height only. Null means no refusal.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, null)]
    [InlineData(1920, 1080, 1920, 1080, null)]
    [InlineData(1921, 1080, 1920, 1080, "A 1921x1080 window does not fit the screen (1920x1080): give --width and --height that fit, or use --fullscreen.")]
    [InlineData(800, 1081, 1920, 1080, "A 800x1081 window does not fit the screen (1920x1080): give --width and --height that fit, or use --fullscreen.")]
    [InlineData(4000, 3000, 0, 0, null)] // a screen that does not say its size is not judged
    public void A_window_size_is_judged_against_the_screen(int width, int height, int screenWidth, int screenHeight, string? refusal) =>
        Assert.Equal(refusal, DisplayCheck.SizeRefusal(width, height, screenWidth, screenHeight));

    // The exit code and standard error of a windowed run on a throw-away profile.
    private async System.Threading.Tasks.Task<(int Code, string Errors)> RunGame(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CornerMart.Desktop.dll"));
        start.ArgumentList.Add("--profile");
        start.ArgumentList.Add(Path.Combine(work, "profile"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(120)); // only guards against a hang
        // Both reads start before the wait, because a child that fills a redirected pipe blocks
        // until it is read, and waiting first could then last until the token cancels.
        var errors = process.StandardError.ReadToEndAsync(patience.Token);
        var output = process.StandardOutput.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);
        // Standard output is put before standard error, so the tests find a message in Errors
        // whichever stream carried it.
        return (process.ExitCode, await output + await errors);
    }
}

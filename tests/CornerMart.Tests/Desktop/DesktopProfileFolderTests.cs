namespace CornerMart.Tests;

public sealed class DesktopProfileFolderTests : IDisposable
{
    private readonly TempFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public async System.Threading.Tasks.Task A_log_file_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        Directory.CreateDirectory(profile.Combine("corner-mart.log"));

        var (exitCode, _, errors) = await DesktopProcess.Run(["--headless", "--frames", "30", "--profile", profile.Path]);

        Assert.Equal(0, exitCode);
        Assert.Single(errors.Split('\n'), line => line.StartsWith("[Warning] Could not write the log file", StringComparison.Ordinal));
        Assert.Contains("prefs.json", profile.FileNames());
    }
}

/*
 * Checks the desktop bench in two ways: the percentile arithmetic of FrameSamples directly, and
 * the headless bench as a real child process. The second test starts the built program with a
 * throwaway home folder, then reads its exit code, its output and whatever it left in that folder.
 * The folder is deleted whether or not the checks pass.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class DesktopBenchTests
{
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4, 4)]
    [InlineData(new double[] { 10, 1, 9, 2, 8, 3, 7, 4, 6, 5 }, 5, 10, 10)]
    public void Frame_samples_answer_nearest_rank_percentiles(double[] samples, double median, double p95, double p99)
    {
        var frames = new FrameSamples(samples.Length);
        foreach (var sample in samples)
        {
            frames.Add(sample);
        }

        // Nearest rank picks an actual sample and never averages. Of four sorted samples the
        // median is the second, so 4, 1, 3, 2 gives 2 and not 2.5; the 95th percentile has rank
        // 3.8, rounded up to the fourth.
        Assert.Equal((median, p95, p99), (frames.Median, frames.Percentile(95), frames.Percentile(99)));
        Assert.Equal(samples.Sum(), frames.Total);
        // With no samples the median is zero, not an exception.
        Assert.Equal(0, new FrameSamples(0).Median);
    }

    [Fact]
    public async System.Threading.Tasks.Task The_headless_bench_prints_its_summary_line_and_leaves_no_profile_behind()
    {
        var home = Path.Combine(Path.GetTempPath(), "corner-mart-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CornerMart.Desktop.dll"));
            foreach (var argument in new[] { "--headless", "--bench", "--frames", "30" })
            {
                start.ArgumentList.Add(argument);
            }

            // Both variables point into the temporary folder, so a profile saved under either
            // would appear there and fail the check that it is still empty.
            start.Environment["HOME"] = home;
            start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");

            using var process = Process.Start(start)!;
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(120)); // only guards against a hang
            // Starts draining the error stream before waiting on the output. Were the two read one
            // after the other, a child that filled the error pipe would block and neither side
            // would finish.
            var errors = process.StandardError.ReadToEndAsync(patience.Token);
            var output = await process.StandardOutput.ReadToEndAsync(patience.Token);
            await process.WaitForExitAsync(patience.Token);

            // The exit code comes first, so that a failed run reports the child's own error text.
            Assert.True(process.ExitCode == 0, await errors);
            Assert.Empty((await errors).Trim());
            var lines = output.Trim().Split('\n');
            // Only the first and last lines are matched; lines between them may vary. The counts
            // of fixtures and customers are fixed, so changing the bench scene means changing this
            // pattern.
            Assert.Matches(new Regex(@"^bench scene: 35 fixtures, \d+ goods on the shelves, 8 customers \(\d queueing\), headless"), lines[0]);
            Assert.Matches(new Regex(@"^bench sim_median=\d+\.\d+ sim_p99=\d+\.\d+ speed=\d+$"), lines[^1].Trim());
            Assert.Empty(Directory.EnumerateFileSystemEntries(home));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}

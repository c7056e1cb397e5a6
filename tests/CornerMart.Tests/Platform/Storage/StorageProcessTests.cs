/*
 * Checks the folder lock and the safety of saves between real processes, with PrefsProbe running
 * as the child. One test holds the folder here while the child tries to open it; the other kills a
 * child during its save loop and opens what it left behind.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class StorageProcessTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_process_is_refused_the_profile_until_it_is_released(bool lockFileDeleted)
    {
        if (lockFileDeleted && OperatingSystem.IsWindows())
        {
            return; // a held lock file cannot be deleted there
        }

        // The store needs no name: it is held until the block ends, and its disposal there is what
        // lets the second probe run succeed.
        using (FilePreferenceStore.Open(folder.Path))
        {
            if (lockFileDeleted)
            {
                File.Delete(folder.Combine("prefs.lock"));
            }

            var (exitCode, output) = PrefsProbe.Run("open", folder.Path);
            Assert.Equal(1, exitCode);
            Assert.Contains($"Another Corner Mart is already using the profile folder '{folder.Path}'", output, StringComparison.Ordinal);
        }

        var (laterExitCode, laterOutput) = PrefsProbe.Run("open", folder.Path);
        Assert.Equal(0, laterExitCode);
        Assert.Contains("opened", laterOutput, StringComparison.Ordinal);
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_its_last_whole_save_or_the_one_after()
    {
        // The fixed seed repeats the same 20 delays of 0 to 14 ms. The folder is kept between
        // rounds, so each child starts on what the last one left.
        var random = new Random(20261222);
        for (var round = 0; round < 20; round++)
        {
            var lastReported = SaveUntilKilled(random.Next(0, 15));

            // Opening at all shows that the kill released the lock.
            List<string> notices = [];
            using var store = FilePreferenceStore.Open(folder.Path, notices.Add);
            Assert.Empty(notices);
            // The kill can land after a save is in place but before it is reported. With 7
            // reported last, the file may hold 7 or 8.
            Assert.InRange(SaveLoopRecord.Read(store), lastReported, lastReported + 1);
        }

        Assert.DoesNotContain(folder.FileNames(), name => name.Contains("corrupt", StringComparison.Ordinal));
    }

    // Answers the last step the probe reported saved before it was killed.
    private int SaveUntilKilled(int delayMilliseconds)
    {
        using var probe = PrefsProbe.Start("save-loop", folder.Path);
        // Waiting for the first line makes sure that the child is running and one step is
        // reported, so Max has a number to work on.
        List<string> lines = [probe.ReadLine()];
        Thread.Sleep(delayMilliseconds); // where in a save the kill lands, not a wait for anything
        lines.AddRange(probe.KillAndReadRest());
        return lines.Max(line => int.Parse(line["saved ".Length..], CultureInfo.InvariantCulture));
    }
}

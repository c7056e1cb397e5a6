/*
 * Exercises FilePreferenceStore on real files in a temporary folder: round trips, failed saves,
 * damaged or unreadable files, and a second open of the same folder. Tests open stores through
 * Open(), which wires in the collected notices, a fixed clock and a disk that can be told to fail,
 * and look past the store at the file itself with IntOnDisk. An open store holds its folder, so a
 * test must dispose one before it can open the next. The log sink is static state, so the
 * constructor installs a capturing one and Dispose puts a console sink back.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class StorageFileTests : IDisposable
{
    /// <summary>
    /// Must match DamageFound: 2026-12-22 23:15:00 UTC becomes 20261222T231500Z. Change one and the
    /// other has to follow.
    /// </summary>
    private const string KeptName = "prefs.json.corrupt-20261222T231500Z";
    private static readonly DateTime DamageFound = new(2026, 12, 22, 23, 15, 0, DateTimeKind.Utc);

    private readonly TempFolder folder = new();
    private readonly CaptureLogSink log = new();
    private readonly FaultyDisk disk = new();
    private readonly List<string> notices = [];

    public StorageFileTests() => Log.SetSinks(log);

    /// <summary>
    /// Each row is a label and the raw bytes of a file the reader must reject as a whole. Several
    /// hold a readable part, such as the integer 5 in the row with one key under two types, and
    /// even that must not be loaded. 4294967296 is 2^32, past the largest int, 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "bad JSON", "{\"ints\": {\"Money\": 5,"u8.ToArray() },
        { "empty", [] },
        { "not an object", "[1, 2, 3]"u8.ToArray() },
        { "section not an object", "{\"ints\": [5]}"u8.ToArray() },
        { "unknown section", "{\"bools\": {\"Guided\": true}}"u8.ToArray() },
        { "text as an integer", "{\"ints\": {\"Money\": \"5\"}}"u8.ToArray() },
        { "fraction as an integer", "{\"ints\": {\"Money\": 5.5}}"u8.ToArray() },
        { "integer out of range", "{\"ints\": {\"Money\": 4294967296}}"u8.ToArray() },
        { "unknown word as a float", "{\"floats\": {\"Money\": \"lots\"}}"u8.ToArray() },
        { "one key under two types", "{\"ints\": {\"Money\": 5}, \"strings\": {\"Money\": \"5\"}}"u8.ToArray() },
        { "truncated", Truncated() },
        { "binary garbage", [0xFF, 0xFE, 0x00, 0x9C, 0x80, 0x7B, 0xC3, 0x28] },
    };

    private string PrefsFile => folder.Combine("prefs.json");

    public void Dispose()
    {
        Log.SetSinks(new ConsoleLogSink());
        folder.Dispose();
    }

    [Fact]
    public void Values_of_every_type_come_back_from_the_file_in_a_new_store()
    {
        // The block disposes the store, which releases the folder; otherwise the second Open()
        // would be refused.
        using (var store = Open())
        {
            store.SetInt("Level", -42);
            store.SetFloat("Money", 100.25f);
            // Mixes characters JSON has to escape (quote, backslash, line feed, tab, U+0001) with
            // text outside ASCII.
            store.SetString("ShelfInfo", "货架 \"A\"\n\\ \t \u0001 end");
            store.SetString("", "empty key");
            // One key is set under two types in turn. The later set must drop the earlier value
            // whatever its type, or the file would hold the key twice, which the reader treats as
            // damage.
            store.SetInt("Replaced", 1);
            store.SetString("Replaced", "now a string");
            Assert.True(store.Save());
        }

        using var reopened = Open();
        Assert.True(reopened.TryGetInt("Level", out var level));
        Assert.Equal(-42, level);
        Assert.True(reopened.TryGetFloat("Money", out var money));
        Assert.Equal(100.25f, money);
        Assert.True(reopened.TryGetString("ShelfInfo", out var shelves));
        Assert.Equal("货架 \"A\"\n\\ \t \u0001 end", shelves);
        Assert.True(reopened.TryGetString("", out var empty));
        Assert.Equal("empty key", empty);
        Assert.False(reopened.TryGetInt("Replaced", out _));
        Assert.True(reopened.TryGetString("Replaced", out var replaced));
        Assert.Equal("now a string", replaced);
    }

    [Theory]
    [InlineData(0x80000000u)] // negative zero
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x007FFFFFu)] // largest subnormal
    [InlineData(0x00800000u)] // smallest normal
    [InlineData(0x7F7FFFFFu)] // largest finite
    [InlineData(0xFF7FFFFFu)] // most negative finite
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x4B800001u)] // 16777218, past the exact integers
    [InlineData(0x7F800000u)] // infinity
    [InlineData(0xFF800000u)] // negative infinity
    [InlineData(0xFFC00000u)] // the runtime's NaN
    [InlineData(0x7FC00000u)] // the other quiet NaN
    [InlineData(0x7F800001u)] // a NaN with a payload
    public void Floats_read_back_bit_exact(uint bits)
    {
        // A decimal comma must not leak into the file.
        using var culture = new CultureScope("de-DE");
        using (var store = Open())
        {
            store.SetFloat("Value", BitConverter.UInt32BitsToSingle(bits));
            Assert.True(store.Save());
        }

        using var reopened = Open();
        Assert.True(reopened.TryGetFloat("Value", out var value));
        // Compares bits because comparing values would hide losses: negative zero equals zero, and
        // float.Equals takes any two NaNs as equal whatever their payload.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(value));
    }

    [Fact]
    public void A_set_reaches_the_disk_only_with_the_next_save()
    {
        using var store = Open();
        store.SetInt("Money", 5);
        // Before the first save there is no file at all, not even an empty one.
        Assert.False(File.Exists(PrefsFile));

        store.Save();
        store.SetInt("Money", 9);
        // Memory holds 9 by now while the file still holds the 5 of the last save.
        Assert.Equal(5, IntOnDisk("Money"));

        store.Save();
        Assert.Equal(9, IntOnDisk("Money"));
    }

    [Fact]
    public void A_reload_finds_what_was_saved_and_forgets_what_was_not()
    {
        using var store = Open();
        store.SetInt("Money", 5);
        store.Save();
        store.SetInt("Money", 9);
        store.SetString("Unsaved", "x");

        // Reloads the store that is still open, so the 9 and the unsaved key have to be dropped
        // from memory, not just missed by a new store.
        store.Reload();

        Assert.True(store.TryGetInt("Money", out var money));
        Assert.Equal(5, money);
        Assert.False(store.HasKey("Unsaved"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_keeps_the_values_for_the_next_save()
    {
        using var store = Open();
        store.SetInt("Money", 1);
        store.Save();
        store.SetInt("Money", 2);

        // A folder in the temporary file's place makes the write fail, even for root.
        var blocker = Directory.CreateDirectory(folder.Combine("prefs.json.tmp"));
        Assert.False(store.Save());
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains(PrefsFile, StringComparison.Ordinal));
        Assert.Equal(1, IntOnDisk("Money"));
        Assert.True(store.TryGetInt("Money", out var money));
        Assert.Equal(2, money);

        // With the folder gone the same store saves again without a new SetInt, so the 2 on disk
        // can only come from the value it kept in memory.
        blocker.Delete();
        Assert.True(store.Save());
        Assert.Equal(2, IntOnDisk("Money"));
    }

    /// <summary>
    /// The rows are a complete leftover beside a real file, a cut-off leftover beside a real file,
    /// and a complete leftover alone. Even the last must not be adopted: the key is then missing
    /// and the out value is 0. Opening also removes the leftover without a notice.
    /// </summary>
    [Theory]
    [InlineData(true, "{\"ints\": {\"Money\": 999}}")]
    [InlineData(true, "{\"ints\": {\"Mo")]
    [InlineData(false, "{\"ints\": {\"Money\": 999}}")]
    public void A_leftover_temporary_file_never_replaces_the_real_one(bool realFileExists, string leftover)
    {
        if (realFileExists)
        {
            using var first = Open();
            first.SetInt("Money", 1);
            first.Save();
        }

        File.WriteAllText(folder.Combine("prefs.json.tmp"), leftover);
        using var store = Open();
        Assert.Equal(realFileExists, store.TryGetInt("Money", out var money));
        Assert.Equal(realFileExists ? 1 : 0, money);
        Assert.Empty(notices);
        Assert.DoesNotContain("prefs.json.tmp", folder.FileNames());
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_logged_and_the_store_starts_empty(string damage, byte[] contents)
    {
        // The kept file's time stays Gregorian under a culture with another calendar.
        using var culture = new CultureScope("th-TH");
        File.WriteAllBytes(PrefsFile, contents);

        using var store = Open();
        Assert.False(store.HasKey("Money"), damage);
        // Byte for byte the damaged contents, so nothing was rewritten on the way. Under th-TH a
        // culture-formatted year would read 2569 instead of 2026, and this name would not exist.
        Assert.Equal(contents, File.ReadAllBytes(folder.Combine(KeptName)));
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains(KeptName, StringComparison.Ordinal));
        var notice = Assert.Single(notices);
        Assert.StartsWith("存档文件已损坏", notice, StringComparison.Ordinal);
        Assert.Contains(KeptName, notice, StringComparison.Ordinal);

        // Damage does not block saving: a new prefs.json is written beside the kept copy, which
        // has to stay untouched.
        store.SetInt("Money", 7);
        Assert.True(store.Save());
        Assert.Equal(7, IntOnDisk("Money"));
        Assert.Equal(contents, File.ReadAllBytes(folder.Combine(KeptName)));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        // Neither text is valid JSON, and the clock always answers DamageFound, so both files want
        // the same kept name. The second must take the suffix -2 rather than overwrite the first.
        File.WriteAllText(PrefsFile, "first");
        Open().Dispose();
        File.WriteAllText(PrefsFile, "second");
        Open().Dispose();

        Assert.Equal("first", File.ReadAllText(folder.Combine(KeptName)));
        Assert.Equal("second", File.ReadAllText(folder.Combine(KeptName + "-2")));
    }

    [Fact]
    public void A_second_open_of_the_folder_is_refused_until_the_first_is_disposed()
    {
        var first = Open();
        var refused = Assert.Throws<ProfileLockedException>(Open);
        Assert.Contains($"Another Corner Mart is already using the profile folder '{folder.Path}'", refused.Message, StringComparison.Ordinal);

        first.Dispose();
        // Opening without an exception is the check here: disposing the first store must have
        // released the folder.
        Open().Dispose();
    }

    [Theory]
    [InlineData(5)] // an I/O error
    [InlineData(28)] // no space left
    [InlineData(30)] // the file system went read-only
    public void A_save_that_cannot_be_flushed_fails_keeps_the_old_file_and_tells_the_player_once(int error)
    {
        using var store = Open();
        store.SetInt("Money", 1);
        Assert.True(store.Save());

        // The store holds the same disk object, so setting the error here affects the store that
        // is already open. Zero switches the fault off again.
        disk.FlushError = error;
        store.SetInt("Money", 2);
        Assert.False(store.Save());
        // The second failure in a row must be silent for the player: two failed saves, but a
        // single notice below.
        Assert.False(store.Save());
        Assert.Equal(1, IntOnDisk("Money"));
        Assert.DoesNotContain("prefs.json.tmp", folder.FileNames());
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains($"errno {error}", StringComparison.Ordinal));
        Assert.StartsWith("存档保存失败", Assert.Single(notices), StringComparison.Ordinal);

        // A save that succeeds ends the run of failures, which is what lets the next failure raise
        // a second notice.
        disk.FlushError = 0;
        Assert.True(store.Save());
        Assert.Equal(2, IntOnDisk("Money"));

        // A new spell of failures is news again.
        disk.FlushError = error;
        Assert.False(store.Save());
        Assert.Equal(2, notices.Count);
    }

    [Theory]
    [InlineData("no permission")]
    [InlineData("an I/O error")]
    [InlineData("a folder in its place")]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_nothing_is_saved_over_it(string fault)
    {
        using (var first = Open())
        {
            first.SetInt("Money", 5);
            first.Save();
        }

        switch (fault)
        {
            case "no permission":
                disk.ReadFault = new UnauthorizedAccessException($"Access to the path '{PrefsFile}' is denied.");
                break;
            case "an I/O error":
                disk.ReadFault = new IOException("Input/output error");
                break;
            default:
                // The file has to go first, since a folder cannot be created under the name of an
                // existing file.
                File.Delete(PrefsFile);
                Directory.CreateDirectory(PrefsFile);
                break;
        }

        // Taken before Open() so that later comparison covers both opening and saving. The read
        // faults live only in the disk object, so File.ReadAllBytes still works here; null marks
        // the case with a folder in the file's place.
        var before = Directory.Exists(PrefsFile) ? null : File.ReadAllBytes(PrefsFile);
        using var store = Open();
        Assert.False(store.HasKey("Money"));
        Assert.Contains(PrefsFile, Assert.Single(notices), StringComparison.Ordinal);
        Assert.Contains(log.At(LogLevel.Error), line => line.Contains(PrefsFile, StringComparison.Ordinal));

        store.SetInt("Money", 7);
        // The store came up empty because the file could not be read, not because it was damaged.
        // Saving now would replace the 5 on disk with a file that knows only the 7, so Save must
        // refuse, and without a second notice.
        Assert.False(store.Save());
        Assert.Single(notices);
        Assert.DoesNotContain(folder.FileNames(), name => name.Contains("corrupt", StringComparison.Ordinal));
        if (before is null)
        {
            Assert.True(Directory.Exists(PrefsFile));
        }
        else
        {
            Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        }
    }

    [Fact]
    public void A_deleted_lock_file_does_not_let_a_second_store_in()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // a held lock file cannot be deleted there
        }

        using var first = Open();
        // Where this is allowed, the name disappears while the first store keeps its handle. A
        // lock resting only on the file at this path would let the next store create a new file
        // and lock that one instead.
        File.Delete(folder.Combine("prefs.lock"));

        Assert.Throws<ProfileLockedException>(Open);
        first.Dispose();
        Open().Dispose();
    }

    /// <summary>
    /// Writes a valid file with the real writer and keeps the first half of its bytes, so the
    /// object is never closed and the cut follows any change of format.
    /// </summary>
    private static byte[] Truncated()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Money", 5);
        store.SetString("ShelfInfo", "0,1,2;3,4,5");
        var whole = PreferenceFileFormat.Write(store);
        return whole[..(whole.Length / 2)];
    }

    /// <summary>
    /// The clock and the disk are fixed per test, not per store, so a store opened later in a test
    /// sees the same time and the same faults.
    /// </summary>
    private FilePreferenceStore Open() => FilePreferenceStore.Open(folder.Path, notices.Add, () => DamageFound, disk);

    /// <summary>
    /// Parses the file directly instead of opening a store, so it can look while a store still
    /// holds the folder. A missing key fails the test rather than answering 0.
    /// </summary>
    private int IntOnDisk(string key)
    {
        Assert.True(PreferenceFileFormat.Read(File.ReadAllBytes(PrefsFile)).TryGetInt(key, out var value));
        return value;
    }
}

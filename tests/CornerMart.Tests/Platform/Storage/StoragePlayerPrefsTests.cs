/*
 * Exercises the static PlayerPrefs calls against the store they forward to: defaults for missing
 * keys, typed reads, deletion and swapping the store. That store is shared static state, so the
 * constructor and Dispose both reset it, and a key written by one test cannot answer a read in the
 * next.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class StoragePlayerPrefsTests : IDisposable
{
    public StoragePlayerPrefsTests() => PlayerPrefs.Reset();

    public void Dispose() => PlayerPrefs.Reset();

    [Fact]
    public void Missing_keys_answer_the_defaults()
    {
        Assert.Equal(0, PlayerPrefs.GetInt("Level"));
        Assert.Equal(1, PlayerPrefs.GetInt("Level", 1));
        Assert.Equal(0f, PlayerPrefs.GetFloat("Money"));
        Assert.Equal(100f, PlayerPrefs.GetFloat("Money", 100f));
        Assert.Equal("", PlayerPrefs.GetString("lang"));
        Assert.Equal("cn", PlayerPrefs.GetString("lang", "cn"));
        // Asking with a default does not write it, so the key is still absent after the reads
        // above.
        Assert.False(PlayerPrefs.HasKey("Level"));
    }

    [Fact]
    public void A_key_read_as_another_type_answers_the_default_and_a_set_of_another_type_replaces_it()
    {
        PlayerPrefs.SetFloat("Money", 12.5f);
        // The value is held as a float, so the integer read answers its default 7 rather than a
        // converted 12.
        Assert.Equal(7, PlayerPrefs.GetInt("Money", 7));
        Assert.Equal("none", PlayerPrefs.GetString("Money", "none"));
        Assert.Equal(12.5f, PlayerPrefs.GetFloat("Money"));

        PlayerPrefs.SetString("Money", "12.5");
        // Text is not parsed into a number, even when it looks like one.
        Assert.Equal(-1f, PlayerPrefs.GetFloat("Money", -1f));
        Assert.Equal("12.5", PlayerPrefs.GetString("Money"));
        Assert.True(PlayerPrefs.HasKey("Money"));
    }

    [Fact]
    public void DeleteKey_removes_one_key_and_DeleteAll_every_key()
    {
        PlayerPrefs.SetInt("Level", 3);
        PlayerPrefs.SetInt("Experience", 40);
        PlayerPrefs.SetString("lang", "en");

        PlayerPrefs.DeleteKey("Level");
        Assert.False(PlayerPrefs.HasKey("Level"));
        Assert.Equal(40, PlayerPrefs.GetInt("Experience"));

        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("Experience"));
        Assert.False(PlayerPrefs.HasKey("lang"));
    }

    [Fact]
    public void Calls_go_to_the_plugged_store_and_Reset_starts_a_fresh_one()
    {
        var store = new MemoryPreferenceStore();
        PlayerPrefs.Store = store;
        PlayerPrefs.SetInt("Level", 2);
        // Reading through the store itself proves the write went there and not to some other copy.
        Assert.True(store.TryGetInt("Level", out var level));
        Assert.Equal(2, level);

        PlayerPrefs.Reset();
        Assert.NotSame(store, PlayerPrefs.Store);
        Assert.False(PlayerPrefs.HasKey("Level"));
    }
}

/*
 * Checks how LocalizationManager picks its first language, parses its text table and looks up
 * keys. The manager comes into being on the first read of GetInstance, so tests prepare the
 * bridge, the stored language and the table before touching it. Both then reads a key in the two
 * languages, and the parsing tests compare the warnings as a complete list.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell.Localization;

public class LocalizationManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static LocalizationManager WithTable(string table)
    {
        Resources.Register(LocalizationContent.LangPath, table);
        return LocalizationManager.GetInstance;
    }

    /// <summary>
    /// Leaves the manager set to "en". In the result, null means that the key is not in the table,
    /// while an empty string means that the key is there with no text in that language.
    /// </summary>
    private static (string? Zh, string? En) Both(LocalizationManager manager, string key)
    {
        manager.setLang("zh");
        var zh = manager.GetValue(key);
        manager.setLang("en");
        return (zh, manager.GetValue(key));
    }

    [Theory]
    [InlineData("overseas", null, "en")]
    [InlineData("hw", null, "zh")]
    [InlineData("none", null, "zh")]
    [InlineData("overseas", "zh", "zh")]
    [InlineData("oppo", "en", "en")]
    public void The_first_use_starts_in_the_stored_language_or_in_the_channels(string channel, string? stored, string expected)
    {
        var host = FakeHost.Attach();
        host.Answers["getChannel"] = channel;
        new GameObject("RewardNode").AddComponent<Constant>().isTest = false;
        // Gives the bridge its first frame before the manager asks it for the channel.
        game.Frames(1);
        if (stored is not null)
        {
            PlayerPrefs.SetString("lang", stored);
        }

        // This read is the first use. It has to come before the PlayerPrefs check, because it is
        // also what writes the chosen language back.
        Assert.Equal(expected, LocalizationManager.GetInstance.language);
        Assert.Equal(expected, PlayerPrefs.GetString("lang"));
        Assert.Same(LocalizationManager.GetInstance, LocalizationManager.GetInstance);
    }

    [Fact]
    public void Without_a_bridge_the_first_use_is_Chinese()
    {
        Assert.Equal("zh", LocalizationManager.GetInstance.language);
        Assert.Equal("zh", PlayerPrefs.GetString("lang"));
    }

    [Fact]
    public void Lookups_answer_the_current_language_with_no_fallback()
    {
        // "only_zh" has an empty English part, which is returned as it is and not replaced by the
        // Chinese one. "more" has a fourth part, which is ignored.
        var manager = WithTable("title=卡册=Card Book\nonly_zh=中文=\nmore=甲=B=ignored");

        Assert.Equal(("卡册", "Card Book"), Both(manager, "title"));
        Assert.Equal(("中文", string.Empty), Both(manager, "only_zh"));
        Assert.Equal(("甲", "B"), Both(manager, "more"));
        Assert.Equal((null, null), Both(manager, "missing"));
        // Keys are matched by case: "title" is in the table, "Title" is not.
        Assert.Equal((null, null), Both(manager, "Title"));

        // Any code but "zh" reads the English texts.
        manager.setLang("fr");
        Assert.Equal("Card Book", manager.GetValue("title"));
        Assert.Equal("fr", PlayerPrefs.GetString("lang"));
    }

    [Fact]
    public void Malformed_and_repeated_lines_are_reported_by_number_and_skipped()
    {
        var manager = WithTable("a=甲=A\r\nbroken=乙\n\nb=丙=B\na=丁=D\n=戊=E\nc=己=C");

        // The first entry for a key stands; the later "丁" and "D" are dropped.
        Assert.Equal(("甲", "A"), Both(manager, "a"));
        Assert.Equal(("丙", "B"), Both(manager, "b"));
        Assert.Equal(("己", "C"), Both(manager, "c"));
        Assert.Equal((null, null), Both(manager, "broken"));
        Assert.Equal(
            [
                "Localization: My/lang line 2 is not key=Chinese=English; skipped",
                "Localization: My/lang line 3 is not key=Chinese=English; skipped",
                "Localization: My/lang line 5 repeats the key 'a'; skipped",
                "Localization: My/lang line 6 is not key=Chinese=English; skipped",
            ],
            game.Logs.At(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_table_file_is_logged_and_every_label_is_empty()
    {
        // A newly made folder is empty, so the table file is certain to be missing.
        var folder = Directory.CreateTempSubdirectory().FullName;
        game.ExpectError("lang.txt");
        try
        {
            LocalizationContent.Register(folder);

            Assert.Null(LocalizationManager.GetInstance.GetValue("hud_use"));
            Assert.Single(game.Errors, e => e.StartsWith("Localization: ", StringComparison.Ordinal) && e.Contains("lang.txt", StringComparison.Ordinal));
            // The loss is reported twice: an error when the file is registered, and a warning when
            // the manager finds no table.
            Assert.Single(game.Logs.At(LogLevel.Warning), w => w.Contains("no text table at My/lang", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_table_loads_whole_in_both_languages()
    {
        LocalizationContent.Register();
        var manager = LocalizationManager.GetInstance;

        // Malformed and repeated lines cause warnings, so an empty list after the manager is made
        // means that no line of the table was skipped.
        Assert.Empty(game.Logs.At(LogLevel.Warning));
        Assert.Equal(("交互", "Use"), Both(manager, "hud_use"));
    }
}

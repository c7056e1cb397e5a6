using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The game's labels in Chinese and English: one text table loaded when the manager is first used, the current
/// language kept in the preference "lang", and lookups by key with no fallback to the other language.
/// </summary>
public sealed class LocalizationManager : ILocalization
{
    /// <summary>The code of Chinese.</summary>
    public const string chinese = "zh";

    /// <summary>The code of English.</summary>
    public const string english = "en";

    private static LocalizationManager? _instance;

    // Key to Chinese text and key to English text.
    private readonly Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    private LocalizationManager(string? table)
    {
        if (table is null)
        {
            Log.Warning($"Localization: no text table at {LocalizationContent.LangPath}; localised labels stay empty");
            return;
        }

        // A table that ends its last line has no empty line after it.
        var lines = table.Split('\n');
        var count = table.EndsWith('\n') ? lines.Length - 1 : lines.Length;
        for (var i = 0; i < count; i++)
        {
            Add(lines[i], i + 1);
        }
    }

    /// <summary>The manager, made on first use.</summary>
    public static LocalizationManager GetInstance => _instance ??= Create();

    /// <summary>The current language code; anything but <see cref="chinese"/> reads the English texts.</summary>
    public string language { get; private set; } = chinese;

    /// <summary>Makes <paramref name="lan"/> the current language and stores it under "lang".</summary>
    public void setLang(string lan)
    {
        language = lan;
        PlayerPrefs.SetString(LanguageToggle.Key, lan);
        PlayerPrefs.Save();
    }

    /// <summary>The text for <paramref name="key"/> in the current language, or null when that language lacks the key.</summary>
    public string? GetValue(string key) =>
        (language == chinese ? dic1 : dic2).TryGetValue(key, out var text) ? text : null;

    /// <summary>Forgets the manager; only the test harness calls it.</summary>
    internal static void Reset() => _instance = null;

    private static LocalizationManager Create()
    {
        var manager = new LocalizationManager(Resources.Load<string>(LocalizationContent.LangPath));
        if (!PlayerPrefs.HasKey(LanguageToggle.Key))
        {
            PlayerPrefs.SetString(LanguageToggle.Key, FirstLanguage());
        }

        manager.setLang(PlayerPrefs.GetString(LanguageToggle.Key));
        return manager;
    }

    // Builds for abroad start in English; every other channel, and a run without a bridge, in Chinese.
    private static string FirstLanguage() =>
        EngineObject.IsAlive(Constant.instance) && Constant.instance.getChannel() == ChannelNames.Overseas ? english : chinese;

    private void Add(string line, int number)
    {
        // A table saved with Windows line ends would otherwise keep the carriage return in every English text.
        var fields = line.TrimEnd('\r').Split('=');
        if (fields.Length < 3 || fields[0].Length == 0)
        {
            Log.Warning($"Localization: {LocalizationContent.LangPath} line {number} is not key=Chinese=English; skipped");
            return;
        }

        if (!dic1.TryAdd(fields[0], fields[1]))
        {
            Log.Warning($"Localization: {LocalizationContent.LangPath} line {number} repeats the key '{fields[0]}'; skipped");
            return;
        }

        dic2[fields[0]] = fields[2];
    }
}

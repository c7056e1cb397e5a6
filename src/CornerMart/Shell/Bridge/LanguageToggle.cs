using CornerMart.Platform;

namespace CornerMart;

/// <summary>The menu's language switch between Chinese and English, kept in the preference "lang".</summary>
public static class LanguageToggle
{
    /// <summary>The preference key of the chosen language code.</summary>
    public const string Key = "lang";

    /// <summary>What the switch applies its choice through; none set means the localisation manager.</summary>
    public static ILocalization? localization { get; set; }

    /// <summary>Stores "en" after "zh" and "zh" after anything else, applies it through the manager and answers it.</summary>
    public static string Toggle()
    {
        var next = PlayerPrefs.GetString(Key) == LocalizationManager.chinese ? LocalizationManager.english : LocalizationManager.chinese;
        PlayerPrefs.SetString(Key, next);
        PlayerPrefs.Save();
        (localization ?? LocalizationManager.GetInstance).setLang(next);
        return next;
    }
}

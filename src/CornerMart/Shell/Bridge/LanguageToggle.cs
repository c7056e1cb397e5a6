using CornerMart.Platform;

namespace CornerMart;

/// <summary>The menu's language switch between Chinese and English, kept in the preference "lang".</summary>
public static class LanguageToggle
{
    /// <summary>The preference key of the chosen language code.</summary>
    public const string Key = "lang";

    /// <summary>The code of Chinese.</summary>
    public const string Chinese = "zh";

    /// <summary>The code of English.</summary>
    public const string English = "en";

    /// <summary>
    /// The localisation manager, registered by the manager itself once it is made; until then nothing shows a
    /// localised label, and the manager reads the stored choice when it is made.
    /// </summary>
    public static ILocalization? localization { get; set; }

    /// <summary>Stores "en" after "zh" and "zh" after anything else, applies it through the manager and answers it.</summary>
    public static string Toggle()
    {
        var next = PlayerPrefs.GetString(Key) == Chinese ? English : Chinese;
        PlayerPrefs.SetString(Key, next);
        PlayerPrefs.Save();
        localization?.setLang(next);
        return next;
    }
}

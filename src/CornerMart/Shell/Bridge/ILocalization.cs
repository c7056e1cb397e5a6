namespace CornerMart;

/// <summary>The localisation manager as the menu's language button sees it.</summary>
public interface ILocalization
{
    /// <summary>Makes <paramref name="lan"/> the current language and stores it under "lang".</summary>
    void setLang(string lan);
}

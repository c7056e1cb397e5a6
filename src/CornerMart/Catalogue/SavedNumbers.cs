using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Reads saved numbers, refusing any the game never writes: a damaged or edited profile must not hand out money,
/// levels or fixtures, nor hang the start with an absurd count. A refused value is logged with its key and stored
/// again as its replacement, so the warning comes once.
/// </summary>
public static class SavedNumbers
{
    /// <summary>A float that the game keeps finite; a missing key or a non-finite value gives the default.</summary>
    public static float Finite(string key, float defaultValue) => Amount(key, defaultValue, float.NegativeInfinity);

    /// <summary>An amount that never goes below zero (money); anything else gives the default.</summary>
    public static float NotNegative(string key, float defaultValue) => Amount(key, defaultValue, 0f);

    /// <summary>
    /// A count from <paramref name="least"/>, which is also its default, up to <paramref name="most"/>. Too high a count
    /// becomes <paramref name="most"/>, keeping as much of the player's progress as the game can hold.
    /// </summary>
    public static int Count(string key, int least, int most)
    {
        var stored = PlayerPrefs.GetInt(key, least);
        var count = Math.Clamp(stored, least, Math.Max(least, most));
        if (count != stored)
        {
            Replace(key, stored.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
            PlayerPrefs.SetInt(key, count);
        }

        return count;
    }

    private static float Amount(string key, float defaultValue, float least)
    {
        var stored = PlayerPrefs.GetFloat(key, defaultValue);
        if (float.IsFinite(stored) && stored >= least)
        {
            return stored;
        }

        Replace(key, stored.ToString(CultureInfo.InvariantCulture), defaultValue.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.SetFloat(key, defaultValue);
        return defaultValue;
    }

    /// <summary>What the player is told, once however many values were replaced; the log names each.</summary>
    public const string Notice = "存档中有不可能的数值，已改为默认值（详见日志）";

    private static void Replace(string key, string stored, string replacement)
    {
        Log.Warning($"存档值不可能，已替换：{key}={stored} → {replacement}");
        PlayerNotices.Post(Notice);
    }
}

using System.Globalization;

namespace CornerMart;

/// <summary>
/// Reading the fields of the saved text records strictly: enumerations by their exact names only (no numbers, no
/// lists of names), plain decimal integers and finite non-negative prices with "." whatever the device's culture.
/// </summary>
internal static class RecordFields
{
    /// <summary>The enumerator with exactly this name.</summary>
    public static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        value = default;
        return Array.IndexOf(Enum.GetNames<T>(), text) >= 0 && Enum.TryParse(text, ignoreCase: false, out value);
    }

    /// <summary>A whole number written as plain decimal digits, possibly signed.</summary>
    public static bool TryInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite, non-negative price.</summary>
    public static bool TryPrice(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value >= 0f;
}

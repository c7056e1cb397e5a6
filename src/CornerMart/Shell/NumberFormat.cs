using System.Globalization;

namespace CornerMart;

/// <summary>
/// The game's two number formats, the same under every culture: money with exactly two decimals, and the
/// general format (at most seven significant digits, no trailing zeros) for other prices, costs and profits.
/// </summary>
public static class NumberFormat
{
    /// <summary>Exactly two decimals with "." (7.5 → "7.50").</summary>
    public static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>At most seven significant digits, no trailing zeros, "." (7.5 → "7.5", 0.1f → "0.1").</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

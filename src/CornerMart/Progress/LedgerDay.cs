using System.Globalization;

namespace CornerMart;

/// <summary>
/// One game day of the store's books: what came in (sales, goods paid back), what went out (stock, fixtures,
/// expansions) and how many customers paid or walked out over a price.
/// </summary>
public sealed class LedgerDay
{
    private const int FieldCount = 7;

    public LedgerDay(int day) => Day = day;

    /// <summary>The game day, counted from 1.</summary>
    public int Day { get; }

    /// <summary>Money taken at the counter.</summary>
    public float Sales { get; set; }

    /// <summary>Money spent on boxes of goods.</summary>
    public float Stock { get; set; }

    /// <summary>Money spent on shelves, fridges and freezers.</summary>
    public float Fixtures { get; set; }

    /// <summary>Money spent on expansions of the building.</summary>
    public float Expansions { get; set; }

    /// <summary>Money paid back at cost for goods that were never sold.</summary>
    public float Refunds { get; set; }

    /// <summary>Customers who paid for everything they brought to the counter.</summary>
    public int Served { get; set; }

    /// <summary>Customers who left because a price was too high.</summary>
    public int Refused { get; set; }

    /// <summary>Everything bought at the terminal.</summary>
    public float Purchases => Stock + Fixtures + Expansions;

    /// <summary>What the day added to the money: takings and paybacks less purchases.</summary>
    public float Profit => Sales + Refunds - Purchases;

    /// <summary>The stored form: the seven figures, invariant, separated by ';'.</summary>
    public string Write() => string.Join(';', Number(Sales), Number(Stock), Number(Fixtures), Number(Expansions), Number(Refunds),
        Served.ToString(CultureInfo.InvariantCulture), Refused.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads the stored form of <paramref name="day"/>; answers null when it is not one the game writes (a wrong count
    /// of fields, a figure that is no number, negative or not finite).
    /// </summary>
    public static LedgerDay? Read(int day, string stored)
    {
        var fields = stored.Split(';');
        if (fields.Length != FieldCount)
        {
            return null;
        }

        var amounts = new float[5];
        for (var i = 0; i < amounts.Length; i++)
        {
            if (!float.TryParse(fields[i], NumberStyles.Float, CultureInfo.InvariantCulture, out amounts[i]) || !float.IsFinite(amounts[i]) || amounts[i] < 0f)
            {
                return null;
            }
        }

        if (!Count(fields[5], out var served) || !Count(fields[6], out var refused))
        {
            return null;
        }

        return new LedgerDay(day)
        {
            Sales = amounts[0],
            Stock = amounts[1],
            Fixtures = amounts[2],
            Expansions = amounts[3],
            Refunds = amounts[4],
            Served = served,
            Refused = refused,
        };
    }

    private static bool Count(string field, out int count) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out count);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}

using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Shows one day of the books, figure by figure, beside the chart of the week up to it. Following today, it shows the
/// day under way and repaints only when the books have moved since it last looked.
/// </summary>
public sealed class LedgerView : Behaviour
{
    /// <summary>The figure texts, in the order of <see cref="Values"/>.</summary>
    public Text[] figures = [];

    /// <summary>The day number under each slot of the chart.</summary>
    public Text[] dayLabels = [];

    /// <summary>The chart's picture.</summary>
    public LedgerChart chart = null!;

    /// <summary>Whether the view keeps showing the day under way.</summary>
    public bool followsToday;

    private int shownVersion = -1;

    /// <summary>The day on show, or null before the first.</summary>
    public LedgerDay? Shown { get; private set; }

    /// <summary>The figures as shown, in display order: day, sales, stock, fixtures, expansions, paid back, profit, served, refused.</summary>
    public static string[] Values(LedgerDay day) =>
    [
        day.Day.ToString(CultureInfo.InvariantCulture), NumberFormat.F2(day.Sales), NumberFormat.F2(day.Stock),
        NumberFormat.F2(day.Fixtures), NumberFormat.F2(day.Expansions), NumberFormat.F2(day.Refunds), NumberFormat.F2(day.Profit),
        day.Served.ToString(CultureInfo.InvariantCulture), day.Refused.ToString(CultureInfo.InvariantCulture),
    ];

    /// <summary>Shows <paramref name="day"/> and paints the week up to it.</summary>
    public void Show(LedgerDay day, IReadOnlyList<LedgerDay> week)
    {
        Shown = day;
        var values = Values(day);
        for (var i = 0; i < figures.Length; i++)
        {
            figures[i].text = values[i];
        }

        for (var i = 0; i < dayLabels.Length; i++)
        {
            dayLabels[i].text = i < week.Count ? week[i].Day.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }

        chart.Paint(week);
    }

    protected override void OnEnable() => FollowToday();

    protected override void Update() => FollowToday();

    private void FollowToday()
    {
        var books = StoreLedger.instance;
        if (!followsToday || books is null || !IsAlive(books) || books.Version == shownVersion)
        {
            return;
        }

        shownVersion = books.Version;
        var today = books.Today;
        Show(today, books.Week(today.Day));
    }
}

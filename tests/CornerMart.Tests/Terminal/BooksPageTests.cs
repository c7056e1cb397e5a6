/*
 * Follows the ledger from recorded figures to the text and chart on the terminal's books page. The
 * constructor seeds a finished day before the store loads, and the test then records into the
 * current day and runs frames so that the view can pick up the change. The chart texture's version
 * number tells whether a repaint took place.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The terminal's books page: today's figures and the week's chart, repainted only when the books move.</summary>
public class BooksPageTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;

    public BooksPageTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetInt(StoreLedger.TodayKey, 2);
        // Day 1 closes with 80 in sales and 30 in stock costs, which gives the profit of 50
        // expected at index 0 of the chart.
        PlayerPrefs.SetString(StoreLedger.DayKey(1), new LedgerDay(1) { Sales = 80f, Stock = 30f, Served = 6 }.Write());
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
    }

    public void Dispose() => game.Dispose();

    private static StoreLedger Books => StoreLedger.instance;

    private Transform Panel => ui.pcCanvas.transform.Find("Panel")!;

    private LedgerView View => Panel.Find("BooksPage")!.Find("Ledger")!.GetComponent<LedgerView>()!;

    [Fact]
    public void The_books_tab_shows_today_and_the_week_and_repaints_only_when_the_figures_change()
    {
        StoreLedger.Record(day => day.Sales += 25f);
        game.Click(Panel.Find("BooksTab")!.GetComponent<Button>()!);
        Assert.True(View.gameObject.activeInHierarchy);
        Assert.False(ui.pcScrollRect.gameObject.activeSelf);

        Assert.Equal("2 25.00 0.00 0.00 0.00 0.00 25.00 0 0", string.Join(" ", View.figures.Select(f => f.text)));
        Assert.Equal((2, 80f, 25f, 50f, 25f), (View.chart.DaysShown, View.chart.Takings[0], View.chart.Takings[1], View.chart.Profits[0], View.chart.Profits[1]));
        // Two days have figures, so the other five of the seven labels stay blank.
        Assert.Equal(["1", "2", "", "", "", "", ""], View.dayLabels.Select(l => l.text));

        var painted = View.chart.Texture.version;
        // Ten idle frames must leave the version as it was, which shows that painting is not done
        // per frame.
        game.Frames(10);
        Assert.Equal(painted, View.chart.Texture.version);

        StoreLedger.RecordPurchase(Purchase.Stock, 40f);
        game.Frames(1);
        // Exactly one repaint is expected; today's profit becomes 25 - 40 = -15, shown at index 6
        // of the figures.
        Assert.Equal(painted + 1, View.chart.Texture.version);
        Assert.Equal((40f, -15f), (Books.Today.Stock, View.chart.Profits[1]));
        Assert.Equal("-15.00", View.figures[6].text);
        game.AssertNoErrors();
    }
}

/*
 * Drives the store through its real controls and checks what StoreLedger books, saves, reloads and
 * shows. Books.Today collects the running day; closing it, by sleep, by the clock reaching eight
 * or by CloseDay, starts the next one and leaves the old figures for the summary and chart. Tests
 * that need earlier books write PlayerPrefs before rig.Load, because the stored days are read
 * while the store loads. The helpers buy, sell and refuse goods so that the figures come from play
 * and not from direct writes.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The store's books: what a day of play books, the summary after the night, restarts, damage and the bound on days.</summary>
public class StoreLedgerTests : IDisposable
{
    /// <summary>
    /// 12.5 has an exact binary form, so booked sales can be compared without a tolerance.
    /// </summary>
    private const float Price = 12.5f;

    private readonly StoreRig rig = new();

    public void Dispose() => rig.Dispose();

    private GameHarness Game => rig.Game;

    private PlayerPrefsManager Profile => rig.Profile;

    /// <summary>
    /// Looked up on each access, so after a store reload it gives the current ledger and not one
    /// held from before.
    /// </summary>
    private static StoreLedger Books => StoreLedger.instance;

    private static TimeManager Clock => EngineObject.FindObjectOfType<TimeManager>()!;

    private static LedgerDay Day(int day, float sales, float stock, int served) => new(day) { Sales = sales, Stock = stock, Served = served };

    /// <summary>
    /// Joins the figures as the view formats them, which lets two days be compared as text.
    /// </summary>
    private static string Figures(LedgerDay day) => string.Join(" ", LedgerView.Values(day));

    /// <summary>
    /// Gives the money lost while the action runs: positive for a purchase, negative when the
    /// action brings money in, as a refund does.
    /// </summary>
    private float Spent(Action buy)
    {
        var before = Profile.money;
        buy();
        return before - Profile.money;
    }

    /// <summary>
    /// One press of the add button comes before the buy button, and both clicks go through the
    /// terminal's scroll list, where the row may lie out of view.
    /// </summary>
    private void Buy(Behaviour row)
    {
        Game.ClickInList(rig.Hud.pcScrollRect, row.transform.Find("AddButton")!.GetComponent<Button>()!);
        Game.ClickInList(rig.Hud.pcScrollRect, row.transform.Find("BuyButton")!.GetComponent<Button>()!);
    }

    // A customer finds the only goods on sale far too dear and walks out.
    private void Refusal()
    {
        var layer = rig.Layer("C1", 0);
        rig.Stock(layer, ObjectType.CommonCardPack, 2, 0f);
        // The price is set on the layer and on each product already standing in it, so both agree
        // on twice the market price.
        var dear = layer.products[0].marketPrice * 2f;
        layer.price = dear;
        layer.products.ForEach(p => p.productLayerPrice = dear);
        GameManager.instance.isBusiness = true;
        Game.StepUntil(() => Books.Today.Refused > 0, 240f);
        // Business stops as soon as a refusal is booked, so that no further customers disturb the
        // figures of the rest of the day.
        GameManager.instance.isBusiness = false;
    }

    private void Sale()
    {
        var customer = Shoppers.Spawn();
        GameManager.instance.AddCustomer(customer);
        var good = rig.GiveGoods(customer, ObjectType.Milk, 1, Price)[0];
        // Checkout has to wait until the good has reached the counter; the short step after it
        // lets the payment finish.
        Game.StepUntil(() => good.state == ProductCurrentState.Counter, 10f);
        good.AICheckout();
        Game.Step(0.6f);
    }

    [Fact]
    public void A_day_of_play_lands_in_the_books_and_the_night_shows_its_summary_and_chart()
    {
        rig.With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f), layers: 1).Load();
        Refusal();
        // Kept as a number because the wait ends at one refusal or more, so the count is not fixed
        // in advance.
        var refused = Books.Today.Refused;
        Profile.money = 5000f;
        rig.Hud.pcCanvas.SetActive(true);
        Game.Frames(2);
        var stock = Spent(() => Buy(EngineObject.FindObjectsOfType<PCProduct>().Single(r => r.objectType == ObjectType.Cereal)));
        var shelf = Spent(() => Buy(EngineObject.FindObjectsOfType<PCShelf>().Single(r => r.shelfType == ShelfType.Shelf)));
        rig.Hud.pcCanvas.SetActive(false);
        var box = rig.Deliver(ObjectType.Milk, 3);
        var refund = Spent(() =>
        {
            // Destroying the delivered box is what pays the refund, and the frame after it lets
            // the destruction take effect.
            EngineObject.Destroy(box.gameObject);
            Game.Frames(1);
        });
        Sale();

        var today = Books.Today;
        Assert.True(stock > 0f && shelf > 0f && refund < 0f, $"{stock} {shelf} {refund}");
        Assert.Equal((1, Price, stock, shelf, 0f, -refund, 1), (today.Day, today.Sales, today.Stock, today.Fixtures, today.Expansions, today.Refunds, today.Served));
        // Spent returned the refund as a negative number, so subtracting it adds it to the profit:
        // a refund of 6 arrives here as -6.
        Assert.Equal(Price - refund - stock - shelf, today.Profit, 3);
        // The running day is already stored in full before it closes, so a restart in the middle
        // of a day has it to read.
        Assert.Equal(today.Write(), PlayerPrefs.GetString(StoreLedger.DayKey(1)));

        // 300 minutes is 05:00, an hour at which sleep is offered; the frame lets the clock bring
        // up the button before the click.
        Clock.currentTime = 300f;
        Game.Frames(1);
        Game.Click(rig.Hud.sleepButton.GetComponent<Button>()!);
        Game.StepUntil(() => rig.Hud.daySummaryCanvas.activeSelf, 3f);

        var view = rig.Hud.daySummaryCanvas.GetComponent<DaySummary>()!.view;
        // The order is day, sales, stock, fixtures, expansions, refunds, profit, served and
        // refused. The held day 1 still supplies the profit although the ledger has moved on to
        // day 2.
        Assert.Equal($"1 12.50 {NumberFormat.F2(stock)} {NumberFormat.F2(shelf)} 0.00 {NumberFormat.F2(-refund)} {NumberFormat.F2(today.Profit)} 1 {refused}", string.Join(" ", view.figures.Select(f => f.text)));
        Assert.Equal((1, Price, today.Profit), (view.chart.DaysShown, view.chart.Takings[0], view.chart.Profits[0]));
        // The chart has seven places, and those without a day keep an empty label.
        Assert.Equal(["1", "", "", "", "", "", ""], view.dayLabels.Select(l => l.text));
        Assert.Equal((2, 0f, 0), (Books.Today.Day, Books.Today.Sales, Books.Today.Served));
        Assert.Equal(2, PlayerPrefs.GetInt(StoreLedger.TodayKey));

        // It goes by itself.
        Game.Step(DaySummary.ShowSeconds + 0.5f);
        Assert.False(rig.Hud.daySummaryCanvas.activeSelf);
        Game.AssertNoErrors();
    }

    [Fact]
    public void Reaching_eight_from_the_night_ends_the_day_once_by_the_clock_or_by_sleep_and_Esc_closes_the_summary()
    {
        rig.Load();
        StoreLedger.Record(day => day.Sales += Price);
        // A hundredth of a minute before 08:00, so two ordinary frames carry the clock over the
        // boundary.
        Clock.currentTime = 479.99f;
        Game.Frames(2);

        Assert.True(rig.Hud.daySummaryCanvas.activeSelf);
        Assert.Equal(2, Books.Today.Day);
        Game.Key(KeyCode.Escape);
        Game.Frames(1);
        Assert.False(rig.Hud.daySummaryCanvas.activeSelf);
        // The same Esc press must not also open the settings once it has closed the summary.
        Assert.False(rig.Hud.settingCanvas.activeSelf);

        // Asleep just before eight: the clock gets there during the fade, and waking ends no second day.
        Clock.currentTime = 479.5f;
        Game.Frames(1);
        Game.Click(rig.Hud.sleepButton.GetComponent<Button>()!);
        Game.Step(3f);
        // Day 2 ends once, during the fade. Had waking ended another, this would read 4.
        Assert.Equal(3, Books.Today.Day);
        Assert.True(rig.Hud.daySummaryCanvas.activeSelf);
        Assert.Equal("2", rig.Hud.daySummaryCanvas.GetComponent<DaySummary>()!.view.figures[0].text);
    }

    [Fact]
    public void The_books_survive_a_restart_and_the_chart_matches_them()
    {
        rig.Load();
        for (var day = 1; day <= 9; day++)
        {
            StoreLedger.Record(d =>
            {
                d.Sales += day * 10f;
                d.Stock += 15f;
                d.Served += day;
            });
            Books.CloseDay();
        }

        // Turned into a list at once, since a deferred query would read the reloaded books and
        // compare them with themselves.
        var before = Books.Days.Select(Figures).ToList();
        Game.ReloadStore();

        Assert.Equal(before, Books.Days.Select(Figures));
        Assert.Equal(10, Books.Today.Day);
        var week = Books.Week(9);
        // Week(9) covers the seven days that end with day 9, so days 1 and 2 fall out.
        Assert.Equal(Enumerable.Range(3, 7), week.Select(d => d.Day));
        var chart = new LedgerChart("TestChart", 560, 300);
        chart.Paint(week);
        Assert.Equal(week.Select(d => d.Sales), chart.Takings);
        Assert.Equal(week.Select(d => d.Profit), chart.Profits);

        // The tallest bar reaches the top of the scale, and its colour is painted where it stands.
        var (x, width) = chart.Bar(6);
        Assert.Equal(chart.Row(90f), chart.Row(chart.Takings.Max()));
        // Samples the middle of the bar six rows past its top edge, which keeps clear of the
        // border.
        var pixel = Pixel(chart.Texture, (int)(x + (width / 2f)), (int)chart.Row(90f) + 6);
        Assert.Equal((245, 153, 45), pixel, new ColourNear());
        Game.AssertNoErrors();
    }

    [Fact]
    public void A_damaged_day_is_skipped_with_a_warning_and_the_others_stand()
    {
        PlayerPrefs.SetInt(StoreLedger.TodayKey, 3);
        PlayerPrefs.SetString(StoreLedger.DayKey(1), Day(1, 40f, 10f, 3).Write());
        // Has the right seven fields, but the second is not a number, so the whole day is refused
        // and its key removed.
        PlayerPrefs.SetString(StoreLedger.DayKey(2), "12;x;0;0;0;1;0");
        PlayerPrefs.SetString(StoreLedger.DayKey(3), Day(3, 7f, 0f, 1).Write());
        rig.Load();

        Assert.Equal([1, 3], Books.Days.Select(d => d.Day));
        Assert.Equal(Figures(Day(1, 40f, 10f, 3)), Figures(Books.Days[0]));
        Assert.Contains(Game.Logs.At(LogLevel.Warning), w => w.Contains("BooksDay2=12;x;0;0;0;1;0", StringComparison.Ordinal));
        Assert.False(PlayerPrefs.HasKey(StoreLedger.DayKey(2)));
        // The leading 0 is prepended by the test itself. Week(3) gives 40, 0 and 7, so the skipped
        // day 2 still holds its place with no sales.
        Assert.Equal([0f, 40f, 0f, 7f], Books.Week(3).Select(d => d.Sales).Prepend(0f));
        Game.AssertNoErrors();
    }

    /// <summary>
    /// A stored day is seven values split by semicolons. Other field counts, negative or non-finite
    /// amounts, a sixth value that is not a whole number and a decimal comma all make Read return
    /// null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1;2;3")]
    [InlineData("1;2;3;4;5;6;7;8")]
    [InlineData("-1;0;0;0;0;0;0")]
    [InlineData("NaN;0;0;0;0;0;0")]
    [InlineData("Infinity;0;0;0;0;0;0")]
    [InlineData("1;0;0;0;0;-2;0")]
    [InlineData("1;0;0;0;0;1.5;0")]
    [InlineData("1,5;0;0;0;0;1;0")]
    public void A_stored_day_the_game_never_writes_is_refused(string stored) => Assert.Null(LedgerDay.Read(4, stored));

    [Fact]
    public void The_books_keep_a_bounded_number_of_days()
    {
        rig.Load();
        // Closes DaysKept + 4 days, which leaves day DaysKept + 5 running. That day counts towards
        // the limit, so the oldest one kept is day 6 and the key of day 5 is gone.
        for (var day = 1; day < StoreLedger.DaysKept + 5; day++)
        {
            StoreLedger.Record(d => d.Sales += 1f);
            Books.CloseDay();
        }

        var today = StoreLedger.DaysKept + 5;
        Assert.Equal(today, Books.Today.Day);
        Assert.Equal(StoreLedger.DaysKept, Books.Days.Count);
        Assert.Equal(today - StoreLedger.DaysKept + 1, Books.Days[0].Day);
        Assert.False(PlayerPrefs.HasKey(StoreLedger.DayKey(today - StoreLedger.DaysKept)));
        Assert.True(PlayerPrefs.HasKey(StoreLedger.DayKey(today - StoreLedger.DaysKept + 1)));
        // Counts over a range wider than the days played, so a stray key just outside it would
        // show up as well.
        Assert.Equal(StoreLedger.DaysKept, Enumerable.Range(0, today + 2).Count(d => PlayerPrefs.HasKey(StoreLedger.DayKey(d))));
    }

    [Fact]
    public void An_unfinished_tutorial_wipes_the_books_with_the_rest_of_the_progress()
    {
        // Guided at 0 marks the tutorial as unfinished, which makes loading discard the stored day
        // 5 and start again at day 1.
        PlayerPrefs.SetInt("Guided", 0);
        PlayerPrefs.SetInt(StoreLedger.TodayKey, 5);
        PlayerPrefs.SetString(StoreLedger.DayKey(5), Day(5, 40f, 10f, 3).Write());
        rig.Load();

        Assert.Equal([1], Books.Days.Select(d => d.Day));
        Assert.Equal(0f, Books.Today.Sales);
    }

    private static (int R, int G, int B) Pixel(Texture2D texture, int x, int y)
    {
        // Pixels lie row after row with four bytes each, of which the first three are returned.
        var at = ((y * texture.width) + x) * 4;
        return (texture.pixels[at], texture.pixels[at + 1], texture.pixels[at + 2]);
    }

    /// <summary>
    /// Lets each channel differ by up to 3, so slight rounding in the painted colour does not fail
    /// the test.
    /// </summary>
    private sealed class ColourNear : IEqualityComparer<(int R, int G, int B)>
    {
        public bool Equals((int R, int G, int B) a, (int R, int G, int B) b) =>
            Math.Abs(a.R - b.R) <= 3 && Math.Abs(a.G - b.G) <= 3 && Math.Abs(a.B - b.B) <= 3;

        /// <summary>
        /// Two colours that count as equal may have different values, so a constant is the one hash
        /// that fits this Equals.
        /// </summary>
        public int GetHashCode((int R, int G, int B) obj) => 0;
    }
}

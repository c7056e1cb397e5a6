/*
 * Buys fixtures, store expansions and video offers through the terminal's scrolling list and
 * checks the money, saved counters, popups and task progress that result. Each test first calls
 * Start, which writes the preferences, loads the store and opens the terminal; ui is null until
 * then. Rows are looked up by fixture kind and their buttons by child name, and clicks go through
 * the scroll list. Prices are read from the game's own data, so most expectations follow a price
 * change, while allowances, levels and task targets are written out here.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Buying shelf fixtures and store expansions at the terminal, and the video offers on its screen.</summary>
public class ShelfOrderTests : IDisposable
{
    private readonly GameHarness game = new();
    private GameUIManager ui = null!;

    public void Dispose() => game.Dispose();

    private static PlayerPrefsManager Profile => PlayerPrefsManager.instance;

    /// <summary>
    /// Single makes the lookup fail if a kind has no row or has two, and inactive rows are searched
    /// too.
    /// </summary>
    private static PCShelf Row(ShelfType kind) => EngineObject.FindObjectsOfType<PCShelf>(includeInactive: true).Single(r => r.shelfType == kind);

    private static PCStoreExpansion Expansion => EngineObject.FindObjectOfType<PCStoreExpansion>(includeInactive: true)!;

    private static Button Press(Behaviour row, string name) => row.transform.Find(name)!.GetComponent<Button>()!;

    /// <summary>
    /// The preferences must be set before LoadStore, as the store is built from them. The defaults
    /// give an unexpanded level 1 store with 5000 to spend.
    /// </summary>
    private void Start(int expansionCount = 0, int level = 1, float money = 5000f, int fridgeDoubles = 0, int unlocked = 0)
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetInt("ExpansionCount", expansionCount);
        PlayerPrefs.SetInt("Level", level);
        PlayerPrefs.SetFloat("Money", money);
        PlayerPrefs.SetInt("PurchasedFridgeDoubleNum", fridgeDoubles);
        PlayerPrefs.SetInt("CardPackBuyUnLock", unlocked);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        OpenTerminal();
    }

    private void OpenTerminal()
    {
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
    }

    private void Click(Behaviour row, string name) => game.ClickInList(ui.pcScrollRect, Press(row, name));

    // The number in a row's "还可购买数量：N".
    private static int Left(string text) => int.Parse(text[(text.IndexOf('：', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(0, 0, new[] { 2, 1, 0, 0, 0 })]
    [InlineData(1, 0, new[] { 6, 4, 3, 0, 1 })]
    [InlineData(6, 2, new[] { 8, 8, 5, 1, 7 })]
    [InlineData(7, 2, new[] { 8, 8, 5, 4, 7 })]
    public void The_rows_offer_what_the_store_size_allows_minus_what_is_owned(int expansions, int fridgeDoubles, int[] left)
    {
        Start(expansions, level: 8, fridgeDoubles: fridgeDoubles);

        for (var kind = ShelfType.Shelf; kind <= ShelfType.Freezer; kind++)
        {
            var row = Row(kind);
            Assert.Equal("还可购买数量：" + left[(int)kind], row.canBuyNumberText.text);
            Assert.Equal(left[(int)kind] > 0, row.buyBtn.interactable);
        }
    }

    [Fact]
    public void Buying_two_shelves_installs_them_pays_and_uses_up_the_allowance()
    {
        Start();
        var price = ShelfPrice(ShelfType.Shelf);
        // Exactly two shelves' worth of money, so a correct purchase leaves 0 and an extra charge
        // would show.
        Profile.money = 2 * price;
        var shelves = Row(ShelfType.Shelf);
        Assert.Equal(("货架", $"定价：{price}", $"总价：{price}"), (shelves.shelfNameText.text, shelves.priceText.text, shelves.totalPriceText.text));
        Click(shelves, "AddButton");
        Click(shelves, "BuyButton");

        Assert.Equal(0f, Profile.money);
        Assert.Equal(["新货架已安装！"], GameHarness.Popups());
        // The store starts with one shelf, so buying two makes three; the fourth fixture must stay
        // inactive.
        Assert.Equal(3, PlayerPrefs.GetInt("PurchasedShelfNum"));
        Assert.All(ShelfManager.instance.shelfs.Take(3), f => Assert.True(f.activeSelf));
        Assert.False(ShelfManager.instance.shelfs[3].activeSelf);
        // Frames are run before the new shelves' names are looked up in the profile.
        game.Frames(2);
        Assert.Contains("货架2", Profile.shelfInfo.Keys);
        Assert.Contains("货架3", Profile.shelfInfo.Keys);
        // The allowance of an unexpanded store was two, so nothing is left and the button turns
        // off.
        Assert.Equal(("还可购买数量：0", false), (shelves.canBuyNumberText.text, shelves.buyBtn.interactable));
        game.AssertNoErrors();
    }

    [Fact]
    public void More_than_the_allowance_turns_the_button_off_and_short_money_refuses()
    {
        // A little short of two shelves.
        Start();
        // One coin less than the price of two shelves.
        var money = (2 * ShelfPrice(ShelfType.Shelf)) - 1f;
        Profile.money = money;
        var shelves = Row(ShelfType.Shelf);
        // Two additions raise the count from 1 to 3, one over the allowance of 2. Subtracting once
        // brings it back within the allowance, so the refusal that follows comes from the money
        // alone.
        Click(shelves, "AddButton");
        Click(shelves, "AddButton");
        Assert.False(shelves.buyBtn.interactable);
        Click(shelves, "SubtractButton");
        Click(shelves, "BuyButton");

        Assert.Equal(["金币不足！购买失败！"], GameHarness.Popups());
        // The fallback of 1 stands for the starting shelf when the key has not been written.
        Assert.Equal((money, 1), (Profile.money, PlayerPrefs.GetInt("PurchasedShelfNum", 1)));
    }

    // The fixed tasks before the current one are done; only the current one counts. The plain fridge shows that the
    // fridge task is there to count, and the double fridge, bought while it is current, still counts nothing.
    [Theory]
    [InlineData(ShelfType.Shelf, 2, 1, "采购3个商品：0/3")]
    [InlineData(ShelfType.Fridge, 7, 1, "采购1个冰箱：0/1")]
    [InlineData(ShelfType.FridgeDouble, 7, 0, "采购1个冰柜：0/1")]
    public void A_shelf_bought_while_its_task_is_current_counts_and_a_double_fridge_counts_nothing(
        ShelfType kind, int current, int counted, string task)
    {
        // Each entry is the count that completes the fixed task of that index. With current = 2
        // the loop stores 10 and 1, which leaves task 2 as the first unfinished one.
        int[] targets = [10, 1, 1, 3, 1, 1, 3];
        for (var i = 0; i < current; i++)
        {
            PlayerPrefs.SetInt("Task_fixed_" + i, targets[i]);
        }

        Start(expansionCount: 6, level: 8);
        var row = Row(kind);
        var left = row.canBuyNumberText.text;
        Click(row, "BuyButton");

        // Only the first popup is compared, so later ones do not affect the result.
        Assert.Equal("新货架已安装！", GameHarness.Popups()[0]);
        Assert.Equal(Left(left) - 1, Left(row.canBuyNumberText.text));
        Assert.Equal(counted, PlayerPrefs.GetInt("Task_fixed_" + current));
        // The description is read after the purchase: a counted one completes its task and the
        // text moves on to the next, while the double fridge leaves the current task at 0/1.
        Assert.Equal(task, ui.currentTaskDescription.text);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(3, 0, "花费:{0}", "需要商店等级为1级", true)]
    [InlineData(3, 3, "无法扩张", "需要商店等级为4级", false)]
    [InlineData(8, 7, "无法扩张", "需要商店等级为8级", false)]
    [InlineData(1, 1, "无法扩张", "需要商店等级为2级", false)]
    public void The_expansion_row_shows_the_next_price_and_the_level_it_needs(int level, int expansions, string costFormat, string tip, bool usable)
    {
        Start(expansions, level);
        // "无法扩张" has no placeholder, so formatting leaves it unchanged and the first cost only
        // matters in the row with none owned.
        var cost = string.Format(CultureInfo.InvariantCulture, costFormat, TerminalPanel.ExpansionCosts[0]);

        Assert.Equal((cost, tip, usable), (Expansion.expandCostText.text, Expansion.expandTip.text, Expansion.expandButton.interactable));
    }

    [Fact]
    public void Expanding_pays_opens_the_next_stage_counts_the_task_and_raises_the_allowances()
    {
        // A count of 10 meets the target of each of the first five tasks, which makes task 5, the
        // expansion task, current.
        for (var i = 0; i < 5; i++)
        {
            PlayerPrefs.SetInt("Task_fixed_" + i, 10);
        }

        // The money equals the first cost exactly, so paying it must leave 0.
        Start(level: 2, money: TerminalPanel.ExpansionCosts[0]);
        var stage = StoreExpansionManager.instance.unExpansionLevels[0];
        Assert.False(stage.activeSelf);
        Click(Expansion, "BuyButton");

        Assert.Equal((0f, 1), (Profile.money, PlayerPrefs.GetInt("ExpansionCount")));
        Assert.True(stage.activeSelf);
        Assert.Contains("商店扩张成功！", GameHarness.Popups());
        Assert.Equal(1, PlayerPrefs.GetInt("Task_fixed_5"));
        Assert.Equal("花费:" + TerminalPanel.ExpansionCosts[1].ToString(CultureInfo.InvariantCulture), Expansion.expandCostText.text);

        // The terminal is closed and reopened before the allowance is read; one expansion permits
        // one freezer, as in the allowance table above.
        ui.pcCanvas.SetActive(false);
        game.Frames(1);
        OpenTerminal();
        Assert.Equal("还可购买数量：1", Row(ShelfType.Freezer).canBuyNumberText.text);
    }

    [Fact]
    public void Unlocking_the_pack_rows_delivers_two_legend_packs_in_one_box_and_stays_unlocked_after_a_restart()
    {
        Start();
        var cover = EngineObject.FindObjectOfType<VideoManager>()!.cardPackBuyLock;
        Assert.True(cover.activeSelf);
        var boxes = EngineObject.FindObjectsOfType<Box>().Count;
        game.ClickInList(ui.pcScrollRect, cover.transform.Find("UnlockButton")!.GetComponent<Button>()!);

        Assert.False(cover.activeSelf);
        Assert.Equal(["传说卡包解锁成功！奖励请前往店门口查看！"], GameHarness.Popups());
        // Skipping the earlier count relies on the search listing new boxes after the old ones,
        // and Single fails if the two packs came in separate boxes.
        var delivered = EngineObject.FindObjectsOfType<Box>().Skip(boxes).Single();
        Assert.Equal((ObjectType.LegendCardPack, 2), (delivered.boxProductType, delivered.products.Count));
        Assert.Equal(1, PlayerPrefs.GetInt("CardPackBuyUnLock"));

        // Loading the store again shows that the unlock is restored from the saved preference.
        game.ReloadStore();
        Assert.False(EngineObject.FindObjectOfType<VideoManager>()!.cardPackBuyLock.activeSelf);
    }

    [Fact]
    public void Money_that_is_no_number_buys_no_stock_shelf_or_expansion()
    {
        Start(level: 2);
        var boxes = EngineObject.FindObjectsOfType<Box>().Count;
        // Comparisons such as less-than are false for NaN, so a check that refuses only when money
        // is less than the price would let the purchase through.
        Profile.money = float.NaN;

        Behaviour[] rows = [EngineObject.FindObjectsOfType<PCProduct>().Single(r => r.objectType == ObjectType.Cereal), Row(ShelfType.Shelf), Expansion];
        foreach (var row in rows)
        {
            Click(row, "BuyButton");
            Assert.Equal("金币不足！购买失败！", GameHarness.Popups().LastOrDefault());
        }

        // Three seconds leave time for a delivery that was wrongly started to appear before the
        // boxes are counted.
        game.Step(3f);
        Assert.Equal((boxes, 1, 0), (EngineObject.FindObjectsOfType<Box>().Count, Profile.purchasedShelfNum, Profile.expansionCount));
    }

    [Fact]
    public void The_money_offer_adds_two_hundred()
    {
        Start(money: 10f);
        game.ClickInList(ui.pcScrollRect, ui.pcScrollRect.content!.transform.Find("VideoOffers")!.Find("GetMoneyButton")!.GetComponent<Button>()!);

        Assert.Equal(210f, Profile.money);
        Assert.Equal(["金币获取成功！"], GameHarness.Popups());
    }

    // The catalogue's price of a fixture kind, which pacing may change.
    private static float ShelfPrice(ShelfType type) => ShelfManager.instance.GetShelfByType(type)!.price;
}

using CornerMart.Platform;
using Xunit.Abstractions;

namespace CornerMart.Tests;

/// <summary>
/// The pilot plays a fresh profile headless, through the player's own touches and keys: the tutorial first, then two
/// days of the store; then the saved shelves and profile must load back as they were.
/// </summary>
public class AutopilotTests(ITestOutputHelper output) : IDisposable
{
    // A day from 08:00 to midnight and a sleep to the next 08:00: 16 hours at 2 game minutes a second.
    private const float DaySeconds = 16f * 60f / 2f;

    private readonly GameHarness game = new(seed: 20261223);

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_a_fresh_profile_the_pilot_runs_the_store_for_two_days_and_it_reloads_as_it_was()
    {
        // As on the desktop: the advisory, then the menu, whose start button the pilot presses.
        Autopilot.Install();
        game.Boot();
        game.Until("the pilot presses the menu's start", () => EngineObject.FindObjectOfType<Autopilot>() is not null, 10f);
        game.Frames(1);
        var pilot = EngineObject.FindObjectOfType<Autopilot>()!;
        Assert.Contains("Autoplay: pressed start", game.Logs.At(LogLevel.Info));
        var startMoney = PlayerPrefsManager.instance.money;

        Assert.True(GuideMask.instance.guideing);
        game.Until("the pilot plays the tutorial and two days", () => pilot.NightsSlept >= 2, 2.5f * DaySeconds);

        var profile = PlayerPrefsManager.instance;
        output.WriteLine($"served {pilot.CustomersServed} customers ({pilot.GoodsRungUp} goods), money {profile.money}, level {profile.level}, experience {profile.experience}");
        Assert.Equal(100f, startMoney);
        Assert.Equal(1, PlayerPrefs.GetInt("Guided"));
        Assert.True(pilot.CustomersServed >= 10, $"only {pilot.CustomersServed} customers were served");
        Assert.True(Worth() > startMoney, $"the store's worth {Worth()} is not above the start");
        Assert.True(profile.level >= 2, $"the store is still at level {profile.level}");
        Assert.True(PlayerPrefs.GetInt("Task_fixed_0") >= 10, "the first fixed task (收银10次) is not complete");
        Assert.True(PlayerPrefs.GetInt("Task_fixed_1") >= 1, "the second fixed task (采购1个商品) is not complete");
        Assert.Equal(0, pilot.WalksRound);
        game.AssertNoErrors();

        game.Step("reload the store", ReloadsAsItWas);
    }

    [Fact]
    public void Over_a_few_days_the_pilot_grows_the_store_a_shelf_and_a_fridge_stocked_a_pack_opened_and_it_reloads_as_it_was()
    {
        Autopilot.Install();
        game.Boot();
        game.Until("the pilot presses the menu's start", () => EngineObject.FindObjectOfType<Autopilot>() is not null, 10f);
        game.Until("a shelf and a fridge are bought and stocked and a pack is opened", Grown, 8f * DaySeconds);

        var profile = PlayerPrefsManager.instance;
        output.WriteLine($"day {EngineObject.FindObjectOfType<Autopilot>()!.NightsSlept + 1}: money {profile.money}, level {profile.level}, expansions {profile.expansionCount}");
        Assert.True(profile.expansionCount >= 1, "a fridge needs the first expansion");
        game.AssertNoErrors();

        game.Step("reload the store", ReloadsAsItWas);
    }

    [Fact]
    public void A_watched_pilot_walks_round_the_store_while_nobody_queues()
    {
        Autopilot.Install(watched: true);
        game.Boot();
        game.Until("the pilot presses the menu's start", () => EngineObject.FindObjectOfType<Autopilot>() is not null, 10f);
        var pilot = EngineObject.FindObjectOfType<Autopilot>()!;

        game.Until("the pilot walks round the store", () => pilot.WalksRound > 0 && PlayerStateManager.instance.state == PlayerState.Default, DaySeconds);

        game.AssertNoErrors();
    }

    // What the money went into counts too: the fixtures bought and the goods on the layers and in boxes, at cost.
    private static float Worth()
    {
        var profile = PlayerPrefsManager.instance;
        var fixtures = Enum.GetValues<ShelfType>().Sum(t => profile.PurchasedCount(t) * ShelfManager.instance.GetShelfByType(t)!.price)
            - ShelfManager.instance.GetShelfByType(ShelfType.Shelf)!.price;
        var goods = profile.shelfInfo.Values.SelectMany(s => s.shelfLayers).SelectMany(l => l.products)
            .Concat(EngineObject.FindObjectsOfType<Box>().SelectMany(b => b.products));
        return profile.money + fixtures + goods.Sum(p => p.cost);
    }

    // A bought shelf and a fridge, each with goods of their storage, and cards in the book.
    private static bool Grown()
    {
        var layers = PlayerPrefsManager.instance.shelfInfo.Values.SelectMany(s => s.shelfLayers).ToList();
        bool Stocked(DepositType storage) => layers.Any(l => l.shelf.shelfType == storage && !l.GetIsNull());
        return PlayerPrefsManager.instance.purchasedFridgeNum >= 1 && Stocked(DepositType.Fridge) && Stocked(DepositType.Normal)
            && CardBookManager.instance.GetAllCards().Count > 0;
    }

    private void ReloadsAsItWas()
    {
        EngineObject.FindObjectOfType<Autopilot>()!.gameObject.SetActive(false);
        var before = StoreSnapshot.Take();
        var progress = Progress();

        game.ReloadStore();

        Assert.Empty(before.Differences(StoreSnapshot.Take()));
        Assert.Equal(PlayerPrefs.GetString("ShelfInfo"), ShelfRecord.Write(PlayerPrefsManager.instance.shelfInfo));
        Assert.Equal(progress, Progress());
        game.AssertNoErrors();
    }

    // What the profile keeps besides the store itself.
    private static string Progress() =>
        $"experience {PlayerPrefsManager.instance.experience}, guided {PlayerPrefs.GetInt("Guided")}, "
        + $"tasks {string.Join(",", Enumerable.Range(0, 10).Select(i => PlayerPrefs.GetInt("Task_fixed_" + i)))}";
}

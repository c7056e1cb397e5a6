/*
 * Checks which shelves and store stages are switched on after a load, a purchase and a restart.
 * Each test writes its PlayerPrefs first and then loads the store, because the start of the scene
 * depends on them. Shelves looks up ShelfManager.instance on each use, so the same asserts work
 * after ReloadStore.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class ShelfUnlockingTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static ShelfManager Shelves => ShelfManager.instance;

    [Fact]
    public void A_new_store_owns_only_the_first_single_shelf()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();

        Assert.True(Shelves.shelfs[0].activeSelf);
        Assert.All(Shelves.shelfs.Skip(1).Concat(Shelves.shelfDoubles).Concat(Shelves.fridges).Concat(Shelves.fridgeDoubles).Concat(Shelves.freezers), f => Assert.False(f.activeSelf));
        Assert.Single(PlayerPrefsManager.instance.shelfInfo);
    }

    [Fact]
    public void Buying_two_freezers_switches_on_the_first_two_and_counts_them_and_a_restart_brings_them_back()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();

        Shelves.UnLockShelf(ShelfType.Freezer);
        Shelves.UnLockShelf(ShelfType.Freezer);
        // This call leaves no trace below: the saved count stays at 2 and no further shelf is
        // registered.
        Shelves.UnLockShelf((ShelfType)42);

        Assert.Equal((true, true, false), (Shelves.freezers[0].activeSelf, Shelves.freezers[1].activeSelf, Shelves.freezers[2].activeSelf));
        Assert.Equal(2, PlayerPrefs.GetInt("PurchasedFreezerNum"));
        // Three entries are the first single shelf of a new store plus the two freezers.
        Assert.Equal(3, PlayerPrefsManager.instance.shelfInfo.Count);

        game.ReloadStore();
        Assert.Equal((true, true, false), (Shelves.freezers[0].activeSelf, Shelves.freezers[1].activeSelf, Shelves.freezers[2].activeSelf));
        Assert.Single(EngineObject.FindObjectsOfType<ShelfManager>());
    }

    [Fact]
    public void Three_expansions_at_start_open_the_first_three_stages()
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetInt("ExpansionCount", 3);
        game.LoadStore();

        var stages = StoreExpansionManager.instance;
        // The two lists mirror each other: with a count of 3, indexes 0 to 2 are on in the first
        // and off in the second, and indexes 3 to 6 the other way round.
        Assert.Equal([true, true, true, false, false, false, false], stages.unExpansionLevels.Select(o => o.activeSelf));
        Assert.Equal([false, false, false, true, true, true, true], stages.expansionLevels.Select(o => o.activeSelf));
    }
}

/*
 * Builds the bench's store and checks it in two stages: freshly furnished with all stock in place,
 * then settled with customers shopping. The scene lives in the game's static managers, so the
 * tests read it from there after GameBoot.Register and the BenchScene calls. The second test
 * builds the scene twice from one seed and compares snapshots to prove that it repeats.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class BenchSceneTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the repeat test swaps in a second harness, which Dispose then cleans
    /// up.
    /// </summary>
    private GameHarness game = new(BenchScene.Seed);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Furnished_the_store_is_fully_expanded_with_every_fixture_on_every_layer_full_and_eight_customers_out()
    {
        GameBoot.Register();
        BenchScene.Load();
        BenchScene.Furnish();

        var expansion = StoreExpansionManager.instance;
        Assert.Equal(7, PlayerPrefsManager.instance.expansionCount);
        // Despite the names, the unExpansionLevels objects are the ones active in a fully expanded
        // store, and the expansionLevels objects are switched off.
        Assert.All(expansion.unExpansionLevels, annex => Assert.True(annex.activeSelf));
        Assert.All(expansion.expansionLevels, wall => Assert.False(wall.activeSelf));

        var shelves = ShelfManager.instance;
        List<GameObject> fixtures = [.. shelves.shelfs, .. shelves.shelfDoubles, .. shelves.fridges, .. shelves.fridgeDoubles, .. shelves.freezers];
        Assert.Equal((9, 8, 5, 6, 7), (shelves.shelfs.Count, shelves.shelfDoubles.Count, shelves.fridges.Count, shelves.fridgeDoubles.Count, shelves.freezers.Count));
        Assert.All(fixtures, fixture => Assert.True(fixture.activeInHierarchy));
        // One record per fixture, 35 in all by the counts above.
        Assert.Equal(fixtures.Count, PlayerPrefsManager.instance.shelfInfo.Count);

        var layers = PlayerPrefsManager.instance.shelfInfo.Values.SelectMany(s => s.shelfLayers).ToList();
        Assert.All(layers, layer =>
        {
            Assert.True(layer.GetIsFull());
            Assert.All(layer.products, good => Assert.Equal(layer.shelfLayerProductType, good.objectType));
            Assert.Equal(layer.shelf.shelfType, layer.products[0].shelfType);
            // The price must be at least a cent below market, and above zero.
            Assert.InRange(layer.price, 0.01f, layer.products[0].marketPrice - 0.01f);
        });
        Assert.InRange(layers.Sum(l => l.products.Count), 1100, 1200);
        Assert.Contains("Layer:", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);

        var hub = GameManager.instance;
        Assert.Equal(BenchScene.Customers, hub.npcs.Count);
        Assert.Equal(BenchScene.Midday, EngineObject.FindObjectOfType<TimeManager>()!.currentTime);
        // The store is checked as open only after the game has run for a second and a half.
        game.Step(1.5f);
        Assert.Equal((true, true), (hub.isStoreOpen, hub.isBusiness));
        game.AssertNoErrors();
    }

    [Fact]
    public void Settled_at_midday_customers_shop_and_queue_and_a_second_build_with_the_seed_is_the_same_scene()
    {
        GameBoot.Register();
        BenchScene.Build();
        var first = Snapshot();

        var hub = GameManager.instance;
        Assert.Equal(BenchScene.Customers, hub.npcs.Count);
        // Some customers queue but not all, so the scene shows both queueing and shopping.
        Assert.InRange(hub.currentCustomers.Count, 1, BenchScene.Customers - 1);
        Assert.Contains(hub.npcs, npc => npc.isInStore && !hub.IsCurrentCustomer(npc));
        var slots = PlayerPrefsManager.instance.shelfInfo.Values.Sum(s => s.shelfLayers.Sum(l => l.productPoints.Count));
        // Slots count the places for goods, filled or not. The upper bound requires at least one
        // good to have been taken, the lower allows two for each customer.
        Assert.InRange(first.Goods, slots - (2 * BenchScene.Customers), slots - 1); // each customer takes one or two
        Assert.Equal(BenchScene.Midday, EngineObject.FindObjectOfType<TimeManager>()!.currentTime);
        game.AssertNoErrors();

        // The first harness must go before the second starts, as both work on the same static
        // world.
        game.Dispose();
        game = new GameHarness(BenchScene.Seed);
        GameBoot.Register();
        BenchScene.Build();
        Assert.Equal(first, Snapshot());
    }

    private static (int Goods, int Queue, string Customers) Snapshot()
    {
        var hub = GameManager.instance;
        var goods = PlayerPrefsManager.instance.shelfInfo.Values.Sum(s => s.shelfLayers.Sum(l => l.products.Count));
        // Positions are rounded to a hundredth of a unit, so tiny float differences do not matter,
        // but the order of customers and their states do.
        var customers = string.Join(";", hub.npcs.Select(n => $"{n.npcState}@{Vector3.Round(n.transform.position * 100f)}"));
        return (goods, hub.currentCustomers.Count, customers);
    }
}

/*
 * Checks how the contents of the shelves are written to one text in PlayerPrefs and rebuilt from
 * it. Open builds a shelf S1 with two layers and a fridge F1 with one, and can store a record
 * before loading, so that loading restores it. The tests then compare the layers, their goods and
 * tags through AssertLayer, or the saved text itself. Damaged records are fed in both by hand and
 * at random, and whole entries must survive beside the broken ones.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class ShelfRecordsTests : IDisposable
{
    /// <summary>
    /// A shelf entry names the fixture, and the layer entries after it give fixture, layer number,
    /// kind, count and price. An empty layer is written too, as None with zeros.
    /// </summary>
    private const string Example = "Shelf:S1;Layer:S1,0,Cereal,3,2.5;Layer:S1,1,None,0,0;Shelf:F1;Layer:F1,0,Milk,2,3.15;";

    /// <summary>
    /// Built inside each test and not in a constructor, because the fixtures and the stored record
    /// differ from test to test.
    /// </summary>
    private StoreRig rig = null!;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void The_example_shelves_save_as_the_example_record_and_a_new_visit_rebuilds_them(string culture)
    {
        // German writes 2.5 as 2,5, and the comma separates the fields of a record, so numbers
        // must be written and read the same way in any culture.
        using var scope = new CultureScope(culture);
        Open(f1Bought: true);
        rig.Stock(rig.Layer("S1", 0), ObjectType.Cereal, 3, 2.5f);
        rig.Stock(rig.Layer("F1", 0), ObjectType.Milk, 2, 3.15f);

        rig.Profile.SaveShelfInfo();
        Assert.Equal(Example, PlayerPrefs.GetString("ShelfInfo"));
        Assert.Contains("保存：" + Example, rig.Game.Logs.At(LogLevel.Info));

        rig.Game.ReloadStore();
        rig.Game.Step(1.1f);

        Assert.Contains("加载：" + Example, rig.Game.Logs.At(LogLevel.Info));
        AssertLayer(rig.Layer("S1", 0), ObjectType.Cereal, 3, 2.5f, "麦片: 2.5");
        AssertLayer(rig.Layer("S1", 1), ObjectType.None, 0, 0f, "无商品");
        AssertLayer(rig.Layer("F1", 0), ObjectType.Milk, 2, 3.15f, "牛奶: 3.15");
        // Saving the rebuilt shelves gives the same text again, so a round trip loses and adds
        // nothing.
        rig.Profile.SaveShelfInfo();
        Assert.Equal(Example, PlayerPrefs.GetString("ShelfInfo"));
        rig.Game.AssertNoErrors();
        Assert.DoesNotContain(rig.Game.Logs.At(LogLevel.Warning), l => l.Contains("货架记录", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fixture_not_bought_is_left_out_of_the_restore_and_of_the_next_save_and_stands_empty_once_bought()
    {
        Open(f1Bought: false, Example);

        AssertLayer(rig.Layer("S1", 0), ObjectType.Cereal, 3, 2.5f, "麦片: 2.5");
        // The fridge is not registered while it is not bought, so its milk is neither restored nor
        // written by the next save.
        Assert.False(rig.Profile.shelfInfo.ContainsKey("F1"));
        rig.Profile.SaveShelfInfo();
        Assert.Equal("Shelf:S1;Layer:S1,0,Cereal,3,2.5;Layer:S1,1,None,0,0;", PlayerPrefs.GetString("ShelfInfo"));

        // Switching the fixture on is enough to register it. It starts empty, since its old entry
        // was dropped, and goes to the end of the record.
        rig.Fixture("F1").SetActive(true);
        AssertLayer(rig.Layer("F1", 0), ObjectType.None, 0, 0f, "无商品");
        rig.Profile.SaveShelfInfo();
        Assert.EndsWith("Shelf:F1;Layer:F1,0,None,0,0;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_layer_with_goods_and_no_price_shows_that_it_has_none()
    {
        // Goods with a price of 0 get the tag for a missing price, which differs from the one for
        // an empty layer.
        Open(f1Bought: true, "Shelf:S1;Layer:S1,1,Flour,2,0;");

        AssertLayer(rig.Layer("S1", 1), ObjectType.Flour, 2, 0f, "未设置价格");
    }

    /// <summary>
    /// Among the less obvious cases, 2,5 with a decimal comma makes six fields, the kind 3 is a
    /// number where a name belongs, 99999999999 overflows an int, milk does not belong on this
    /// shelf, None cannot have goods, and the Flour entry names a layer that an earlier entry has
    /// already filled.
    /// </summary>
    [Theory]
    [InlineData("Layer:S1,0,Cereal,3")]
    [InlineData("Layer:S1,0,Cereal,3,2.5,7")]
    [InlineData("Layer:S1,0,Cereal,3,2,5")]
    [InlineData("Layer:S1,x,Cereal,3,2.5")]
    [InlineData("Layer:S1,-1,Cereal,3,2.5")]
    [InlineData("Layer:S1,0,Cornflakes,3,2.5")]
    [InlineData("Layer:S1,0,3,3,2.5")]
    [InlineData("Layer:S1,0,Cereal,three,2.5")]
    [InlineData("Layer:S1,0,Cereal,-2,2.5")]
    [InlineData("Layer:S1,0,Cereal,3,NaN")]
    [InlineData("Layer:S1,0,Cereal,3,-1")]
    [InlineData("Layer:S1,0,Cereal,7,2.5")]
    [InlineData("Layer:S1,0,Cereal,99999999999,2.5")]
    [InlineData("Layer:S1,0,Milk,3,2.5")]
    [InlineData("Layer:S1,0,None,3,0")]
    [InlineData("Layer:S1,1,Flour,4,9")]
    [InlineData("Stock:S1,0,Cereal,3,2.5")]
    public void A_damaged_entry_is_reported_and_skipped_and_the_whole_ones_around_it_are_restored(string damaged)
    {
        // The damaged entry stands between whole ones, so the checks cover what comes before it
        // and what comes after.
        Open(f1Bought: true, $"Shelf:S1;Layer:S1,1,Cereal,2,1.5;{damaged};Shelf:F1;Layer:F1,0,Milk,2,3.15;");

        AssertLayer(rig.Layer("S1", 0), ObjectType.None, 0, 0f, "无商品");
        AssertLayer(rig.Layer("S1", 1), ObjectType.Cereal, 2, 1.5f, "麦片: 1.5");
        AssertLayer(rig.Layer("F1", 0), ObjectType.Milk, 2, 3.15f, "牛奶: 3.15");
        Assert.Single(rig.Game.Logs.At(LogLevel.Warning), l => l.Contains(damaged, StringComparison.Ordinal));
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void Thousands_of_random_and_truncated_records_load_without_failing_and_keep_their_whole_entries()
    {
        Open(f1Bought: true);
        // A fixed seed repeats the same records in each run, so a failure can be reproduced.
        var random = new Random(20240611);
        var registry = rig.Profile.shelfInfo;
        var pieces = Example.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < 3000; i++)
        {
            // Noise may leave any mixture of entries, so this loop checks nothing but that
            // restoring does not fail.
            ShelfRecord.Restore(registry, RecordNoise.Damage(Example, random));
            Empty(registry, i);
        }

        for (var i = 0; i < 1000; i++)
        {
            // Here the whole pieces of the example remain among the noise, so the full contents
            // must come back in each round.
            ShelfRecord.Restore(registry, RecordNoise.Interleave(pieces, random, "Shelf:", "Layer:", "S2", "货架3"));
            AssertLayer(rig.Layer("S1", 0), ObjectType.Cereal, 3, 2.5f, "麦片: 2.5");
            AssertLayer(rig.Layer("S1", 1), ObjectType.None, 0, 0f, "无商品");
            AssertLayer(rig.Layer("F1", 0), ObjectType.Milk, 2, 3.15f, "牛奶: 3.15");
            Empty(registry, i);
        }

        rig.Game.AssertNoErrors();
    }

    // A crash right after must not bring the good or the pack back: a pack's cards are saved as they are drawn.
    [Theory]
    [InlineData("S1", ObjectType.Cereal)]
    [InlineData("C1", ObjectType.LegendCardPack)]
    public void A_layer_that_gives_up_a_good_to_a_customer_or_opens_a_pack_is_saved_at_once_with_what_it_keeps(string fixture, ObjectType kind)
    {
        rig = new StoreRig()
            .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f), layers: 1)
            .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f), layers: 1)
            .Load();
        var layer = rig.Layer(fixture, 0);
        rig.Stock(layer, kind, 3, 2.5f);
        rig.Profile.SaveShelfInfo();

        // Packs leave the layer through the open button in the HUD, other goods through a
        // customer. Neither branch saves by itself, so the text checked below must come from the
        // code under test.
        if (GoodsCatalogue.IsCardPack(kind))
        {
            rig.Select(layer);
            rig.Click(rig.Hud.openCardPackButton);
        }
        else
        {
            var customer = PoolMgr.Instance.Get(GameManager.instance.npcPrefabs[0], new Vector3(0f, 0f, 9f), Quaternion.Identity).GetComponent<NPCController>()!;
            customer.RemoveProductFromShelf(layer.products[^1]);
        }

        Assert.Equal(2, layer.products.Count);
        Assert.Contains($"Layer:{fixture},0,{kind},2,2.5;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
        // The stored text matches a fresh writing of the whole registry, so the save was complete
        // and came after the good had left.
        Assert.Equal(ShelfRecord.Write(rig.Profile.shelfInfo), PlayerPrefs.GetString("ShelfInfo"));
    }

    private static void AssertLayer(ShelfLayer layer, ObjectType kind, int count, float price, string tag)
    {
        Assert.Equal((kind, count, price, tag), (layer.shelfLayerProductType, layer.products.Count, layer.price, layer.priceTag!.priceText!.text));
        // Each good carries its own kind and price, which must agree with those of its layer.
        Assert.All(layer.products, p => Assert.Equal((kind, price), (p.objectType, p.productLayerPrice)));
    }

    private void Open(bool f1Bought, string? record = null)
    {
        rig = new StoreRig()
            .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f), layers: 2)
            .With("F1", DepositType.Fridge, FixtureModels.Fridge(), new Vector3(3f, 0f, 10f), layers: 1, bought: f1Bought);
        if (record is not null)
        {
            // Stored before Load, because loading is what reads the record.
            PlayerPrefs.SetString("ShelfInfo", record);
        }

        rig.Load();
    }

    /// <summary>
    /// Clears the layers between rounds, as goods left from one record would stand in the way of
    /// the next. The goods are destroyed first and then the layer is reset.
    /// </summary>
    private void Empty(Dictionary<string, Shelf> registry, int round)
    {
        foreach (var layer in registry.Values.SelectMany(s => s.shelfLayers))
        {
            layer.products.ForEach(p => EngineObject.Destroy(p.gameObject));
            layer.Init();
        }

        // A frame every fifty rounds lets the engine deal with the destroyed goods without the
        // cost of a frame in each round.
        if (round % 50 == 0)
        {
            rig.Game.Frames(1);
        }
    }
}

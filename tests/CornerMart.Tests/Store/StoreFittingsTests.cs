/*
 * Checks how fixtures enter the profile's shelf register, both those of the built store world and
 * two that clash over a name. The rig starts empty, and each test loads it with its own fixtures.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreFittingsTests : IDisposable
{
    private readonly StoreRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_store_worlds_fixtures_register_when_they_are_first_switched_on_with_all_their_layers()
    {
        StoreLayout layout = null!;
        // The callback runs as part of Load and assigns the layout, so the layout can be used only
        // once Load has returned.
        rig.Load(() =>
        {
            layout = StoreWorld.Build(new GameObject("TestWorld").transform);
            ShelfFittings.Equip(layout);
        });

        Assert.Equal(["卡牌柜"], rig.Profile.shelfInfo.Keys);
        var cabinet = rig.Shelf("卡牌柜");
        Assert.Equal(DepositType.CardShelf, cabinet.shelfType);
        Assert.Equal([16, 16, 16, 16], cabinet.shelfLayers.Select(l => l.productPoints.Count));
        Assert.All(cabinet.shelfLayers, l => Assert.Equal(("无商品", cabinet), (l.priceTag!.priceText!.text, l.shelf)));

        // The fridge was missing from the register above; switching its object on is what enters
        // it.
        layout.fridges[0].gameObject.SetActive(true);
        var fridge = rig.Shelf(layout.fridges[0].objectInfo);
        Assert.Equal((DepositType.Fridge, 4), (fridge.shelfType, fridge.shelfLayers.Count));
        Assert.All(fridge.shelfLayers, l => Assert.Equal(6, l.productPoints.Count));

        rig.Select(cabinet.shelfLayers[0]);
        Assert.Equal("卡牌柜_第1层", rig.Hud.objectInfoText.text);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_second_fixture_with_a_name_already_registered_is_refused()
    {
        // Announced before Load, because the clash arises while the fixtures are being loaded.
        rig.Game.ExpectError("货架名称重复，无法登记: S1");
        rig.With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f))
            .With("S1", DepositType.Fridge, FixtureModels.Fridge(), new Vector3(3f, 0f, 10f))
            .Load();

        // The first fixture keeps the name: a fridge here would mean the second had replaced it.
        Assert.Equal(DepositType.Normal, rig.Shelf("S1").shelfType);
        Assert.Contains("货架名称重复，无法登记: S1", rig.Game.Errors);
    }
}

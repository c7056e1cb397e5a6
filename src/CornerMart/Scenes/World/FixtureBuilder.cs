using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Places every shelf fixture of the plan, switched off except the card cabinet that a new store owns: a body that
/// blocks, its glass, and per layer a pickable box with slot anchors and a price tag. Fixtures of a kind share their
/// model's meshes.
/// </summary>
internal static class FixtureBuilder
{
    // The first single shelf is the card cabinet: it counts as 货架 number 1 but shows the player its own kind.
    private const string CardCabinetName = "卡牌柜";

    private static readonly ShelfType[] Kinds = [ShelfType.Shelf, ShelfType.ShelfDouble, ShelfType.Fridge, ShelfType.FridgeDouble, ShelfType.Freezer];

    /// <summary>Builds the fixtures under the root, list by list.</summary>
    public static Dictionary<ShelfType, IReadOnlyList<StoreFixture>> Build(Transform root, WorldMaterials materials)
    {
        var fixtures = WorldNode.Make("Fixtures", root).transform;
        var tag = FixtureModels.PriceTag();
        var lists = new Dictionary<ShelfType, IReadOnlyList<StoreFixture>>();
        foreach (var kind in Kinds)
        {
            var model = FixtureModels.For(kind);
            lists[kind] = StorePlan.FixtureSpots(kind)
                .Select((spot, i) => kind == ShelfType.Shelf && i == 0
                    ? Fixture(fixtures, CardCabinetName, DepositType.CardShelf, FixtureModels.CardCabinet(), spot, tag, materials)
                    : Fixture(fixtures, $"{KindName(kind)}{i + 1}", Storage(kind), model, spot, tag, materials))
                .ToList();
        }

        var owned = lists[ShelfType.Shelf][0];
        foreach (var fixture in lists.Values.SelectMany(l => l).Where(f => f != owned))
        {
            fixture.gameObject.SetActive(false);
        }

        return lists;
    }

    /// <summary>The kind's name as the player reads it; fixtures are named after it with their place in their list.</summary>
    public static string KindName(ShelfType kind) => kind switch
    {
        ShelfType.Shelf => "货架",
        ShelfType.ShelfDouble => "大货架",
        ShelfType.Fridge => "冰柜",
        ShelfType.FridgeDouble => "大冰柜",
        ShelfType.Freezer => "冰箱",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a fixture kind."),
    };

    private static DepositType Storage(ShelfType kind) => kind switch
    {
        ShelfType.Fridge or ShelfType.FridgeDouble => DepositType.Fridge,
        ShelfType.Freezer => DepositType.Freezer,
        _ => DepositType.Normal,
    };

    private static StoreFixture Fixture(Transform parent, string name, DepositType storage, FixtureModel model, PlanSpot spot, PriceTagModel tag, WorldMaterials materials)
    {
        var node = WorldNode.At(name, parent, spot);
        WorldMaterials.Draw(node, model.Mesh, materials.Surfaces);
        if (model.Interior is not null)
        {
            WorldMaterials.Draw(WorldNode.Make("Interior", node.transform), model.Interior, materials.Glow);
        }

        if (model.Glass is not null)
        {
            WorldMaterials.Draw(WorldNode.Make("Glass", node.transform), model.Glass, materials.Glass);
        }

        var (centre, size) = Solids.Bounds(model.Mesh);
        Solids.Block(node, centre, size);
        WorldShades.Under(node, model.Mesh, materials, model.Layers);
        var layers = model.Layers.Select((layer, i) => Layer(node.transform, $"第{i + 1}层", layer, tag, materials)).ToList();
        return new StoreFixture(node, storage, layers);
    }

    private static StoreFixtureLayer Layer(Transform fixture, string name, FixtureLayerModel model, PriceTagModel tag, WorldMaterials materials)
    {
        var node = WorldNode.Make(name, fixture, model.Center);
        node.layer = Solids.Pickable;
        Solids.Collide(node, Vector3.Zero, model.Size);
        var slots = model.ProductPoints.Select((p, i) => WorldNode.Make($"ProductPoint{i + 1}", node.transform, p - model.Center).transform).ToList();
        var priceTag = WorldNode.Make("PriceTag", node.transform, model.PriceTagPoint - model.Center);
        WorldMaterials.Draw(priceTag, tag.Mesh, materials.Surfaces);
        var text = WorldNode.Make("PriceText", priceTag.transform, tag.TextPoint);
        return new StoreFixtureLayer(node, slots, priceTag.transform, text.transform);
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Lays out the store scene's world: the street, the base room with its stations, the seven annexes and the walls
/// they open, every shelf fixture and the fixed points. Everything is plain objects with meshes, colliders and
/// navigation shapes; the answer tells the scene where things are so that it can wire its managers.
/// </summary>
public static class StoreWorld
{
    /// <summary>Builds the world under the root.</summary>
    public static StoreLayout Build(Transform root)
    {
        var materials = new WorldMaterials();
        StreetBuilder.Build(root, materials);
        var (annexes, sections) = BuildingBuilder.Build(root, materials);
        var stations = StationBuilder.Build(root, materials);
        var fixtures = FixtureBuilder.Build(root, materials);
        var points = WorldNode.Make("Points", root).transform;
        return new StoreLayout
        {
            shelfs = fixtures[ShelfType.Shelf],
            shelfDoubles = fixtures[ShelfType.ShelfDouble],
            fridges = fixtures[ShelfType.Fridge],
            fridgeDoubles = fixtures[ShelfType.FridgeDouble],
            freezers = fixtures[ShelfType.Freezer],
            unExpansionLevels = annexes,
            streetLamps = materials.StreetLamps,
            expansionLevels = sections,
            counter = stations.Counter,
            pc = stations.Pc,
            board = stations.Board,
            pcScreen = stations.PcScreen,
            boardOpenFace = stations.OpenFace,
            boardClosedFace = stations.ClosedFace,
            checkoutProductPoints = stations.CheckoutProductPoints,
            playerStart = Point(points, "playerStart", StorePlan.PlayerStart),
            stockPoint = WorldNode.At("stockPoint", points, StorePlan.StockPoint, StoreModels.PalletHeight + (StoreModels.DeliveryBox().Size.Y / 2f) + 0.02f).transform,
            pcPoint = Point(points, "pcPoint", StorePlan.PcPoint),
            counterPoint = Point(points, "counterPoint", StorePlan.CounterPoint),
            boxPoint = Point(points, "boxPoint", StorePlan.BoxPoint),
            shelfPoint = Point(points, "shelfPoint", StorePlan.ShelfPoint),
            boardPoint = Point(points, "boardPoint", StorePlan.BoardPoint),
            guidePCPoint = Point(points, "guidePCPoint", StorePlan.GuidePcPoint),
            guideCounterPoint = Point(points, "guideCounterPoint", StorePlan.GuideCounterPoint),
            cashierPoint = Point(points, "cashierPoint", StorePlan.CashierPoint),
            guideNPCPoint = Point(points, "guideNPCPoint", StorePlan.GuideNpcPoint),
            checkoutPoint = Point(points, "checkoutPoint", StorePlan.CheckoutPoint),
            checkoutPositions = WorldNode.Row("checkoutPositions", "checkoutPosition", points, StorePlan.CheckoutPositions),
            npcPoints = WorldNode.Row("npcPoints", "npcPoint", points, StorePlan.NpcPoints),
            destroyPoint = Point(points, "destroyPoint", StorePlan.DestroyPoint),
        };
    }

    private static Transform Point(Transform points, string name, PlanSpot spot) => WorldNode.At(name, points, spot).transform;
}

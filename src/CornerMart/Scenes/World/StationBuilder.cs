using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Places the checkout counter, the computer desk and the open/close board, each selectable, and the delivery pallet. Their picture faces (the
/// screen, the board's two signs) get materials of their own and stay switched off until something paints them.
/// </summary>
internal static class StationBuilder
{
    private const float BoardFootprint = 0.75f;

    /// <summary>Builds the stations under the root.</summary>
    public static Stations Build(Transform root, WorldMaterials materials)
    {
        var stations = WorldNode.Make("Stations", root).transform;
        var counterModel = StoreModels.Counter();
        // The counter's solid body stops just under the belt, so a tap on a good lying there finds the good.
        var beltHeight = counterModel.ProductPoints.Min(p => p.Y) - 0.01f;
        var counter = Station("Counter", stations, StorePlan.Counter, counterModel.Mesh, materials, beltHeight);
        var belt = counterModel.ProductPoints.Select((p, i) => WorldNode.Make($"CheckoutProductPoint{i + 1}", counter.transform, p).transform).ToArray();

        var deskModel = StoreModels.PcDesk();
        var pc = Station("PC", stations, StorePlan.PcDesk, deskModel.Mesh, materials);
        var screen = Picture(pc.transform, "Screen", deskModel.Screen, new Material("PC screen", MaterialKind.Unlit), isStatic: true);

        // The board turns when used, so it stands on a still base that the customers walk round whichever way it faces.
        var boardModel = StoreModels.OpenCloseBoard();
        var stand = WorldNode.Make("Board stand", stations, new Vector3(StorePlan.BoardAt.X, 0f, StorePlan.BoardAt.Y));
        var obstacle = stand.AddComponent<NavMeshObstacle>();
        obstacle.center = new Vector3(0f, 0.75f, 0f);
        obstacle.size = new Vector3(BoardFootprint, 1.5f, BoardFootprint);
        var board = WorldNode.Make("OpenCloseBoard", stand.transform, Vector3.Zero, StorePlan.Board.Rotation);
        board.layer = Solids.Pickable;
        WorldMaterials.Draw(board, boardModel.Mesh, materials.Lit, isStatic: false);
        var (centre, size) = Solids.Bounds(boardModel.Mesh);
        Solids.Collide(board, centre, size);
        var open = Picture(board.transform, "OpenFace", boardModel.OpenFace, new Material("Board open"), isStatic: false);
        var closed = Picture(board.transform, "ClosedFace", boardModel.ClosedFace, new Material("Board closed"), isStatic: false);
        Pallet(stations, materials);
        return new Stations(counter, pc, board, screen, open, closed, belt);
    }

    // Deliveries arrive on a pallet, which keeps the boxes within reach of a player looking down at them.
    private static void Pallet(Transform parent, WorldMaterials materials)
    {
        var mesh = StoreModels.Pallet();
        var pallet = WorldNode.At("DeliveryPallet", parent, StorePlan.StockPoint);
        WorldMaterials.Draw(pallet, mesh, materials.Surfaces);
        WorldShades.Under(pallet, mesh, materials);
        var (centre, size) = Solids.Bounds(mesh);
        Solids.Block(pallet, centre, size);
    }

    private static GameObject Station(string name, Transform parent, PlanSpot spot, Mesh mesh, WorldMaterials materials, float? top = null)
    {
        var node = WorldNode.At(name, parent, spot);
        node.layer = Solids.Pickable;
        WorldMaterials.Draw(node, mesh, materials.Surfaces);
        WorldShades.Under(node, mesh, materials);
        var (centre, size) = Solids.Bounds(mesh);
        if (top is { } limit)
        {
            var bottom = centre.Y - (size.Y / 2f);
            size.Y = limit - bottom;
            centre.Y = bottom + (size.Y / 2f);
        }

        Solids.Block(node, centre, size);
        return node;
    }

    private static MeshRenderer Picture(Transform parent, string name, Mesh mesh, Material material, bool isStatic)
    {
        var renderer = WorldMaterials.Draw(WorldNode.Make(name, parent), mesh, material, isStatic);
        renderer.enabled = false;
        return renderer;
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Builds the street in front of the store: the pavement, the road and the square over the street box as one walkable
/// floor, kerbs, trees, lamps, seats, bins, planters and a bicycle rack, grass round it all with a town on the horizon,
/// and invisible edges that keep the player in the box.
/// </summary>
internal static class StreetBuilder
{
    private const float EdgeHeight = 3.5f;
    private const float EdgeThickness = 0.2f;
    private const float GrassSize = 240f;

    // The longest stretch of the town on the horizon that is laid out from one seed, in metres, and how many stretches
    // make one mesh: few draws for the horizon, yet pieces small enough to be left out where the store hides them.
    private const float SkylineStretch = 20f;
    private const int SkylineStretchesPerMesh = 3;
    private static readonly Color Grass = new(0.45f, 0.62f, 0.32f);

    /// <summary>Builds the street under the root.</summary>
    public static void Build(Transform root, WorldMaterials materials)
    {
        var street = WorldNode.Make("Street", root).transform;
        Paving(street, materials);
        Edges(street);
        Furniture(street, materials);
        Skyline(street, materials);
    }

    private static void Paving(Transform street, WorldMaterials materials)
    {
        var length = 2f * StorePlan.StreetHalfLength;
        // The quad is tipped to lie flat and sits 2 cm below zero, so it stays under the street
        // floor, whose top is at y = 0.
        var grass = new MeshBuilder().Quad(new Vector2(GrassSize, GrassSize), Grass, Placement.Identity.Rotated(-90f, 0f, 0f)).Build("Grass");
        WorldMaterials.Draw(WorldNode.Make("Grass", street, new Vector3(0f, -0.02f, 0f)), grass, materials.Lit);

        // Neighbouring strips share a plan constant as their border, so they meet without a gap:
        // pavement x -13..-7, road -20..-13, square -40..-20.
        Piece(street, "Pavement", StorePlan.RoadNear, StorePlan.StreetFront, StreetModels.Pavement(new Vector2(StorePlan.StreetFront - StorePlan.RoadNear, length), 1.5f), materials.Paving);
        Piece(street, "Road", StorePlan.RoadFar, StorePlan.RoadNear, StreetModels.Road(length, StorePlan.RoadNear - StorePlan.RoadFar, crossing: true), materials.Lit);
        Piece(street, "Square", StorePlan.StreetFar, StorePlan.RoadFar, StreetModels.Pavement(new Vector2(StorePlan.RoadFar - StorePlan.StreetFar, length), 2f), materials.Paving);
        var kerb = StreetModels.Kerb(length);
        foreach (var x in new[] { StorePlan.RoadNear, StorePlan.RoadFar })
        {
            WorldMaterials.Draw(WorldNode.Make("Kerb", street, new Vector3(x, 0f, 0f)), kerb, materials.Lit);
        }

        var width = StorePlan.StreetFront - StorePlan.StreetFar;
        var floor = WorldNode.Make("Street floor", street, new Vector3((StorePlan.StreetFront + StorePlan.StreetFar) / 2f, 0f, 0f));
        // The box is 0.1 high and centred at -0.05, which puts its top exactly at y = 0; it spans
        // all three strips, 33 by 60.
        Solids.Ground(floor, new Vector3(0f, -0.05f, 0f), new Vector3(width, 0.1f, length));
    }

    /// <summary>
    /// Only centres the mesh between the two x values, without scaling it, so the caller must build
    /// it toX - fromX wide.
    /// </summary>
    private static void Piece(Transform street, string name, float fromX, float toX, Mesh mesh, Material material) =>
        WorldMaterials.Draw(WorldNode.Make(name, street, new Vector3((fromX + toX) / 2f, 0f, 0f)), mesh, material);

    // The far side, both ends, and the store's side beyond the shop front (which the annexes' own walls later line).
    private static void Edges(Transform street)
    {
        var half = StorePlan.StreetHalfLength;
        var width = StorePlan.StreetFront - StorePlan.StreetFar;
        var middleX = (StorePlan.StreetFront + StorePlan.StreetFar) / 2f;
        // Length left on each side of the base room's front: a 14 m room gives 30 - 7 = 23, so
        // each edge is centred at z = ±18.5 and covers 7 to 30.
        var beside = half - (StoreModels.BaseRoomSize / 2f);
        // Shifted out by half its thickness, so the inner face lies on the street's limit at x =
        // -40; the end edges do the same at z = ±30.
        Edge(street, new Vector3(StorePlan.StreetFar - (EdgeThickness / 2f), 0f, 0f), new Vector3(EdgeThickness, EdgeHeight, 2f * half));
        foreach (var side in new[] { -1f, 1f })
        {
            Edge(street, new Vector3(middleX, 0f, side * (half + (EdgeThickness / 2f))), new Vector3(width, EdgeHeight, EdgeThickness));
            Edge(street, new Vector3(StorePlan.StreetFront, 0f, side * (half - (beside / 2f))), new Vector3(EdgeThickness, EdgeHeight, beside));
        }
    }

    private static void Edge(Transform street, Vector3 foot, Vector3 size)
    {
        var edge = WorldNode.Make("Street edge", street, foot);
        edge.tag = Solids.WallTag;
        // The node stands at floor level, so the box is raised by half its height to start at y =
        // 0.
        Solids.Collide(edge, new Vector3(0f, size.Y / 2f, 0f), size);
    }

    private static void Furniture(Transform street, WorldMaterials materials)
    {
        var tree = StreetModels.Tree();
        foreach (var spot in StorePlan.Trees)
        {
            var node = WorldNode.At("Tree", street, spot);
            WorldMaterials.Draw(node, tree, materials.Lit);
            Solids.Block(node, new Vector3(0f, 1.5f, 0f), new Vector3(0.35f, 3f, 0.35f));
        }

        var (post, glow) = MeshColorSplit.Split(StreetModels.LampPost(), Palette.Lamp);
        foreach (var spot in StorePlan.LampPosts)
        {
            var node = WorldNode.At("Lamp post", street, spot);
            WorldMaterials.Draw(node, post, materials.Lit);
            WorldMaterials.Draw(WorldNode.Make("Glow", node.transform), glow, materials.StreetLamps);
            Solids.Block(node, new Vector3(0f, 2.3f, 0f), new Vector3(0.3f, 4.6f, 0.3f));
        }

        Props(street, "ParkSeat", StreetModels.ParkSeat(), [.. StorePlan.ParkSeats, .. StorePlan.Benches], materials);
        Props(street, "Bin", StreetModels.Bin(), StorePlan.Bins, materials);
        Props(street, "BicycleRack", StreetModels.BicycleRack(), StorePlan.BicycleRacks, materials);
        Props(street, "Planter", StreetModels.Planter(1.8f), StorePlan.Planters, materials);
    }

    // Standing pieces of street furniture that customers walk round.
    private static void Props(Transform street, string name, Mesh mesh, IEnumerable<PlanSpot> spots, WorldMaterials materials)
    {
        var (centre, size) = Solids.Bounds(mesh);
        foreach (var spot in spots)
        {
            var node = WorldNode.At(name, street, spot);
            WorldMaterials.Draw(node, mesh, materials.Lit);
            Solids.Block(node, centre, size);
        }
    }

    // The town far off, a node for each stretch of a row, with its lit windows apart so that they come on with the
    // street lamps. Stretches are short enough for the store's walls to hide, from inside, those behind them: a whole
    // half of the town in one mesh was never hidden and cost its pixels on every frame. The stretches stand far clear
    // of the store's own batching cells, so that the windows' dimming at dusk remakes only the town's.
    private static void Skyline(Transform street, WorldMaterials materials)
    {
        for (var r = 0; r < StorePlan.Skyline.Length; r++)
        {
            var (at, length) = StorePlan.Skyline[r];
            var stretches = (int)MathF.Ceiling(length / SkylineStretch);
            var stretch = length / stretches;
            for (var first = 0; first < stretches; first += SkylineStretchesPerMesh)
            {
                var town = new MeshBuilder();
                using (town.Within(Placement.At(at.Position).Rotated(0f, at.Yaw, 0f)))
                {
                    for (var s = first; s < Math.Min(stretches, first + SkylineStretchesPerMesh); s++)
                    {
                        town.Append(SkylineModels.Row(stretch, ((r + 1) * 16) + s), Placement.At((-length / 2f) + ((s + 0.5f) * stretch), 0f, 0f));
                    }
                }

                var (blocks, windows) = MeshColorSplit.Split(town.Build("Skyline"), SkylineModels.LitWindow);
                var node = WorldNode.Make("Skyline", street);
                WorldMaterials.Draw(node, blocks, materials.Lit);
                WorldMaterials.Draw(WorldNode.Make("Windows", node.transform), windows, materials.StreetLamps);
            }
        }
    }
}

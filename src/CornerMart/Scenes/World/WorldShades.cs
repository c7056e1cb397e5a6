using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The darkening baked into the store, as shade geometry (see <see cref="ShadeBuilder"/>) that the renderer merges into
/// one draw: dusk along the foot and the top of every wall, on the floor and the ceiling beside it and up every
/// corner of a room; soft footprints round the furniture; and a shadow under each shelf board. A stretch of wall that an
/// expansion takes away takes its dusk with it, and a fixture's shades come and go with the fixture.
/// </summary>
internal static class WorldShades
{
    private const float Tolerance = 1e-3f;

    // The floor and the ceiling are shaded from the wall's face; the wall itself just clear of its skirting and of the
    // lining an annex puts on an older wall.
    private const float FaceOffset = StoreModels.WallThickness / 2f;
    private const float OnWall = FaceOffset + 0.035f;

    private const float FloorWidth = 0.5f;
    private const float FloorStrength = 0.5f;
    private const float CeilingWidth = 0.35f;
    private const float CeilingStrength = 0.4f;
    private const float FootHeight = 0.3f;
    private const float FootStrength = 0.4f;
    private const float TopHeight = 0.3f;
    private const float TopStrength = 0.3f;
    private const float CornerWidth = 0.35f;
    private const float CornerStrength = 0.35f;

    private const float FootprintFade = 0.2f;
    private const float FootprintStrength = 0.6f;
    private const float UnderBoard = 0.12f;
    private const float UnderBoardStrength = 0.35f;

    // Either side of the entrance's middle the floor goes on out of the door: its frame stands this far out.
    private const float EntranceHalf = (StoreModels.EntranceWidth / 2f) + 0.1f;

    /// <summary>
    /// Shades every room's walls where they meet its floor, its ceiling and each other: under the room, or under the
    /// wall section of the expansion that takes that stretch of wall away. Rooms and sections are in stage order.
    /// </summary>
    public static void Rooms(IReadOnlyList<GameObject> rooms, IReadOnlyList<GameObject> sections, IReadOnlyList<WallPiece> pieces, WorldMaterials materials)
    {
        foreach (var room in StorePlan.Rooms)
        {
            var byStage = new SortedDictionary<int, ShadeBuilder>();
            foreach (var side in WallPlanner.Sides(room))
            {
                foreach (var piece in pieces.Where(p => Lines(p, room, side.Line, side.Inside)))
                {
                    if (!byStage.TryGetValue(piece.RemovedBy, out var b))
                    {
                        b = new ShadeBuilder();
                        byStage.Add(piece.RemovedBy, b);
                    }

                    Wall(b, side, piece);
                }
            }

            foreach (var (stage, b) in byStage)
            {
                var owner = stage == 0 ? rooms[room.Stage] : sections[stage - 1];
                Draw(owner.transform, b.Build($"{owner.name} shade"), materials, worldSpace: true);
            }
        }
    }

    /// <summary>
    /// Shades the floor round the foot of a piece of furniture standing on its object's origin, from its body's bounds,
    /// and the back of each of its layers under the board above.
    /// </summary>
    public static void Under(GameObject furniture, Mesh body, WorldMaterials materials, IReadOnlyList<FixtureLayerModel>? layers = null)
    {
        var b = new ShadeBuilder();
        var (min, max) = body.bounds;
        var centre = new Vector3((min.X + max.X) / 2f, min.Y + ShadeBuilder.Lift, (min.Z + max.Z) / 2f);
        b.Footprint(centre, new Vector2(max.X - min.X, max.Z - min.Z) + new Vector2(FootprintFade), FootprintFade, FootprintStrength);
        foreach (var layer in (layers ?? []).Where(l => HasBoardAbove(l, layers!)))
        {
            var half = layer.Size / 2f;
            var corner = layer.Center + new Vector3(-half.X, half.Y, -half.Z + ShadeBuilder.Lift);
            b.Band(corner, Vector3.UnitX, layer.Size.X, -Vector3.UnitY, UnderBoard, Vector3.UnitZ, UnderBoardStrength);
        }

        Draw(furniture.transform, b.Build($"{furniture.name} shade"), materials, worldSpace: false);
    }

    // Layers stacked one over another are parted by boards; a freezer's lie side by side under an open lid.
    private static bool HasBoardAbove(FixtureLayerModel layer, IReadOnlyList<FixtureLayerModel> layers) =>
        layers.Any(above => above.Center.Y > layer.Center.Y + Tolerance && MathF.Abs(above.Center.X - layer.Center.X) < Tolerance && MathF.Abs(above.Center.Z - layer.Center.Z) < Tolerance);

    // Whether a piece of wall stands along this side of the room, seen from inside it, while the room is open: its own
    // wall or an older room's that it backs onto, unless the room's own expansion takes that stretch away.
    private static bool Lines(WallPiece piece, PlanRoom room, PlanLine line, int inside) =>
        piece.Line == line
        && (piece.Owner == room.Stage ? piece.Inside == inside : piece.Owner < room.Stage && piece.Inside == -inside)
        && (piece.RemovedBy == 0 || piece.RemovedBy > room.Stage);

    private static void Wall(ShadeBuilder b, (PlanLine Line, float From, float To, int Inside) side, WallPiece piece)
    {
        var from = MathF.Max(side.From, piece.From);
        var to = MathF.Min(side.To, piece.To);
        if (to - from < Tolerance)
        {
            return;
        }

        var along = side.Line.AlongX ? Vector3.UnitX : Vector3.UnitZ;
        var inward = (side.Line.AlongX ? Vector3.UnitZ : Vector3.UnitX) * side.Inside;
        Vector3 At(float s, float off, float y) => (along * s) + (inward * off) + new Vector3(0f, y, 0f) + ((side.Line.AlongX ? Vector3.UnitZ : Vector3.UnitX) * side.Line.Offset);

        foreach (var (a, c) in FloorStretches(piece, from, to))
        {
            b.Band(At(a, FaceOffset, ShadeBuilder.Lift), along, c - a, inward, FloorWidth, Vector3.UnitY, FloorStrength);
            b.Band(At(a, OnWall, 0f), along, c - a, Vector3.UnitY, FootHeight, inward, FootStrength);
        }

        var height = StoreModels.WallHeight;
        b.Band(At(from, FaceOffset, height - ShadeBuilder.Lift), along, to - from, inward, CeilingWidth, -Vector3.UnitY, CeilingStrength);
        b.Band(At(from, OnWall, height), along, to - from, -Vector3.UnitY, TopHeight, inward, TopStrength);
        if (from - side.From < Tolerance)
        {
            b.Band(At(from, OnWall, 0f), Vector3.UnitY, height, along, CornerWidth, inward, CornerStrength);
        }

        if (side.To - to < Tolerance)
        {
            b.Band(At(to, OnWall, 0f), Vector3.UnitY, height, -along, CornerWidth, inward, CornerStrength);
        }
    }

    // Where the wall meets the floor: all along it but through the entrance.
    private static IEnumerable<(float From, float To)> FloorStretches(WallPiece piece, float from, float to)
    {
        if (piece.Face != WallFace.Shopfront)
        {
            return [(from, to)];
        }

        var middle = (piece.From + piece.To) / 2f;
        return [(from, middle - EntranceHalf), (middle + EntranceHalf, to)];
    }

    // Built in the world's coordinates, a shade stays where it is under whatever parent it goes.
    private static void Draw(Transform parent, Mesh mesh, WorldMaterials materials, bool worldSpace)
    {
        var node = new GameObject("Shade");
        node.transform.SetParent(parent, worldPositionStays: worldSpace);
        WorldMaterials.Draw(node, mesh, materials.Shade);
    }
}

using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Builds the base room and the annexes of the floor plan: per room a tiled floor, a ceiling, a mesh for each straight
/// wall with its parapet (and, on the shop front, its dressing) and one for its corner posts and linings, so that the
/// renderer can leave out the walls behind the eye, one mesh for its lights and one for its window glass, with a
/// collider per straight wall; the store's name on the shop front's sign; and the stretches of wall the
/// expansions take away as objects of their own under the room that built them.
/// </summary>
internal static class BuildingBuilder
{
    private const float PostSize = 0.26f;
    private const float FloorSlab = 0.1f;
    private const float WindowWidth = 3.2f;
    private const float WindowBottom = 0.7f;
    private const float WindowTop = 2.6f;

    // The ceiling lights: warm, from straight above, about as bright as the noon sun so that the rooms look the same by
    // day and by night. Their box reaches a little past the floor, the ceiling and the walls' middle lines, where the
    // floor's corners lie, but not as far as the walls' outer faces, which keep the sun.
    private const float RoomLightIntensity = 0.6f;
    private const float RoomLightMargin = 0.05f;
    private static readonly Color RoomLightColor = new(1f, 0.93f, 0.78f);
    private static readonly Color SignLettering = new(1f, 0.95f, 0.8f);

    // A lining is the wall model squeezed to 2 cm, standing just clear of the brick it covers.
    private const float LiningSqueeze = 0.1f;
    private const float LiningOffset = (StoreModels.WallThickness / 2f) + (StoreModels.WallThickness * LiningSqueeze / 2f) + 0.001f;

    /// <summary>Builds every room under the root; answers the annexes (switched off) and the wall sections, both in stage order.</summary>
    public static (GameObject[] Annexes, GameObject[] Sections) Build(Transform root, WorldMaterials materials)
    {
        var pieces = WallPlanner.Pieces(StorePlan.Rooms, StorePlan.Openings, StorePlan.StreetFront);
        var corners = WallPlanner.Corners(pieces);
        var rooms = StorePlan.Rooms.Select(room => Room(root, room, pieces, corners, materials)).ToArray();
        var sections = new GameObject?[StorePlan.Openings.Length];
        foreach (var piece in pieces.Where(p => p.RemovedBy > 0))
        {
            if (sections[piece.RemovedBy - 1] is not null)
            {
                throw new InvalidOperationException($"Stage {piece.RemovedBy} opens more than one stretch of wall.");
            }

            sections[piece.RemovedBy - 1] = Section(rooms[piece.Owner].transform, piece, materials);
        }

        var built = sections.Select((s, i) => s ?? throw new InvalidOperationException($"Stage {i + 1} opens no wall.")).ToArray();
        WorldShades.Rooms(rooms, built, pieces, materials);
        var annexes = rooms.Skip(1).ToArray();
        foreach (var annex in annexes)
        {
            annex.SetActive(false);
        }

        return (annexes, built);
    }

    private static GameObject Room(Transform root, PlanRoom room, IReadOnlyList<WallPiece> pieces, IReadOnlyList<(Vector2 At, int Stage)> corners, WorldMaterials materials)
    {
        var node = WorldNode.Make(room.Stage == 0 ? "Store" : $"Annex {room.Stage}", root);
        var shell = StoreModels.Annex(room.Size, AnnexWalls.None);
        var origin = new Vector3(room.Middle.X, 0f, room.MinZ);
        var floor = WorldNode.Make("Floor", node.transform, origin);
        WorldMaterials.Draw(floor, shell.Floor, materials.Surfaces);
        WorldMaterials.Draw(WorldNode.Make("Ceiling", node.transform, origin), shell.Mesh, materials.Lit);
        Solids.Ground(floor, new Vector3(0f, -FloorSlab / 2f, room.Size.Y / 2f), new Vector3(room.Size.X, FloorSlab, room.Size.Y));
        WorldMaterials.Draw(WorldNode.Make("Lights", node.transform, origin), shell.Lights, materials.Glow);
        RoomLight(node.transform, room);

        var walls = WorldNode.Make("Walls", node.transform);
        walls.tag = Solids.WallTag;
        var mesh = new MeshBuilder();
        var glass = new MeshBuilder();
        foreach (var (piece, i) in pieces.Where(p => p.Owner == room.Stage && p.RemovedBy == 0).Select((p, i) => (p, i)))
        {
            var wall = new MeshBuilder();
            Wall(walls.transform, piece, wall, glass);
            WorldMaterials.Draw(WorldNode.Make($"Wall {i + 1}", walls.transform), wall.Build($"{node.name} wall {i + 1}"), materials.Surfaces);
        }

        using (mesh.Patterned(SurfacePattern.Plaster))
        {
            foreach (var (corner, _) in corners.Where(c => c.Stage == room.Stage))
            {
                mesh.Box(new Vector3(PostSize, StoreModels.WallHeight, PostSize), Palette.Cream, Placement.At(corner.X, StoreModels.WallHeight / 2f, corner.Y));
            }
        }

        foreach (var (corner, _) in corners.Where(c => c.Stage == room.Stage))
        {
            mesh.Append(ShopFrontModels.ParapetPost(PostSize), Placement.At(corner.X, 0f, corner.Y));
        }

        foreach (var backing in WallPlanner.BackedOnto(pieces, room))
        {
            Lining(mesh, backing);
        }

        if (mesh.VertexCount > 0)
        {
            WorldMaterials.Draw(walls, mesh.Build(node.name + " walls"), materials.Surfaces);
        }
        if (glass.VertexCount > 0)
        {
            WorldMaterials.Draw(WorldNode.Make("Glass", node.transform), glass.Build(node.name + " glass"), materials.Glass);
        }

        return node;
    }

    // Switched on and off with its room, as the room opens.
    private static void RoomLight(Transform room, PlanRoom plan)
    {
        var height = StoreModels.WallHeight + (4f * RoomLightMargin);
        var middle = plan.Middle + new Vector3(0f, (StoreModels.WallHeight / 2f) - RoomLightMargin, 0f);
        var light = WorldNode.Make("Room light", room, middle, Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f)).AddComponent<Light>();
        light.type = LightType.Room;
        light.color = RoomLightColor;
        light.intensity = RoomLightIntensity;
        light.size = new Vector3(plan.Size.X + (2f * RoomLightMargin), height, plan.Size.Y + (2f * RoomLightMargin));
    }

    // Adds a standing wall's model to its mesh and the room's glass, and a collider for each stretch of it that blocks.
    private static void Wall(Transform walls, WallPiece piece, MeshBuilder mesh, MeshBuilder glass)
    {
        var at = Placement.At(piece.Middle).Rotated(0f, piece.Yaw, 0f);
        Append(Model(piece), at, mesh, glass);
        mesh.Append(ShopFrontModels.Parapet(piece.Length), at);
        if (piece.Face == WallFace.Shopfront)
        {
            mesh.Append(StoreModels.DoorFrame(), at);
            Append(ShopFrontModels.ShopFront(StoreModels.FrontOpenings), at, mesh, glass);
            StoreSign(walls, at);
            FlowerBoxes(walls, at);
        }

        foreach (var (from, to) in SolidStretches(piece))
        {
            var stretch = WorldNode.Make("Wall", walls, piece.Middle, at.Rotation);
            Solids.Wall(stretch, new Vector3((from + to) / 2f, StoreModels.WallHeight / 2f, 0f), new Vector3(to - from, StoreModels.WallHeight, StoreModels.WallThickness));
        }
    }

    private static void Append(WallModel model, Placement at, MeshBuilder mesh, MeshBuilder glass)
    {
        mesh.Append(model.Mesh, at);
        if (model.Glass is not null)
        {
            glass.Append(model.Glass, at);
        }
    }

    // The flower boxes under the shop windows stop the player; customers' ways pass beneath them.
    private static void FlowerBoxes(Transform walls, Placement at)
    {
        foreach (var window in StoreModels.FrontOpenings.Where(o => o.Bottom > 0f))
        {
            var (centre, size) = ShopFrontModels.FlowerBoxBounds(window);
            Solids.Collide(WorldNode.Make("Flower box", walls, at.Position, at.Rotation), centre, size);
        }
    }

    // The name on the shop front's sign board, in the sign's cream; it is unlit, so it reads by night as by day.
    private static void StoreSign(Transform walls, Placement front)
    {
        var name = WorldNode.Make("Store sign", walls, front.Position + Vector3.Transform(ShopFrontModels.NameAt, front.Rotation), front.Rotation);
        SignLine(name.transform, "Store name", ShopFrontModels.StoreName, 0.46f, 0.1f);
        SignLine(name.transform, "Store name latin", ShopFrontModels.StoreNameLatin, 0.24f, -0.29f);
    }

    private static void SignLine(Transform sign, string name, string text, float size, float height)
    {
        var line = WorldNode.Make(name, sign, new Vector3(0f, height, 0f)).AddComponent<TextMesh>();
        line.text = text;
        line.characterSize = size;
        line.anchor = TextAnchor.MiddleCenter;
        line.alignment = TextAlignment.Center;
        line.color = SignLettering;
    }

    // Covers the brick outside of an earlier room's wall with this room's inside finish, so that the grown store reads as one shop.
    private static void Lining(MeshBuilder mesh, WallPiece backing)
    {
        var lining = backing with { Inside = -backing.Inside };
        var into = (lining.Line.AlongX ? Vector3.UnitZ : Vector3.UnitX) * (lining.Inside * LiningOffset);
        mesh.Append(StoreModels.WallSection(lining.Length), Placement.At(lining.Middle + into).Rotated(0f, lining.Yaw, 0f).Scaled(1f, 1f, LiningSqueeze));
    }

    private static GameObject Section(Transform owner, WallPiece piece, WorldMaterials materials)
    {
        var section = WorldNode.Make($"Wall section {piece.RemovedBy}", owner, piece.Middle, EulerAngles.ToQuaternion(new Vector3(0f, piece.Yaw, 0f)));
        var mesh = new MeshBuilder().Append(StoreModels.WallSection(piece.Length), Placement.Identity).Append(ShopFrontModels.Parapet(piece.Length), Placement.Identity);
        WorldMaterials.Draw(section, mesh.Build(section.name), materials.Surfaces);
        Solids.Wall(section, new Vector3(0f, StoreModels.WallHeight / 2f, 0f), new Vector3(piece.Length, StoreModels.WallHeight, StoreModels.WallThickness));
        return section;
    }

    private static WallModel Model(WallPiece piece) => piece.Face switch
    {
        WallFace.Shopfront when MathF.Abs(piece.Length - StoreModels.BaseRoomSize) < 1e-3f => StoreModels.FrontWall(),
        WallFace.Shopfront => throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The shop front must be {StoreModels.BaseRoomSize} m long, not {piece.Length} m.")),
        WallFace.StreetWindow => StoreModels.Wall(piece.Length, [new WallOpening(0f, WindowWidth, WindowBottom, WindowTop)]),
        _ => StoreModels.Wall(piece.Length, []),
    };

    // The stretches along the piece (in its own coordinates, from its middle) that block: all of it but the entrance.
    private static IEnumerable<(float From, float To)> SolidStretches(WallPiece piece)
    {
        var half = piece.Length / 2f;
        if (piece.Face != WallFace.Shopfront)
        {
            return [(-half, half)];
        }

        var door = StoreModels.EntranceWidth / 2f;
        return [(-half, -door), (door, half)];
    }
}

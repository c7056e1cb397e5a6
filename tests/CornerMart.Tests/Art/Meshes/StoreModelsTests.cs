/*
 * Checks the shop and street models by measuring their finished meshes: shading, bounds, openings,
 * floor pattern and attachment points. A table of names drives the general checks, with one switch
 * turning each name into the meshes of that model. The remaining tests call a single model or
 * builder method and compare its geometry with sizes worked out by hand or taken from the models'
 * own constants. The checkerboard test samples a texture in plain code, so no renderer is
 * involved.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public class StoreModelsTests
{
    // The ceiling light hangs from its origin and the delivery box is held by its middle; the rest stand on theirs.
    public static TheoryData<string, bool> Models => new()
    {
        { "floor", true }, { "ceiling", true }, { "ceiling light", false }, { "front wall", true }, { "wall section", true },
        { "door frame", true }, { "annex", true }, { "bare annex", true }, { "counter", true }, { "pc desk", true },
        { "open/close board", true }, { "delivery box", false }, { "pavement", true }, { "road", true }, { "kerb", true },
        { "tree", true }, { "lamp post", true }, { "park seat", true },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_piece_is_flat_shaded_and_coloured_and_none_sinks_into_the_ground(string model, bool standsOnOrigin)
    {
        foreach (var mesh in Meshes(model))
        {
            MeshChecks.AssertFlatShadedAndWound(mesh);
            if (standsOnOrigin)
            {
                // The small allowance takes up rounding in vertices meant to lie exactly at height
                // zero.
                Assert.True(mesh.bounds.Min.Y > -1e-4f, $"{mesh.name} reaches below the ground");
            }
        }
    }

    // Sampled as the renderer does: to the nearest pixel, repeating, the picture's rows read from the bottom up.
    [Theory]
    [InlineData(3f, 2f, 0.5f)]
    [InlineData(7f, 5f, 0.5f)]
    [InlineData(4.5f, 3f, 1.5f)]
    public void A_checkerboard_floor_shows_whole_cells_in_alternating_tones_from_its_corner(float width, float depth, float cell)
    {
        // Only the red channel is compared later: 0.8 of 255 is 204 for the even tone and 0.2 of
        // 255 is 51 for the odd one.
        var even = new Color(0.8f, 0.2f, 0.2f);
        var odd = new Color(0.2f, 0.2f, 0.8f);
        var texture = CheckerTexture.Of("test", even, odd);
        var floor = new MeshBuilder().Checkerboard(new Vector2(width, depth), cell, Placement.Identity).Build("floor");
        // The floor stays a single quad however many cells it shows, so the pattern has to come
        // from repeating texture coordinates. Three of its corners are then enough to work out the
        // coordinate anywhere on it.
        Assert.Equal(4, floor.vertices.Length);
        var (a, b, c) = (floor.vertices[0], floor.vertices[1], floor.vertices[2]);
        var (ua, ub, uc) = (floor.uv[0], floor.uv[1], floor.uv[2]);

        // Rounds before the cast, because a quotient a hair below a whole number would otherwise
        // lose a row of cells.
        for (var i = 0; i < (int)MathF.Round(width / cell); i++)
        {
            for (var j = 0; j < (int)MathF.Round(depth / cell); j++)
            {
                // The middle of cell (i, j), counted from the corner with the lowest X and Z. On
                // the 3 by 2 floor with cells of 0.5, cell (0, 0) has its middle at (-1.25,
                // -0.75).
                var at = new Vector2((-width / 2f) + ((i + 0.5f) * cell), (-depth / 2f) + ((j + 0.5f) * cell));
                var uv = Interpolate(at, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z), ua, ub, uc);
                // The picture is two pixels wide and repeats, so only the lowest bit of the pixel
                // number matters. That holds for negative coordinates too: -0.25 gives floor(-0.5)
                // = -1, and -1 & 1 is 1.
                var column = (int)MathF.Floor(uv.X * 2f) & 1;
                var row = (int)MathF.Floor((1f - uv.Y) * 2f) & 1;
                var red = texture.pixels[((row * 2) + column) * 4];
                Assert.Equal((i + j) % 2 == 0 ? 204 : 51, red);
            }
        }

        // Any smoothing filter would blend the two tones across the cells, and the nearest-pixel
        // sampling above would no longer match what is drawn.
        Assert.Equal(FilterMode.Point, texture.filterMode);
    }

    [Fact]
    public void The_front_wall_leaves_the_entrance_open_to_full_door_height()
    {
        var wall = StoreModels.FrontWall().Mesh;

        for (var i = 0; i < wall.triangles.Length; i += 3)
        {
            var middle = (wall.vertices[wall.triangles[i]] + wall.vertices[wall.triangles[i + 1]] + wall.vertices[wall.triangles[i + 2]]) / 3f;
            // The opening is narrowed by a centimetre at each side and at the top, so that faces
            // lining its edges don't count as blocking it.
            var inGap = MathF.Abs(middle.X) < (StoreModels.EntranceWidth / 2f) - 0.01f && middle.Y < StoreModels.DoorHeight - 0.01f;
            Assert.False(inGap, $"wall triangle at {middle} blocks the entrance");
        }

        Assert.Equal(StoreModels.WallHeight, wall.bounds.Max.Y, 1e-4f);
        Assert.Equal(StoreModels.BaseRoomSize, MeshChecks.Size(wall).X, 1e-3f);
    }

    /// <summary>
    /// The wall runs from -5 to 5 and its first opening from 0 to 2. The second opening spans -1.5
    /// to 1.5 in the first case, 2.5 to 5.5 in the next, and in the last it starts at 2.5 but ends
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 1f, 2f)]
    [InlineData(4f, 3f, 1f, 2f)]
    [InlineData(1f, 1f, 2.5f, 2f)]
    public void Walls_refuse_openings_that_overlap_leave_the_wall_or_end_below_their_start(float center, float width, float bottom, float top) =>
        Assert.Throws<ArgumentException>(() => StoreModels.Wall(10f, [new WallOpening(1f, 2f, 0.5f, 2f), new WallOpening(center, width, bottom, top)]));

    /// <summary>
    /// The floor spans -3 to 3 across and 0 to 4 in depth, and a wall adds 0.2 outside its edge. A
    /// left wall alone also takes the mesh back to 4.2. The open side stays at zero in each case.
    /// </summary>
    [Theory]
    [InlineData(AnnexWalls.None, -3f, 3f, 4f)]
    [InlineData(AnnexWalls.All, -3.2f, 3.2f, 4.2f)]
    [InlineData(AnnexWalls.Left, -3.2f, 3f, 4.2f)]
    [InlineData(AnnexWalls.Back, -3f, 3f, 4.2f)]
    public void An_annex_covers_its_floor_from_its_open_side_and_has_walls_only_where_asked(AnnexWalls walls, float minX, float maxX, float maxZ)
    {
        var (min, max) = StoreModels.Annex(new Vector2(6f, 4f), walls).Mesh.bounds;

        // Paint on the outside of a wall stands a few millimetres proud of it.
        Assert.Equal(minX, min.X, 0.005f);
        Assert.Equal(maxX, max.X, 0.005f);
        Assert.Equal(0f, min.Z, 0.005f);
        Assert.Equal(maxZ, max.Z, 0.005f);
    }

    [Fact]
    public void Attachment_points_lie_on_their_models()
    {
        var box = StoreModels.DeliveryBox();
        Assert.Equal(20, box.Points.Distinct().Count());
        // Points are measured from the middle of the box, so each coordinate must stay under half
        // the size. The next check ties that stated size to the real mesh.
        Assert.All(box.Points, p => Assert.True(Vector3.Abs(p).X < box.Size.X / 2f && Vector3.Abs(p).Y < box.Size.Y / 2f && Vector3.Abs(p).Z < box.Size.Z / 2f, $"{p} lies outside the box of size {box.Size}"));
        Assert.Equal(box.Size.X, MeshChecks.Size(box.Mesh).X, 0.01f);

        var counter = StoreModels.Counter();
        var (min, max) = counter.Mesh.bounds;
        Assert.Equal(6, counter.ProductPoints.Distinct().Count());
        Assert.All(counter.ProductPoints, p => Assert.True(p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z && p.Y > 0.9f && p.Y < 1f, $"{p} is not on the counter's top between {min} and {max}"));
    }

    // The texture coordinate at a point of a flat triangle's plane, from its three corners.
    private static Vector2 Interpolate(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        // Solves d = s * e1 + t * e2 by Cramer's rule and applies s and t to the texture corners.
        // With a = (0, 0), b = (2, 0), c = (0, 4) and p = (1, 1), det is 8, s is 0.5 and t is
        // 0.25. Points outside the triangle work as well, but corners on one line would make det
        // zero.
        var (e1, e2, d) = (b - a, c - a, p - a);
        var det = (e1.X * e2.Y) - (e1.Y * e2.X);
        var s = ((d.X * e2.Y) - (d.Y * e2.X)) / det;
        var t = ((e1.X * d.Y) - (e1.Y * d.X)) / det;
        return ua + (s * (ub - ua)) + (t * (uc - ua));
    }

    /// <summary>
    /// Returns each mesh of a model separately, so that glass, screens, lights and sign faces pass
    /// the same checks as the main body.
    /// </summary>
    private static Mesh[] Meshes(string model)
    {
        switch (model)
        {
            case "floor": return [StoreModels.FloorTiles(new Vector2(14f, 14f))];
            case "ceiling": return [StoreModels.Ceiling(new Vector2(14f, 14f))];
            case "ceiling light": return [StoreModels.CeilingLight()];
            case "front wall": var front = StoreModels.FrontWall(); return [front.Mesh, front.Glass!];
            case "wall section": return [StoreModels.WallSection(7f)];
            case "door frame": return [StoreModels.DoorFrame()];
            case "annex": var annex = StoreModels.Annex(new Vector2(7f, 5f)); return [annex.Mesh, annex.Floor, annex.Lights];
            case "bare annex": return [StoreModels.Annex(new Vector2(2f, 9f), AnnexWalls.None).Mesh];
            case "counter": return [StoreModels.Counter().Mesh];
            case "pc desk": var desk = StoreModels.PcDesk(); return [desk.Mesh, desk.Screen];
            case "open/close board": var board = StoreModels.OpenCloseBoard(); return [board.Mesh, board.OpenFace, board.ClosedFace];
            case "delivery box": return [StoreModels.DeliveryBox().Mesh];
            case "pavement": return [StreetModels.Pavement(new Vector2(33f, 60f))];
            case "road": return [StreetModels.Road(60f, 7f, true)];
            case "kerb": return [StreetModels.Kerb(60f)];
            case "tree": return [StreetModels.Tree()];
            case "lamp post": return [StreetModels.LampPost()];
            // "park seat" has no case of its own and ends here, as would any other name without
            // one; a new entry in Models needs a case above.
            default: return [StreetModels.ParkSeat()];
        }
    }
}

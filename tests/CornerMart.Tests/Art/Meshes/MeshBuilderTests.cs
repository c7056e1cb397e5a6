/*
 * Builds solids, boxes and quads through the mesh builder and inspects the vertices, normals,
 * colours, texture coordinates and indices of the finished mesh. The named solids go through one
 * switch and then the shared mesh checks, while the other tests call the builder directly. Each
 * test makes its own builder, so no geometry carries over between tests. Within a test a builder
 * may be built, added to and built again, and the expectations rely on it keeping its parts.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public class MeshBuilderTests
{
    private static readonly Color Paint = new(0.9f, 0.6f, 0.3f);
    private static readonly Vector3 Size = new(0.6f, 0.4f, 0.3f);

    /// <summary>
    /// Each name needs an arm in BuildSolid, which throws on a name it doesn't know. The shapes
    /// must be convex, since the outward check compares each face with the mean of the vertices.
    /// </summary>
    public static TheoryData<string> Solids => new()
    {
        "box", "rounded box", "wedge", "prism", "cylinder", "cone", "truncated cone", "sphere", "icosphere", "capsule",
        "box mirrored and turned", "sphere appended mirrored", "box inside a turned scope",
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_flat_shaded_wound_counter_clockwise_and_face_outward(string solid)
    {
        var mesh = BuildSolid(solid);

        MeshChecks.AssertFlatShadedAndWound(mesh);
        // Reads only the normals, which the check before has matched to the winding, so a pass
        // here covers the winding too.
        MeshChecks.AssertFacesOutward(mesh);
    }

    [Fact]
    public void A_box_gives_each_face_its_own_colour()
    {
        var colours = new BoxFaceColors(Color.red, Color.black, Color.white, Color.clear, new(0f, 1f, 0f), new(0f, 0f, 1f));
        var mesh = new MeshBuilder().Box(Size, colours, Placement.Identity).Build("box");

        (Vector3 Normal, Color Colour)[] expected =
        [
            (Vector3.UnitX, colours.Right), (-Vector3.UnitX, colours.Left), (Vector3.UnitY, colours.Top),
            (-Vector3.UnitY, colours.Bottom), (Vector3.UnitZ, colours.Front), (-Vector3.UnitZ, colours.Back),
        ];
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            var normal = mesh.normals[i];
            // Single also fails when no direction, or more than one, matches. The six are opposite
            // or at right angles, so the true match has a dot product near 1 and the others 0 or
            // -1.
            Assert.Equal(expected.Single(e => Vector3.Dot(e.Normal, normal) > 0.99f).Colour, mesh.colors[i]);
        }
    }

    // A box turned in its placement leaves out its own sides: here its top and its front, which end up looking -X and +Z.
    [Fact]
    public void A_box_leaves_out_the_sides_it_is_told_to_and_keeps_the_others()
    {
        var mesh = new MeshBuilder().Box(Size, Paint, Placement.Identity.Rotated(0f, 0f, 90f), BoxSides.Top | BoxSides.Front).Build("box");

        Assert.Equal(4 * 2, mesh.triangles.Length / 3);
        // Rounding strips the small errors left by the turn, so that equal directions compare as
        // equal below.
        var normals = mesh.normals.Select(n => Vector3.Round(n)).Distinct().ToList();
        Assert.Equal(4, normals.Count);
        Assert.DoesNotContain(-Vector3.UnitX, normals);
        Assert.DoesNotContain(Vector3.UnitZ, normals);
    }

    [Fact]
    public void Only_textured_parts_bring_texture_coordinates()
    {
        var plain = new MeshBuilder().Box(Size, Paint, Placement.Identity);
        Assert.Empty(plain.Build("plain").uv);

        var mixed = plain.TexturedQuad(Vector2.One, Color.white, Placement.At(0f, 1f, 0f)).Build("mixed");
        Assert.Equal(mixed.vertices.Length, mixed.uv.Length);
        // The box was added first and has 6 faces of 4 corners, so its 24 vertices lead. They get
        // zero coordinates once a textured part joins, which keeps the array as long as the
        // vertices.
        Assert.All(mixed.uv.Take(24), uv => Assert.Equal(Vector2.Zero, uv));
        Assert.Equal(4, mixed.uv.Skip(24).Distinct().Count());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(90f)]
    public void A_textured_quad_shows_its_picture_upright_and_unmirrored_to_whoever_faces_it(float yaw)
    {
        var mesh = new MeshBuilder().TexturedQuad(new Vector2(2f, 1f), Color.white, Placement.Identity.Rotated(0f, yaw, 0f)).Build("sign");

        // The viewer looks against the face's normal; with +X right of +Z in these axes, their left is Cross(up, normal).
        var left = Vector3.Cross(Vector3.UnitY, mesh.normals[0]);
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            var v = mesh.vertices[i];
            // (0, 0) is the picture's top left and (1, 1) its bottom right. For a normal of +Z,
            // left is +X, so the corner at (1, 0.5, 0) must have (0, 0).
            var expected = new Vector2(Vector3.Dot(v, left) > 0f ? 0f : 1f, v.Y > 0f ? 0f : 1f);
            Assert.Equal(expected, mesh.uv[i]);
        }
    }

    [Fact]
    public void Build_refuses_more_than_65535_vertices_and_BuildSplit_cuts_between_faces()
    {
        // 20,000 quads of 4 vertices.
        var builder = new MeshBuilder();
        for (var i = 0; i < 20_000; i++)
        {
            builder.Quad(Vector2.One, Color.white, Placement.At(i % 200, 0f, i / 200));
        }

        Assert.Equal(80_000, builder.VertexCount);

        var refusal = Assert.Throws<InvalidOperationException>(() => builder.Build("floor"));
        Assert.Contains("65535", refusal.Message, StringComparison.Ordinal);

        // Works on the same builder after the refused Build, so the refusal must leave its
        // contents whole. The two sums then show that no quad is lost or doubled: 20,000 quads
        // give 40,000 triangles.
        var parts = builder.BuildSplit("floor");
        Assert.Equal(["floor 1", "floor 2"], parts.Select(p => p.name));
        Assert.Equal(80_000, parts.Sum(p => p.vertices.Length));
        Assert.Equal(40_000, parts.Sum(p => p.triangles.Length / 3));
        Assert.All(parts, p =>
        {
            Assert.InRange(p.vertices.Length, 1, MeshBuilder.MaxVertices);
            Assert.Equal(0, p.vertices.Length % 4);
            // Indices count from the start of their own part, so the second mesh can't keep those
            // of the whole.
            Assert.All(p.triangles, index => Assert.InRange(index, 0, p.vertices.Length - 1));
        });
    }

    private static Mesh BuildSolid(string solid)
    {
        var b = new MeshBuilder();
        // A negative scale on one axis mirrors the solid and would reverse its winding if the
        // corners kept their order. The uneven scale also tests the normals of slanted faces.
        var mirrored = Placement.At(1f, 2f, 3f).Rotated(20f, 35f, 50f).Scaled(-1f, 1.5f, 0.5f);
        _ = solid switch
        {
            "box" => b.Box(Size, Paint, Placement.Identity),
            "rounded box" => b.RoundedBox(Size, 0.08f, 2, Paint, Placement.Identity),
            "wedge" => b.Wedge(Size, Paint, Placement.Identity),
            "prism" => b.Prism([new(-0.3f, 0f), new(0.3f, 0f), new(0.2f, 0.2f), new(-0.1f, 0.3f)], 0.5f, Paint, [Color.red, Paint], Placement.Identity),
            "cylinder" => b.Cylinder(0.3f, 0.8f, 8, Paint, Placement.Identity),
            "cone" => b.Cone(0.3f, 0f, 0.8f, 7, Paint, Placement.Identity),
            "truncated cone" => b.Cone(0.3f, 0.1f, 0.8f, 6, Paint, Placement.Identity),
            "sphere" => b.Sphere(0.4f, 8, 5, Paint, Placement.Identity),
            "icosphere" => b.Icosphere(0.4f, 1, Paint, Placement.Identity),
            "capsule" => b.Capsule(0.2f, 0.9f, 6, 2, Paint, Placement.Identity),
            "box mirrored and turned" => b.Box(Size, Paint, mirrored),
            "sphere appended mirrored" => b.Append(new MeshBuilder().Sphere(0.4f, 8, 5, Paint, Placement.Identity).Build("ball"), mirrored),
            "box inside a turned scope" => InScope(b, mirrored),
            _ => throw new ArgumentOutOfRangeException(nameof(solid)),
        };
        return b.Build(solid);
    }

    /// <summary>
    /// Stands apart because a using statement can't be written inside a switch arm. The box is
    /// added while the scope is open, so its own placement counts within the outer one.
    /// </summary>
    private static MeshBuilder InScope(MeshBuilder b, Placement outer)
    {
        using (b.Within(outer))
        {
            b.Box(Size, Paint, Placement.At(0.5f, 0f, 0f).Rotated(0f, 90f, 0f));
        }

        return b;
    }
}

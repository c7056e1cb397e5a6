using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Parts turned about the Y axis (cylinders, cones, spheres, capsules, bottles) and the icosphere.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A surface turned about the Y axis from a profile of (radius, height) points running from the bottom up, with
    /// <paramref name="sides"/> flat sides; one side looks straight along +Z, so a label there faces the shopper.
    /// Band i (from point i to point i + 1) takes bands[i], or the last colour given. A profile end with a radius
    /// above zero is closed by a flat cap in the colour of its band; an end at radius zero closes to a point.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides, ReadOnlySpan<Color> bands, Placement at)
    {
        if (profile.Length < 2 || bands.IsEmpty)
        {
            throw new ArgumentException("A lathe needs at least two profile points and one colour.", nameof(profile));
        }

        var n = Math.Max(3, sides);
        var rings = new Vector3[profile.Length][];
        for (var k = 0; k < profile.Length; k++)
        {
            rings[k] = new Vector3[n];
            for (var j = 0; j < n; j++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * (j + 0.5f) / n);
                rings[k][j] = new Vector3(profile[k].X * sin, profile[k].Y, profile[k].X * cos);
            }
        }

        for (var k = 0; k + 1 < profile.Length; k++)
        {
            var colour = bands[Math.Min(k, bands.Length - 1)];

            // Outward in the profile's plane is to the right of the way up it: (dy, -dr).
            var along = profile[k + 1] - profile[k];
            var j = 0;
            foreach (var quad in Band(rings[k], rings[k + 1]))
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * (j + 1f) / n);
                Face(quad, colour, new Vector3(along.Y * sin, -along.X, along.Y * cos), at);
                j++;
            }
        }

        Face(rings[0], bands[0], -Vector3.UnitY, at);
        Face(rings[^1], bands[Math.Min(profile.Length - 2, bands.Length - 1)], Vector3.UnitY, at);
        return this;
    }

    /// <summary>An upright cylinder with flat ends, centred.</summary>
    public MeshBuilder Cylinder(float radius, float height, int sides, Color color, Placement at) =>
        Cone(radius, radius, height, sides, color, at);

    /// <summary>An upright cone, or a truncated one when <paramref name="topRadius"/> is above zero, centred.</summary>
    public MeshBuilder Cone(float bottomRadius, float topRadius, float height, int sides, Color color, Placement at) =>
        Lathe([new(bottomRadius, -height / 2f), new(topRadius, height / 2f)], sides, [color], at);

    /// <summary>A sphere of <paramref name="sides"/> meridians and <paramref name="rings"/> bands from pole to pole, centred.</summary>
    public MeshBuilder Sphere(float radius, int sides, int rings, Color color, Placement at)
    {
        var bands = Math.Max(2, rings);
        var profile = new Vector2[bands + 1];
        for (var k = 0; k <= bands; k++)
        {
            var (sin, cos) = MathF.SinCos((-MathF.PI / 2f) + (MathF.PI * k / bands));
            profile[k] = new Vector2(radius * cos, radius * sin);
        }

        profile[0].X = profile[^1].X = 0f;
        return Lathe(profile, sides, [color], at);
    }

    /// <summary>
    /// An upright capsule of the given total height: a cylinder with a half sphere of <paramref name="capRings"/> bands
    /// at each end, centred.
    /// </summary>
    public MeshBuilder Capsule(float radius, float height, int sides, int capRings, Color color, Placement at)
    {
        var r = MathF.Min(radius, height / 2f);
        var straight = (height / 2f) - r;
        var cap = Math.Max(1, capRings);
        var profile = new List<Vector2>();
        for (var half = -1; half <= 1; half += 2)
        {
            for (var k = 0; k <= cap; k++)
            {
                var phi = half < 0 ? (-MathF.PI / 2f) + (k * MathF.PI / 2f / cap) : k * MathF.PI / 2f / cap;
                var (sin, cos) = MathF.SinCos(phi);
                profile.Add(new Vector2(r * cos, (half * straight) + (r * sin)));
            }
        }

        profile[0] = profile[0] with { X = 0f };
        profile[^1] = profile[^1] with { X = 0f };
        return Lathe(profile.ToArray(), sides, [color], at);
    }

    /// <summary>
    /// A sphere made from an icosahedron whose triangles are split <paramref name="level"/> times (20 triangles at level 0,
    /// 80 at level 1), centred: lumpier than <see cref="Sphere"/>, good for tree tops and fruit.
    /// </summary>
    public MeshBuilder Icosphere(float radius, int level, Color color, Placement at)
    {
        var faces = IcosahedronFaces();
        for (var l = 0; l < Math.Clamp(level, 0, 3); l++)
        {
            faces = faces.SelectMany(Subdivide).ToList();
        }

        var scaled = faces.Select(f => f.Select(p => Vector3.Normalize(p) * radius).ToArray()).ToList();
        return ConvexSolid(scaled, [color], at);
    }

    private static List<Vector3[]> IcosahedronFaces()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] f =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        return Enumerable.Range(0, 20).Select(i => new[] { v[f[3 * i]], v[f[(3 * i) + 1]], v[f[(3 * i) + 2]] }).ToList();
    }

    private static IEnumerable<Vector3[]> Subdivide(Vector3[] t)
    {
        Vector3 ab = (t[0] + t[1]) / 2f, bc = (t[1] + t[2]) / 2f, ca = (t[2] + t[0]) / 2f;
        ab *= t[0].Length() / ab.Length();
        bc *= t[0].Length() / bc.Length();
        ca *= t[0].Length() / ca.Length();
        return [[t[0], ab, ca], [ab, t[1], bc], [ca, bc, t[2]], [ab, bc, ca]];
    }
}

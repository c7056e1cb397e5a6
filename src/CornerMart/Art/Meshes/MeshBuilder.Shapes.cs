using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Flat-sided parts: boxes, wedges, prisms, quads and discs. Solids are centred on their own bounding box.
public sealed partial class MeshBuilder
{
    // Each box face: the side it looks at and the two axes across it.
    private static readonly (Vector3 Normal, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box of the given size in one colour.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Placement at) => Box(size, BoxFaceColors.All(color), at);

    /// <summary>A box of the given size in one colour, without the sides that nobody sees: each costs the renderer all the same.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Placement at, BoxSides leftOut) => Box(size, BoxFaceColors.All(color), at, leftOut);

    /// <summary>A box of the given size with a colour per face, without the sides <paramref name="leftOut"/> names.</summary>
    public MeshBuilder Box(Vector3 size, BoxFaceColors faceColors, Placement at, BoxSides leftOut = BoxSides.None)
    {
        Color[] byFace = [faceColors.Right, faceColors.Left, faceColors.Top, faceColors.Bottom, faceColors.Front, faceColors.Back];
        var half = size / 2f;
        for (var f = 0; f < BoxFaces.Length; f++)
        {
            if (((int)leftOut & (1 << f)) != 0)
            {
                continue;
            }

            var (n, u, v) = BoxFaces[f];
            var centre = n * half;
            var du = u * half;
            var dv = v * half;
            Face([centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv], byFace[f], n, at);
        }

        return this;
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="segments"/> flat steps each (1 gives a chamfer):
    /// 44 triangles at one step, 108 at two.
    /// </summary>
    public MeshBuilder RoundedBox(Vector3 size, float radius, int segments, Color color, Placement at)
    {
        var steps = Math.Max(1, segments);
        var r = Math.Clamp(radius, 0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        var inner = (size / 2f) - new Vector3(r);
        var rings = new List<Vector3[]>();
        for (var half = -1; half <= 1; half += 2)
        {
            for (var k = 0; k <= steps; k++)
            {
                // Lower half from the bottom pole up to the equator, upper half from the equator up to the top pole.
                var phi = half < 0 ? (-MathF.PI / 2f) + (k * MathF.PI / 2f / steps) : k * MathF.PI / 2f / steps;
                rings.Add(RoundedRing(inner, r * MathF.Cos(phi), (half * inner.Y) + (r * MathF.Sin(phi)), steps));
            }
        }

        var faces = new List<Vector3[]> { rings[0], rings[^1] };
        for (var k = 0; k + 1 < rings.Count; k++)
        {
            faces.AddRange(Band(rings[k], rings[k + 1]));
        }

        return ConvexSolid(faces, [color], at);
    }

    /// <summary>
    /// A ramp filling the box of the given size: full height at the back (-Z), sloping down to the front edge (+Z).
    /// </summary>
    public MeshBuilder Wedge(Vector3 size, Color color, Placement at)
    {
        var h = size / 2f;
        Vector3 frontLeft = new(-h.X, -h.Y, h.Z), frontRight = new(h.X, -h.Y, h.Z);
        Vector3 backLeft = new(-h.X, -h.Y, -h.Z), backRight = new(h.X, -h.Y, -h.Z);
        Vector3 topLeft = new(-h.X, h.Y, -h.Z), topRight = new(h.X, h.Y, -h.Z);
        List<Vector3[]> faces =
        [
            [frontLeft, frontRight, backRight, backLeft],
            [backLeft, backRight, topRight, topLeft],
            [frontLeft, frontRight, topRight, topLeft],
            [frontLeft, backLeft, topLeft],
            [frontRight, backRight, topRight],
        ];
        return ConvexSolid(faces, [color], at);
    }

    /// <summary>
    /// A convex outline in the XY plane pushed out along Z by <paramref name="depth"/>, centred. The two ends take
    /// <paramref name="ends"/>; side i (from corner i to corner i + 1) takes sides[i], or the last colour given.
    /// </summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> outline, float depth, Color ends, ReadOnlySpan<Color> sides, Placement at)
    {
        var z = depth / 2f;
        var front = new Vector3[outline.Length];
        var back = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            front[i] = new Vector3(outline[i], z);
            back[i] = new Vector3(outline[i], -z);
        }

        var faces = new List<Vector3[]> { front, back };
        faces.AddRange(Band(front, back));
        var colours = new Color[outline.Length + 2];
        colours[0] = colours[1] = ends;
        for (var i = 0; i < outline.Length; i++)
        {
            colours[i + 2] = sides[Math.Min(i, sides.Length - 1)];
        }

        return ConvexSolid(faces, colours, at);
    }

    /// <summary>A flat rectangle in the XY plane looking along +Z, centred.</summary>
    public MeshBuilder Quad(Vector2 size, Color color, Placement at) => Rectangle(size, color, at, false);

    /// <summary>
    /// A flat rectangle like <see cref="Quad"/> carrying texture coordinates over the whole picture, upright and
    /// unmirrored as seen from in front of it.
    /// </summary>
    public MeshBuilder TexturedQuad(Vector2 size, Color color, Placement at) => Rectangle(size, color, at, true);

    /// <summary>A flat regular polygon of <paramref name="sides"/> corners in the XY plane looking along +Z, centred.</summary>
    public MeshBuilder Disc(float radius, int sides, Color color, Placement at)
    {
        var corners = new Vector3[Math.Max(3, sides)];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = 2f * MathF.PI * i / corners.Length;
            corners[i] = new Vector3(radius * MathF.Sin(angle), radius * MathF.Cos(angle), 0f);
        }

        return Face(corners, color, Vector3.UnitZ, at);
    }

    /// <summary>
    /// A flat floor lying in the XZ plane looking up, centred, size.X across and size.Y along Z: one quad whose texture
    /// coordinates count its cells in twos, so that a 2 x 2 <see cref="CheckerTexture"/> shows as many whole cells as
    /// come closest to <paramref name="cell"/> each way. One quad instead of a quad per cell keeps big floors cheap.
    /// </summary>
    public MeshBuilder Checkerboard(Vector2 size, float cell, Placement at)
    {
        var u = Math.Max(1, (int)MathF.Round(size.X / cell)) / 2f;
        var v = Math.Max(1, (int)MathF.Round(size.Y / cell)) / 2f;
        var w = size.X / 2f;
        var h = size.Y / 2f;

        // Turned to lie flat, the plane's +Y edge becomes the floor's -Z edge, where the first row of cells starts.
        Vector3[] corners = [new(-w, h, 0f), new(w, h, 0f), new(w, -h, 0f), new(-w, -h, 0f)];
        Vector2[] uv = [new(0f, 0f), new(u, 0f), new(u, v), new(0f, v)];
        using var floor = Within(at);
        return Face(corners, Color.white, Vector3.UnitZ, Placement.Identity.Rotated(-90f, 0f, 0f), uv);
    }

    private MeshBuilder Rectangle(Vector2 size, Color color, Placement at, bool withUv)
    {
        var w = size.X / 2f;
        var h = size.Y / 2f;
        Vector3[] corners = [new(-w, h, 0f), new(w, h, 0f), new(w, -h, 0f), new(-w, -h, 0f)];
        // Seen from the front the viewer looks along -Z, so the picture's left edge is at +X.
        Vector2[] uv = withUv ? [new(1f, 0f), new(0f, 0f), new(0f, 1f), new(1f, 1f)] : [];
        return Face(corners, color, Vector3.UnitZ, at, uv);
    }

    // Adds faces of a convex solid, each turned to face away from the solid's middle.
    private MeshBuilder ConvexSolid(List<Vector3[]> faces, ReadOnlySpan<Color> colours, Placement at)
    {
        var middle = Vector3.Zero;
        var count = 0;
        foreach (var face in faces)
        {
            foreach (var corner in face)
            {
                middle += corner;
                count++;
            }
        }

        middle /= Math.Max(1, count);
        for (var i = 0; i < faces.Count; i++)
        {
            var centre = faces[i].Aggregate(Vector3.Zero, (sum, c) => sum + c) / faces[i].Length;
            Face(faces[i], colours[Math.Min(i, colours.Length - 1)], centre - middle, at);
        }

        return this;
    }

    // The quads joining two rings of equal length, corner i to corner i + 1, closed around.
    private static IEnumerable<Vector3[]> Band(Vector3[] lower, Vector3[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var j = (i + 1) % lower.Length;
            yield return [lower[i], lower[j], upper[j], upper[i]];
        }
    }

    // One horizontal ring around a rounded box: four corner arcs of steps + 1 points about the inner box's corners.
    private static Vector3[] RoundedRing(Vector3 inner, float spread, float y, int steps)
    {
        (float X, float Z)[] corners = [(1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f)];
        var ring = new Vector3[4 * (steps + 1)];
        for (var q = 0; q < 4; q++)
        {
            for (var j = 0; j <= steps; j++)
            {
                var theta = (q + ((float)j / steps)) * MathF.PI / 2f;
                ring[(q * (steps + 1)) + j] = new Vector3(
                    (corners[q].X * inner.X) + (spread * MathF.Cos(theta)),
                    y,
                    (corners[q].Z * inner.Z) + (spread * MathF.Sin(theta)));
            }
        }

        return ring;
    }
}

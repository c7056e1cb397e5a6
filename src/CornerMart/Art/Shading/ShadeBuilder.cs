using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Soft darkening laid over the world: see-through black patches drawn with a shade material (see
/// <see cref="MaterialKind.Shade"/>), whose alpha runs smoothly between their vertices, dark where things meet and clear
/// at their rims. Unlike the models, patches share their vertices, so that the fade runs on across their cells.
/// </summary>
public sealed class ShadeBuilder
{
    /// <summary>How far a shade lies off the surface it darkens, enough for the depth test at the far end of a room.</summary>
    public const float Lift = 0.004f;

    // A band's fade: dark at its edge, a little under half as dark a third of the way across, clear at its far side,
    // as the light comes back quickest near a corner.
    private const float BandBend = 0.35f;
    private const float BandBendAlpha = 0.4f;
    private const int BlobSides = 12;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colours = [];
    private readonly List<int> triangles = [];

    /// <summary>
    /// A round soft shadow one metre across, lying level at its origin and seen from above: scaled to a moving thing's
    /// footprint, one mesh serves them all, which the renderer draws as one instanced call.
    /// </summary>
    public static Mesh Blob { get; } = new ShadeBuilder().Disc(Vector3.Zero, 0.5f, 1f).Build("Shadow blob");

    /// <summary>
    /// A soft frame lying level round <paramref name="centre"/>, seen from above: dark at <paramref name="size"/> less
    /// <paramref name="fade"/> on each side, fading to clear <paramref name="fade"/> beyond it. Its middle is left open:
    /// it lies hidden under what stands there, and every pixel of a shade costs a blend, seen or not.
    /// </summary>
    public ShadeBuilder Footprint(Vector3 centre, Vector2 size, float fade, float strength)
    {
        var half = size / 2f;
        float[] xs = [-half.X - fade, -MathF.Max(0f, half.X - fade), MathF.Max(0f, half.X - fade), half.X + fade];
        float[] zs = [-half.Y - fade, -MathF.Max(0f, half.Y - fade), MathF.Max(0f, half.Y - fade), half.Y + fade];
        var first = positions.Count;
        for (var j = 0; j < zs.Length; j++)
        {
            for (var i = 0; i < xs.Length; i++)
            {
                var inner = i is 1 or 2 && j is 1 or 2;
                Vertex(centre + new Vector3(xs[i], 0f, zs[j]), Vector3.UnitY, inner ? strength : 0f);
            }
        }

        // Each cell is cut from its corner nearest the middle, so the fade runs the same way round all four corners.
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1)
                {
                    continue;
                }

                var (a, b, c, d) = (first + (j * 4) + i, first + (j * 4) + i + 1, first + ((j + 1) * 4) + i + 1, first + ((j + 1) * 4) + i);
                var fromBOrD = (i == 0) != (j == 0);
                triangles.AddRange(fromBOrD ? [b, c, d, b, d, a] : [a, b, c, a, c, d]);
            }
        }

        return this;
    }

    /// <summary>
    /// A band from <paramref name="origin"/> along <paramref name="along"/> for <paramref name="length"/>, facing
    /// <paramref name="facing"/>, dark at its edge on that line and fading to clear <paramref name="width"/> away along
    /// <paramref name="across"/>: the dusk along the foot or the top of a wall, or up a corner.
    /// </summary>
    public ShadeBuilder Band(Vector3 origin, Vector3 along, float length, Vector3 across, float width, Vector3 facing, float strength)
    {
        var first = positions.Count;
        foreach (var (at, alpha) in new[] { (0f, strength), (BandBend * width, BandBendAlpha * strength), (width, 0f) })
        {
            Vertex(origin + (across * at), facing, alpha);
            Vertex(origin + (across * at) + (along * length), facing, alpha);
        }

        triangles.AddRange([first, first + 1, first + 3, first, first + 3, first + 2, first + 2, first + 3, first + 5, first + 2, first + 5, first + 4]);
        return this;
    }

    /// <summary>A round soft patch lying level at <paramref name="centre"/>, dark in its middle and clear at <paramref name="radius"/>.</summary>
    public ShadeBuilder Disc(Vector3 centre, float radius, float strength)
    {
        var first = positions.Count;
        Vertex(centre, Vector3.UnitY, strength);
        for (var ring = 1; ring <= 2; ring++)
        {
            for (var k = 0; k < BlobSides; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / BlobSides);
                var r = radius * (ring == 1 ? 0.5f : 1f);
                Vertex(centre + new Vector3(r * cos, 0f, r * sin), Vector3.UnitY, ring == 1 ? 0.55f * strength : 0f);
            }
        }

        for (var k = 0; k < BlobSides; k++)
        {
            var (inner, innerNext) = (first + 1 + k, first + 1 + ((k + 1) % BlobSides));
            var (outer, outerNext) = (inner + BlobSides, innerNext + BlobSides);
            triangles.AddRange([first, inner, innerNext, inner, outer, outerNext, inner, outerNext, innerNext]);
        }

        return this;
    }

    /// <summary>Builds what was added into one mesh.</summary>
    public Mesh Build(string name) => new(name)
    {
        vertices = [.. positions],
        normals = [.. normals],
        colors = [.. colours],
        triangles = [.. triangles],
    };

    private void Vertex(Vector3 at, Vector3 normal, float alpha)
    {
        positions.Add(at);
        normals.Add(normal);
        colours.Add(new Color(0f, 0f, 0f, alpha));
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Soft darkening laid over the world: see-through black patches drawn with a shade material (see
/// <see cref="MaterialKind.Shade"/>) whose texture, <see cref="Falloff"/>, fades from dark in its middle to clear at its
/// rim. The faces are flat-shaded, so a patch's softness comes from its texture coordinates: a coordinate of one half
/// is the dark middle, 0 or 1 the clear rim, and a patch's cells stretch the fade between the two.
/// </summary>
public static class ShadeModels
{
    /// <summary>How far a shade lies off the surface it darkens, enough for the depth test at the far end of a room.</summary>
    public const float Lift = 0.004f;

    private const int FalloffSize = 32;

    /// <summary>The fade: white whose alpha falls from 1 in the middle to 0 at a circle touching the sides.</summary>
    public static Texture2D Falloff { get; } = MakeFalloff();

    /// <summary>
    /// A round soft shadow one metre across, lying level at its origin and seen from above: scaled to a moving thing's
    /// footprint, one mesh serves them all, which the renderer draws as one instanced call.
    /// </summary>
    public static Mesh Blob { get; } = MakeBlob();

    /// <summary>
    /// A soft rectangle lying level at <paramref name="centre"/>, seen from above: dark over <paramref name="size"/>
    /// less <paramref name="fade"/> on each side, fading to clear <paramref name="fade"/> beyond it.
    /// </summary>
    public static void Footprint(MeshBuilder b, Vector3 centre, Vector2 size, float fade, float strength)
    {
        var half = size / 2f;
        var inX = MathF.Max(0f, half.X - fade);
        var inZ = MathF.Max(0f, half.Y - fade);
        float[] rim = [0f, 0.5f, 0.5f, 1f];
        Patch(b, centre, Vector3.UnitY, strength, (Vector3.UnitX, [-half.X - fade, -inX, inX, half.X + fade], rim), (Vector3.UnitZ, [-half.Y - fade, -inZ, inZ, half.Y + fade], rim));
    }

    /// <summary>
    /// A band from <paramref name="origin"/> along <paramref name="along"/> for <paramref name="length"/>, facing
    /// <paramref name="facing"/>, dark at its edge on that line and fading to clear <paramref name="width"/> away along
    /// <paramref name="across"/>: the dusk along the foot or the top of a wall, or up a corner.
    /// </summary>
    public static void Band(MeshBuilder b, Vector3 origin, Vector3 along, float length, Vector3 across, float width, Vector3 facing, float strength) =>
        Patch(b, origin, facing, strength, (along, [0f, length], [0.5f, 0.5f]), (across, [0f, width], [0.5f, 1f]));

    // A grid of cells on the plane of two axes from an origin: lines at the offsets along each axis, each line with its
    // texture coordinate on that axis.
    private static void Patch(MeshBuilder b, Vector3 origin, Vector3 facing, float strength, (Vector3 Axis, float[] At, float[] Uv) u, (Vector3 Axis, float[] At, float[] Uv) v)
    {
        var colour = new Color(0f, 0f, 0f, strength);
        for (var i = 0; i + 1 < u.At.Length; i++)
        {
            for (var j = 0; j + 1 < v.At.Length; j++)
            {
                Vector3 Corner(int a, int c) => origin + (u.Axis * u.At[a]) + (v.Axis * v.At[c]);
                b.Face(
                    [Corner(i, j), Corner(i + 1, j), Corner(i + 1, j + 1), Corner(i, j + 1)],
                    colour,
                    facing,
                    Placement.Identity,
                    [new(u.Uv[i], v.Uv[j]), new(u.Uv[i + 1], v.Uv[j]), new(u.Uv[i + 1], v.Uv[j + 1]), new(u.Uv[i], v.Uv[j + 1])]);
            }
        }
    }

    private static Mesh MakeBlob()
    {
        var b = new MeshBuilder();
        Patch(b, Vector3.Zero, Vector3.UnitY, 1f, (Vector3.UnitX, [-0.5f, 0.5f], [0f, 1f]), (Vector3.UnitZ, [-0.5f, 0.5f], [0f, 1f]));
        return b.Build("Shadow blob");
    }

    // A smooth step down from the middle to the rim, as a blurred edge fades.
    private static Texture2D MakeFalloff()
    {
        var texture = new Texture2D("Shade falloff", FalloffSize, FalloffSize);
        for (var y = 0; y < FalloffSize; y++)
        {
            for (var x = 0; x < FalloffSize; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(FalloffSize / 2f)) / (FalloffSize / 2f);
                var t = Math.Clamp(r, 0f, 1f);
                var alpha = 1f - (t * t * (3f - (2f * t)));
                var pixel = ((y * FalloffSize) + x) * 4;
                texture.pixels[pixel] = 255;
                texture.pixels[pixel + 1] = 255;
                texture.pixels[pixel + 2] = 255;
                texture.pixels[pixel + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }

        texture.Apply();
        return texture;
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The one picture that the store's walls, floors and fixtures are drawn with, so that they stay in the
/// static batches they were in: a band per <see cref="SurfacePattern"/>, each 2 m across and 2 m high at 128
/// pixels a metre, repeating across the picture's width and, by the scene shader, up a face. The first and last bands
/// are plain white, so that faces without texture coordinates (which sample a corner) keep their vertex colour.
/// Patterns multiply the faces' colours: most are near-white detail, the floor tiles carry colours of their own. Made
/// once, on whichever thread asks first.
/// </summary>
public static class SurfaceTexture
{
    /// <summary>How many metres one band covers across; the picture repeats across.</summary>
    public const float BandWidth = 2f;

    /// <summary>How many metres one band covers from its top to its bottom; up a face, the band repeats every this many metres.</summary>
    public const float BandHeight = 2f;

    /// <summary>
    /// How far each repeat of the band up a face slides its pattern along, in metres: an even number of tiles and a
    /// whole number of bricks, so that grout lines and the floor's checker carry on while neighbouring rows show
    /// different tiles.
    /// </summary>
    public const float RowShift = 1f;

    /// <summary>
    /// How many bands the picture holds from its top to its bottom, and how many pixels high each is: the scene
    /// shader finds a pattern's band from these.
    /// </summary>
    public const int Bands = 8;

    /// <summary>The height of a band in pixels (see <see cref="Bands"/>).</summary>
    public const int BandPixels = 256;

    /// <summary>
    /// Where a pattern's second texture coordinate starts, counting down: coordinates from minus this down are not a
    /// place in the picture but a band (one per <see cref="BandStride"/>) and how many band heights up the face the
    /// point lies; the scene shader repeats the band from them, so that a face of any height stays whole. Pictures'
    /// own coordinates never reach so low.
    /// </summary>
    public const float PatternMark = 2f;

    /// <summary>How far apart the bands lie in the second coordinate; a face may be this many band heights tall less two.</summary>
    public const float BandStride = 64f;

    private const int Width = 256;
    private const int TilePixels = 64;

    private static readonly Color TileLight = new(0.93f, 0.88f, 0.78f);
    private static readonly Color TileDark = new(0.84f, 0.74f, 0.62f);
    private static readonly Color Grout = new(0.6f, 0.56f, 0.5f);
    private static readonly Color BrickTint = new(1f, 0.55f, 0.41f);
    private static readonly Lazy<Texture2D> Made = new(Make);

    /// <summary>The picture, made on first use.</summary>
    public static Texture2D Atlas => Made.Value;

    /// <summary>
    /// The texture coordinates of a point of a face showing a pattern: <paramref name="across"/> metres along the face
    /// and <paramref name="up"/> metres up it, on a face whose lowest point is <paramref name="bottom"/> metres up.
    /// Counted from an even number of rows below the face, the rows keep their shifts wherever the face stands.
    /// </summary>
    public static Vector2 Uv(SurfacePattern pattern, float across, float up, float bottom)
    {
        var firstRow = 2f * MathF.Floor(bottom / (2f * BandHeight));
        return new Vector2(across / BandWidth, -PatternMark - (Band(pattern) * BandStride) - ((up / BandHeight) - firstRow));
    }

    private static int Band(SurfacePattern pattern) => (int)pattern + 1;

    private static Texture2D Make()
    {
        var texture = new Texture2D("Surfaces", Width, BandPixels * Bands) { mipmaps = true };
        Array.Fill(texture.pixels, (byte)255);
        foreach (var pattern in Enum.GetValues<SurfacePattern>())
        {
            var top = Band(pattern) * BandPixels;
            for (var y = 0; y < BandPixels; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var colour = Paint(pattern, x, y);
                    var at = (((top + y) * Width) + x) * 4;
                    texture.pixels[at] = ToByte(colour.r);
                    texture.pixels[at + 1] = ToByte(colour.g);
                    texture.pixels[at + 2] = ToByte(colour.b);
                }
            }
        }

        texture.Apply();
        return texture;
    }

    private static Color Paint(SurfacePattern pattern, int x, int y) => pattern switch
    {
        SurfacePattern.FloorTiles => FloorTile(x, y),
        SurfacePattern.Plaster => Grey(0.95f + (0.04f * Noise(x, y, 32, 16, 1)) + (0.03f * (Noise(x, y, 8, 8, 2) - 0.5f)) + (0.02f * (Hash(x, y, 3) - 0.5f))),
        SurfacePattern.Brick => Brick(x, y),
        SurfacePattern.Wood => Wood(x, y),
        _ => Grey(0.9f + (0.06f * Noise(x, y, 64, 1, 4)) + (0.04f * Hash(0, y, 5))),
    };

    // Half-metre tiles in a checker of two tones, each a little different, with two pixels of grout between them.
    private static Color FloorTile(int x, int y)
    {
        var (column, tx, row, ty) = (x / TilePixels, x % TilePixels, y / TilePixels, y % TilePixels);
        if (tx < 1 || tx >= TilePixels - 1 || ty < 1 || ty >= TilePixels - 1)
        {
            return Grout;
        }

        var tone = (column + row) % 2 == 0 ? TileLight : TileDark;
        var shade = 0.96f + (0.05f * Hash(column, row, 6)) + (0.025f * (Noise(x, y, 16, 16, 7) - 0.5f)) + (0.02f * (Hash(x, y, 8) - 0.5f));
        return Palette.Shade(tone, shade);
    }

    // Bricks a quarter metre long in courses of eight pixels, every other course slid half a brick, with light mortar.
    private static Color Brick(int x, int y)
    {
        const int course = 8;
        const int length = 32;
        var row = y / course;
        var along = x + (row % 2 * (length / 2));
        if (y % course == 0 || along % length == 0)
        {
            return Grey(0.97f - (0.06f * Hash(x, y, 9)));
        }

        var brick = (along / length) % (Width / length);
        var shade = 0.84f + (0.2f * Hash(brick, row, 10)) + (0.05f * (Hash(x, y, 11) - 0.5f));
        return new Color(BrickTint.r * shade, BrickTint.g * shade * (0.95f + (0.1f * Hash(row, brick, 12))), BrickTint.b * shade);
    }

    // Grain along the board: dark late-wood lines bent by a slow wave, over faint streaks.
    private static Color Wood(int x, int y)
    {
        var bent = y + (5f * Noise(x, y, 64, 16, 13));
        var ring = bent / 7f % 1f;
        var grain = ring < 0.2f ? 0.84f + (0.4f * ring) : 0.96f;
        return Grey(grain + (0.04f * (Noise(x, y, 16, 1, 14) - 0.5f)));
    }

    private static Color Grey(float value) => new(value, value, value);

    // Smooth noise on a lattice of cells (dividing the band) that wraps at the band's edges, so the bands tile.
    private static float Noise(int x, int y, int cellWidth, int cellHeight, int seed)
    {
        var (columns, rows) = (Width / cellWidth, BandPixels / cellHeight);
        var (cx, cy) = (x / cellWidth, y / cellHeight);
        var fx = Smooth((float)(x % cellWidth) / cellWidth);
        var fy = Smooth((float)(y % cellHeight) / cellHeight);
        var (x0, x1, y0, y1) = (cx % columns, (cx + 1) % columns, cy % rows, (cy + 1) % rows);
        var top = float.Lerp(Hash(x0, y0, seed), Hash(x1, y0, seed), fx);
        var bottom = float.Lerp(Hash(x0, y1, seed), Hash(x1, y1, seed), fx);
        return float.Lerp(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    // A well-mixed number in [0, 1) for a lattice point, the same on every run.
    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1274126177));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The building and its furniture. Every piece stands on its origin at floor level; walls run along X with their
/// inside face looking +Z.
/// </summary>
public static partial class StoreModels
{
    /// <summary>Height of the store's walls and ceiling.</summary>
    public const float WallHeight = 3.5f;

    /// <summary>Thickness of every wall.</summary>
    public const float WallThickness = 0.2f;

    /// <summary>Width of the entrance gap in the front wall.</summary>
    public const float EntranceWidth = 2.4f;

    /// <summary>Height of the entrance gap.</summary>
    public const float DoorHeight = 2.7f;

    /// <summary>Length of each wall of the base room.</summary>
    public const float BaseRoomSize = 14f;

    private const float Lift = 0.002f;
    private const float Skirting = 0.12f;
    private const float Wainscot = 1f;
    private const float CeilingTile = 0.6f;
    private const float CeilingGrid = 0.03f;
    private const float CeilingGridShade = 0.8f;
    private static readonly Color Mortar = new(0.8f, 0.77f, 0.72f);
    private static readonly Color WainscotPaint = new(0.93f, 0.77f, 0.58f);

    /// <summary>
    /// A floor of half-metre square tiles, centred on <paramref name="middle"/>, its top at y = 0; drawn with the
    /// <see cref="SurfaceTexture"/>.
    /// </summary>
    public static Mesh FloorTiles(Vector2 size, Vector3 middle = default)
    {
        var b = new MeshBuilder();
        using (b.Patterned(SurfacePattern.FloorTiles))
        {
            b.Quad(size, Color.white, Placement.At(middle).Rotated(-90f, 0f, 0f));
        }

        return b.Build("Floor");
    }

    /// <summary>A flat tiled ceiling of the given size, centred, at <see cref="WallHeight"/> and looking down.</summary>
    public static Mesh Ceiling(Vector2 size)
    {
        var b = new MeshBuilder();
        CeilingTiles(b, size, Vector3.Zero);
        return b.Build("Ceiling");
    }

    /// <summary>A ceiling light panel hanging from its origin (put it on the ceiling).</summary>
    public static Mesh CeilingLight()
    {
        var b = new MeshBuilder();
        CeilingLight(b, Vector3.Zero);
        return b.Build("CeilingLight");
    }

    /// <summary>
    /// A straight wall of the given length along X, centred, <see cref="WallHeight"/> high: cream inside (+Z) with a
    /// painted lower band and skirting, brick outside, with doorways and framed windows where the openings say.
    /// </summary>
    public static WallModel Wall(float length, IReadOnlyList<WallOpening> openings)
    {
        var b = new MeshBuilder();
        var glass = new MeshBuilder();
        AddWall(b, glass, length, openings, Placement.Identity);
        return new WallModel(b.Build("Wall"), glass.VertexCount > 0 ? glass.Build("Wall glass") : null);
    }

    /// <summary>A plain wall section without openings, such as the ones an expansion takes away.</summary>
    public static Mesh WallSection(float length) => Wall(length, []).Mesh;

    /// <summary>The base room's front wall's openings: the entrance in the middle and a shop window either side.</summary>
    public static IReadOnlyList<WallOpening> FrontOpenings { get; } =
    [
        new WallOpening(0f, EntranceWidth, 0f, DoorHeight),
        new WallOpening(-4.2f, 3.2f, 0.7f, 2.6f),
        new WallOpening(4.2f, 3.2f, 0.7f, 2.6f),
    ];

    /// <summary>The base room's front wall, with its <see cref="FrontOpenings"/>.</summary>
    public static WallModel FrontWall() => Wall(BaseRoomSize, FrontOpenings);

    /// <summary>The frame that lines the entrance gap, with a steel threshold; it sits in a wall like the wall does.</summary>
    public static Mesh DoorFrame()
    {
        var b = new MeshBuilder();
        var depth = WallThickness + 0.06f;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(0.12f, DoorHeight, depth), Palette.Charcoal, Placement.At(side * ((EntranceWidth / 2f) + 0.04f), DoorHeight / 2f, 0f));
        }

        b.Box(new Vector3(EntranceWidth + 0.2f, 0.16f, depth), Palette.Charcoal, Placement.At(0f, DoorHeight + 0.06f, 0f));
        b.Box(new Vector3(EntranceWidth, 0.01f, depth), Palette.Steel, Placement.At(0f, 0.005f, 0f));
        return b.Build("DoorFrame");
    }

    // One plain face with a grey grid of square tiles a hair below it: made of faces and not of a texture, because the
    // ceilings fill much of the view and sampling a texture costs every pixel of them.
    private static void CeilingTiles(MeshBuilder b, Vector2 size, Vector3 middle)
    {
        var (across, along) = (Math.Max(1, (int)MathF.Round(size.X / CeilingTile)), Math.Max(1, (int)MathF.Round(size.Y / CeilingTile)));
        var tile = new Vector2(size.X / across, size.Y / along);
        var corner = middle + new Vector3(-size.X / 2f, WallHeight, -size.Y / 2f);
        b.Quad(size, Palette.Paper, Placement.At(middle + new Vector3(0f, WallHeight, 0f)).Rotated(90f, 0f, 0f));
        var grid = Palette.Shade(Palette.Paper, CeilingGridShade);
        for (var i = 1; i < across; i++)
        {
            b.Quad(new Vector2(CeilingGrid, size.Y), grid, Placement.At(corner + new Vector3(i * tile.X, -Lift, size.Y / 2f)).Rotated(90f, 0f, 0f));
        }

        for (var j = 1; j < along; j++)
        {
            b.Quad(new Vector2(size.X, CeilingGrid), grid, Placement.At(corner + new Vector3(size.X / 2f, -Lift, j * tile.Y)).Rotated(90f, 0f, 0f));
        }
    }

    // Its top lies against the ceiling.
    private static void CeilingLight(MeshBuilder b, Vector3 at)
    {
        b.Box(new Vector3(1.2f, 0.05f, 0.3f), Palette.Paper, Placement.At(at + new Vector3(0f, -0.025f, 0f)), BoxSides.Top);
        b.Quad(new Vector2(1.1f, 0.22f), Palette.Lamp, Placement.At(at + new Vector3(0f, -0.05f - Lift, 0f)).Rotated(90f, 0f, 0f));
    }

    // Walls without windows need no glass builder.
    private static void AddWall(MeshBuilder b, MeshBuilder? glass, float length, IReadOnlyList<WallOpening> openings, Placement at)
    {
        using var wall = b.Within(at);
        var cursor = -length / 2f;
        foreach (var o in openings.OrderBy(o => o.Center))
        {
            var left = o.Center - (o.Width / 2f);
            var right = o.Center + (o.Width / 2f);
            if (left < cursor - 1e-4f || right > (length / 2f) + 1e-4f || o.Bottom < 0f || o.Top > WallHeight || o.Top <= o.Bottom)
            {
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Opening at {o.Center} overlaps another or leaves the {length} m wall."), nameof(openings));
            }

            WallBlock(b, (cursor, left), (0f, WallHeight));
            WallBlock(b, (left, right), (o.Top, WallHeight));
            if (o.Bottom > 0f)
            {
                WallBlock(b, (left, right), (0f, o.Bottom));
                Window(b, glass ?? throw new ArgumentException("Windows need glass.", nameof(glass)), o, at);
            }

            cursor = right;
        }

        WallBlock(b, (cursor, length / 2f), (0f, WallHeight));
    }

    // One solid block of wall, plaster inside and brick outside; blocks that stand on the floor get the skirting and
    // the painted band inside and a darker plinth outside.
    private static void WallBlock(MeshBuilder b, (float Left, float Right) x, (float Bottom, float Top) y)
    {
        var width = x.Right - x.Left;
        var height = y.Top - y.Bottom;
        if (width <= 1e-4f || height <= 1e-4f)
        {
            return;
        }

        var middle = (x.Left + x.Right) / 2f;
        var half = WallThickness / 2f;
        var outside = Placement.At(middle, (y.Bottom + y.Top) / 2f, -half - Lift).Rotated(0f, 180f, 0f);
        using (b.Patterned(SurfacePattern.Plaster))
        {
            b.Box(new Vector3(width, height, WallThickness), Palette.Cream, Placement.At(middle, (y.Bottom + y.Top) / 2f, 0f));
        }

        using (b.Patterned(SurfacePattern.Brick))
        {
            b.Quad(new Vector2(width, height), Mortar, outside);
        }

        if (y.Bottom > 0f)
        {
            return;
        }

        using (b.Patterned(SurfacePattern.Wood))
        {
            b.Box(new Vector3(width, Skirting, 0.02f), Palette.DarkWood, Placement.At(middle, Skirting / 2f, half + 0.01f));
        }

        var band = MathF.Min(Wainscot, y.Top) - Skirting;
        using (b.Patterned(SurfacePattern.Plaster))
        {
            b.Quad(new Vector2(width, band), WainscotPaint, Placement.At(middle, Skirting + (band / 2f), half + Lift));
        }

        var plinth = MathF.Min(0.4f, y.Top);
        using var bricks = b.Patterned(SurfacePattern.Brick);
        b.Quad(new Vector2(width, plinth), Palette.Shade(Mortar, 0.8f), Placement.At(middle, plinth / 2f, -half - (2f * Lift)).Rotated(0f, 180f, 0f));
    }

    // A white frame with a sill outside, and glass that shows from both sides.
    private static void Window(MeshBuilder b, MeshBuilder glass, WallOpening o, Placement at)
    {
        using var pane = glass.Within(at);
        const float bar = 0.06f;
        var height = o.Top - o.Bottom;
        var middle = (o.Top + o.Bottom) / 2f;
        var depth = WallThickness + 0.04f;
        b.Box(new Vector3(bar, height, depth), Palette.Paper, Placement.At(o.Center - (o.Width / 2f) + (bar / 2f), middle, 0f));
        b.Box(new Vector3(bar, height, depth), Palette.Paper, Placement.At(o.Center + (o.Width / 2f) - (bar / 2f), middle, 0f));
        b.Box(new Vector3(o.Width, bar, depth), Palette.Paper, Placement.At(o.Center, o.Top - (bar / 2f), 0f));
        b.Box(new Vector3(o.Width, bar, depth), Palette.Paper, Placement.At(o.Center, o.Bottom + (bar / 2f), 0f));
        b.Box(new Vector3(bar, height, 0.06f), Palette.Paper, Placement.At(o.Center, middle, 0f));
        b.Box(new Vector3(o.Width + 0.1f, 0.05f, 0.12f), Palette.Paper, Placement.At(o.Center, o.Bottom - 0.025f, -(WallThickness / 2f) - 0.06f));
        var size = new Vector2(o.Width - (2f * bar), height - (2f * bar));
        glass.Quad(size, Palette.Glass, Placement.At(o.Center, middle, 0f));
        glass.Quad(size, Palette.Glass, Placement.At(o.Center, middle, 0f).Rotated(0f, 180f, 0f));
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The store's outside, in a wall's own frame (along X, centred, its outside looking -Z): the parapet that tops every
/// outer wall and corner, and the shop front's sign board, awnings, flower boxes, open door leaves and doormat.
/// </summary>
public static class ShopFrontModels
{
    /// <summary>How far the parapet rises above the walls; it stands above the ceilings, so no room ever sees it.</summary>
    public const float ParapetHeight = 0.55f;

    /// <summary>The store's name as its sign board shows it.</summary>
    public const string StoreName = "街角超市";

    /// <summary>The name's second, smaller line under it.</summary>
    public const string StoreNameLatin = "CORNER MART";

    /// <summary>The middle of the sign board's face, where the name goes; the face looks -Z.</summary>
    public static readonly Vector3 NameAt = new(0f, 3.42f, -FrontOf(BoardDepth) - 0.005f);

    private const float BoardWidth = 7.4f;
    private const float BoardHeight = 0.95f;
    private const float BoardDepth = 0.16f;
    private const float AwningTop = 2.9f;
    private const float AwningDrop = 0.42f;
    private const float AwningDepth = 1.05f;
    private const float Valance = 0.2f;
    private const float StripeWidth = 0.4f;
    private const float LeafWidth = 1.25f;
    private const float Coping = 0.08f;
    private const float FlowerBoxHeight = 0.22f;
    private const float FlowerBoxDepth = 0.26f;
    private static readonly Color Render = new(0.88f, 0.84f, 0.76f);
    private static readonly Color CopingStone = new(0.6f, 0.6f, 0.6f);
    private static readonly Color BoardGreen = new(0.12f, 0.36f, 0.28f);
    private static readonly Color AwningCream = new(0.97f, 0.93f, 0.84f);
    private static readonly Color Shrub = new(0.3f, 0.52f, 0.24f);
    private static readonly Color Mat = new(0.25f, 0.22f, 0.2f);

    /// <summary>
    /// The parapet over a wall of the given length: a rendered band with a coping stone that overhangs both faces. Its
    /// ends meet a corner's parapet or lie over the roofs, where nobody sees them, and so does every top.
    /// </summary>
    public static Mesh Parapet(float length) => ParapetBlock(new Vector2(length, StoreModels.WallThickness), BoxSides.Left | BoxSides.Right).Build("Parapet");

    /// <summary>The parapet over a corner post of the given size.</summary>
    public static Mesh ParapetPost(float size) => ParapetBlock(new Vector2(size, size), BoxSides.None).Build("Parapet post");

    /// <summary>
    /// The base room's front dressing round its openings: the sign board over the middle, an awning over each opening,
    /// a flower box under each window, the door leaves slid open either side of the entrance and a mat before it. The
    /// door leaves' panes come apart.
    /// </summary>
    public static WallModel ShopFront(IReadOnlyList<WallOpening> openings)
    {
        var b = new MeshBuilder();
        var glass = new MeshBuilder();
        SignBoard(b);
        foreach (var o in openings)
        {
            Awning(b, o.Center, o.Width + 0.4f);
            if (o.Bottom > 0f)
            {
                FlowerBox(b, o);
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            DoorLeaf(b, glass, side * ((StoreModels.EntranceWidth / 2f) + (LeafWidth / 2f) + 0.06f));
        }

        b.Quad(new Vector2(StoreModels.EntranceWidth, 0.9f), Mat, Placement.At(0f, 0.006f, -FrontOf(0f) - 0.5f).Rotated(-90f, 0f, 0f));
        return new WallModel(b.Build("Shop front"), glass.Build("Shop front glass"));
    }

    // The distance from a wall's middle to the front of something of the given depth standing against its outside.
    private static float FrontOf(float depth) => (StoreModels.WallThickness / 2f) + depth;

    // The band stands on the wall under the coping, whose top is above every eye.
    private static MeshBuilder ParapetBlock(Vector2 footprint, BoxSides ends)
    {
        var b = new MeshBuilder();
        var top = StoreModels.WallHeight + ParapetHeight;
        b.Box(new Vector3(footprint.X, ParapetHeight - Coping, footprint.Y), Render, Placement.At(0f, StoreModels.WallHeight + ((ParapetHeight - Coping) / 2f), 0f), ends | BoxSides.Top | BoxSides.Bottom);
        b.Box(new Vector3(footprint.X, Coping, footprint.Y + 0.12f), CopingStone, Placement.At(0f, top - (Coping / 2f), 0f), ends | BoxSides.Top);
        return b;
    }

    // A green board framed in white, standing off the wall over the entrance.
    private static void SignBoard(MeshBuilder b)
    {
        var middle = new Vector3(0f, NameAt.Y, -FrontOf(BoardDepth / 2f));
        b.Box(new Vector3(BoardWidth, BoardHeight, BoardDepth), BoardGreen, Placement.At(middle));
        const float trim = 0.05f;
        foreach (var y in new[] { -1f, 1f })
        {
            b.Box(new Vector3(BoardWidth + trim, trim, BoardDepth + 0.02f), Palette.Paper, Placement.At(middle + new Vector3(0f, y * BoardHeight / 2f, 0f)));
        }

        foreach (var x in new[] { -1f, 1f })
        {
            b.Box(new Vector3(trim, BoardHeight, BoardDepth + 0.02f), Palette.Paper, Placement.At(middle + new Vector3(x * BoardWidth / 2f, 0f, 0f)));
        }
    }

    // A canopy of red and cream stripes sloping out from the wall, with a valance along its front and cheeks at its ends.
    private static void Awning(MeshBuilder b, float centre, float width)
    {
        var wall = -FrontOf(0.01f);
        var front = wall - AwningDepth;
        var low = AwningTop - AwningDrop;
        var slope = Vector3.Normalize(new Vector3(0f, AwningDepth, -AwningDrop));
        var count = Math.Max(1, (int)MathF.Round(width / StripeWidth));
        var stripe = width / count;
        for (var i = 0; i < count; i++)
        {
            var colour = i % 2 == 0 ? Palette.StoreRed : AwningCream;
            var left = centre - (width / 2f) + (i * stripe);
            ReadOnlySpan<Vector3> canopy = [new(left, AwningTop, wall), new(left + stripe, AwningTop, wall), new(left + stripe, low, front), new(left, low, front)];
            b.Face(canopy, colour, slope, Placement.Identity);
            b.Face(canopy, Palette.Shade(colour, 0.75f), -slope, Placement.Identity);
            ReadOnlySpan<Vector3> hem = [new(left, low, front), new(left + stripe, low, front), new(left + stripe, low - Valance, front), new(left, low - Valance, front)];
            b.Face(hem, colour, -Vector3.UnitZ, Placement.Identity);
            b.Face(hem, Palette.Shade(colour, 0.75f), Vector3.UnitZ, Placement.Identity);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var x = centre + (side * width / 2f);
            ReadOnlySpan<Vector3> cheek = [new(x, AwningTop, wall), new(x, low, front), new(x, low - Valance, front), new(x, low - Valance, wall)];
            b.Face(cheek, Palette.StoreRed, Vector3.UnitX * side, Placement.Identity);
        }
    }

    /// <summary>The box under a window's sill, in the wall's frame: its centre and size, for a collider.</summary>
    public static (Vector3 Centre, Vector3 Size) FlowerBoxBounds(WallOpening window) =>
        (new Vector3(window.Center, window.Bottom - 0.1f - (FlowerBoxHeight / 2f), -FrontOf(FlowerBoxDepth / 2f)), new Vector3(window.Width, FlowerBoxHeight, FlowerBoxDepth));

    // A wooden trough hung under the sill, full of shrubs and a few flowers; it sits above knee height, over the
    // pavement's way along the wall.
    private static void FlowerBox(MeshBuilder b, WallOpening window)
    {
        var (centre, size) = FlowerBoxBounds(window);
        b.Box(size, Palette.DarkWood, Placement.At(centre));
        var count = (int)MathF.Round(size.X / 0.35f);
        for (var i = 0; i < count; i++)
        {
            var x = centre.X - (size.X / 2f) + ((i + 0.5f) * size.X / count);
            var top = centre.Y + (size.Y / 2f);
            b.Icosphere(0.15f + (0.03f * (i % 2)), 0, i % 3 == 0 ? Shrub : Palette.Green, Placement.At(x, top + 0.06f, centre.Z));
            if (i % 2 == 1)
            {
                b.Icosphere(0.05f, 0, i % 4 == 1 ? Palette.Yellow : Palette.StoreRed, Placement.At(x + 0.06f, top + 0.2f, centre.Z - 0.08f));
            }
        }
    }

    // A framed glass leaf parked open against the wall beside the entrance, with a steel pull bar.
    private static void DoorLeaf(MeshBuilder b, MeshBuilder glass, float centre)
    {
        const float bar = 0.06f;
        const float depth = 0.05f;
        var z = -FrontOf(depth / 2f) - 0.01f;
        var height = StoreModels.DoorHeight;
        foreach (var x in new[] { -1f, 1f })
        {
            b.Box(new Vector3(bar, height, depth), Palette.Charcoal, Placement.At(centre + (x * ((LeafWidth - bar) / 2f)), height / 2f, z));
        }

        b.Box(new Vector3(LeafWidth, bar, depth), Palette.Charcoal, Placement.At(centre, height - (bar / 2f), z));
        b.Box(new Vector3(LeafWidth, 0.18f, depth), Palette.Charcoal, Placement.At(centre, 0.09f, z));
        b.Box(new Vector3(0.03f, 0.8f, 0.04f), Palette.Steel, Placement.At(centre - (MathF.Sign(centre) * ((LeafWidth / 2f) - 0.15f)), 1.05f, z - 0.05f));
        var pane = new Vector2(LeafWidth - (2f * bar), height - bar - 0.18f);
        var paneAt = Placement.At(centre, 0.18f + (pane.Y / 2f), z);
        glass.Quad(pane, Palette.Glass, paneAt);
        glass.Quad(pane, Palette.Glass, paneAt.Rotated(0f, 180f, 0f));
    }
}

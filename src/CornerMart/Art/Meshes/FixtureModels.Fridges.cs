/*
 * Builds an upright chilled display as three meshes: an opaque cabinet with its door frames and
 * shelves, the glass panes, and a lit interior kept apart so that it can be drawn unlit.
 * FridgeUnit works out the bay centres once and passes them to the doors, the product slots and
 * the interior's dividers, which keeps all three lined up. Door adds to both builders it is given,
 * while FridgeInterior fills and builds one of its own.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Upright chilled displays with one glass door per bay.
public static partial class FixtureModels
{
    private const float FridgeWall = 0.06f;
    private const float FridgeDepth = 0.7f;
    private const float FridgeHeight = 2f;
    /// <summary>
    /// The cabinet reaches back to -0.35, which leaves 0.05 behind this plane for the back panel
    /// that FridgeInterior adds.
    /// </summary>
    private const float FridgeInsideBack = -0.3f;
    private const float FridgeInsideBottom = 0.2f;
    private const float FridgeInsideTop = 1.8f;
    private const float FridgeShelf = 0.02f;
    /// <summary>
    /// Stops 0.04 short of the door plane at 0.35, so shelves and price tags stay clear of the
    /// frames.
    /// </summary>
    private const float FridgeShelfFront = 0.31f;
    private const float DoorDepth = 0.03f;

    // Shelf tops of the four layers.
    private static readonly float[] FridgeShelfTops = [0.22f, 0.62f, 1.02f, 1.42f];

    // The shelves and their price strips run from wall to wall, their backs against the back or inside the shelf.
    private const BoxSides HiddenInside = BoxSides.Left | BoxSides.Right | BoxSides.Back;

    /// <summary>
    /// Needs at least one bay, because centres.Max() throws on an empty array.
    /// </summary>
    private static FixtureModel FridgeUnit(int bays, string name)
    {
        var centres = BayCentres(bays, BayWidth, FridgeWall);
        // A wall's thickness separates neighbouring bays: two bays give 2 x BayWidth + 0.06 inside
        // and 0.12 more outside.
        var inner = (bays * BayWidth) + ((bays - 1) * FridgeWall);
        var outer = inner + (2f * FridgeWall);
        var front = FridgeDepth / 2f;
        var insideHeight = FridgeInsideTop - FridgeInsideBottom;
        var insideMiddle = (FridgeInsideTop + FridgeInsideBottom) / 2f;
        var b = new MeshBuilder();
        var glass = new MeshBuilder();

        using (b.Patterned(SurfacePattern.BrushedMetal))
        {
            var wall = new Vector3(FridgeWall, FridgeHeight, FridgeDepth);
            var side = (outer - FridgeWall) / 2f;
            b.Box(wall, Palette.Paper, Placement.At(side, FridgeHeight / 2f, 0f));
            b.Box(wall, Palette.Paper, Placement.At(-side, FridgeHeight / 2f, 0f));
            b.Box(
                new Vector3(outer, FridgeHeight - FridgeInsideTop, FridgeDepth),
                BoxFaceColors.All(Palette.Paper) with { Front = Palette.Blue },
                Placement.At(0f, (FridgeHeight + FridgeInsideTop) / 2f, 0f));
        }

        b.Box(new Vector3(outer, FridgeInsideBottom, FridgeDepth), Palette.Charcoal, Placement.At(0f, FridgeInsideBottom / 2f, 0f));
        foreach (var c in centres)
        {
            Door(b, glass, c, insideHeight, insideMiddle, front);
        }

        var layers = new List<FixtureLayerModel>();
        for (var i = 0; i < FridgeShelfTops.Length; i++)
        {
            var top = FridgeShelfTops[i];
            var shelfDepth = FridgeShelfFront - FridgeInsideBack;
            using (b.Patterned(SurfacePattern.BrushedMetal))
            {
                b.Box(new Vector3(inner, FridgeShelf, shelfDepth), Palette.Steel, Placement.At(0f, top - (FridgeShelf / 2f), FridgeInsideBack + (shelfDepth / 2f)), HiddenInside);
            }

            // The strip spans from 0.025 below the shelf top to 0.01 above it, its face flush with
            // the shelf's front edge.
            b.Box(new Vector3(inner, 0.035f, 0.01f), Palette.Paper, Placement.At(0f, top - 0.0075f, FridgeShelfFront - 0.005f), HiddenInside);
            // A layer ends at the underside of the next board, so the boxes stack without gap or
            // overlap: 0.2 to 0.6 for the lowest, 1.4 to 1.8 for the last, which the cabinet top
            // closes.
            var ceiling = i + 1 < FridgeShelfTops.Length ? FridgeShelfTops[i + 1] - FridgeShelf : FridgeInsideTop;
            layers.Add(Layer(
                inner,
                (top - FridgeShelf, ceiling),
                (FridgeInsideBack, FridgeShelfFront),
                SlotRow(centres, SlotPitch, 6, top, 0.1f),
                new Vector3(centres.Max(), top - 0.0075f, FridgeShelfFront)));
        }

        return new FixtureModel(b.Build(name), glass.Build(name + " glass"), layers) { Interior = FridgeInterior(centres, inner) };
    }

    // The cabinet's lit inside: a bright back panel, cooler sides and top and floor, dividers between bays and the lamp strip.
    private static Mesh FridgeInterior(float[] centres, float inner)
    {
        var front = FridgeDepth / 2f;
        var height = FridgeInsideTop - FridgeInsideBottom;
        var middle = (FridgeInsideTop + FridgeInsideBottom) / 2f;
        var depth = front - FridgeInsideBack;
        var deep = (front + FridgeInsideBack) / 2f;
        var b = new MeshBuilder();
        // Fills z -0.35 to -0.3 and is the fridge's only back, since the cabinet mesh has none.
        b.Box(new Vector3(inner, height, front + FridgeInsideBack), BoxFaceColors.All(ChillSide) with { Front = ChillBack }, Placement.At(0f, middle, (-front + FridgeInsideBack) / 2f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The turn makes each side panel look inward, and Lift holds it just off the cabinet
            // wall so the two surfaces don't coincide.
            b.Quad(new Vector2(depth, height), ChillSide, Placement.At(side * ((inner / 2f) - Lift), middle, deep).Rotated(0f, -side * 90f, 0f));
        }

        b.Quad(new Vector2(inner, depth), ChillTop, Placement.At(0f, FridgeInsideTop - Lift, deep).Rotated(90f, 0f, 0f));
        b.Quad(new Vector2(inner, depth), ChillFloor, Placement.At(0f, FridgeInsideBottom + Lift, deep).Rotated(-90f, 0f, 0f));
        foreach (var c in centres.Skip(1))
        {
            // Half a bay and half a wall to the -X side of a centre is the middle of the gap
            // before it, so the centres must run in ascending X; a single bay gets no divider.
            var x = c - ((BayWidth + FridgeWall) / 2f);
            b.Box(new Vector3(FridgeWall, height, depth), ChillSide, Placement.At(x, middle, deep));
        }

        // Hangs two Lifts down because the ceiling panel already sits at one.
        b.Quad(new Vector2(inner - 0.1f, 0.05f), ChillLamp, Placement.At(0f, FridgeInsideTop - (2f * Lift), 0f).Rotated(90f, 0f, 0f));
        return b.Build("Fridge interior");
    }

    // A dark door frame with a handle over one bay's opening, and its pane.
    private static void Door(MeshBuilder b, MeshBuilder glass, float centre, float height, float middle, float front)
    {
        // The frame stands on the cabinet's front, from z 0.35 to 0.38.
        var z = front + (DoorDepth / 2f);
        var stile = new Vector3(0.04f, height, DoorDepth);
        var rail = new Vector3(BayWidth, 0.05f, DoorDepth);
        b.Box(stile, Palette.Charcoal, Placement.At(centre - (BayWidth / 2f) + 0.02f, middle, z));
        b.Box(stile, Palette.Charcoal, Placement.At(centre + (BayWidth / 2f) - 0.02f, middle, z));
        b.Box(rail, Palette.Charcoal, Placement.At(centre, FridgeInsideBottom + 0.025f, z));
        b.Box(rail, Palette.Charcoal, Placement.At(centre, FridgeInsideTop - 0.025f, z));
        b.Box(new Vector3(0.025f, 0.45f, 0.03f), Palette.Steel, Placement.At(centre - (BayWidth / 2f) + 0.08f, 1.05f, front + DoorDepth + 0.015f));
        // Sized to the opening the frame leaves: two 0.04 stiles off the width and two 0.05 rails
        // off the height.
        GlassPane(glass, new Vector2(BayWidth - 0.08f, height - 0.1f), Placement.At(centre, middle, z));
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// The chest freezer: a white tub under sliding glass, stepped inside so both layers show from above.
public static partial class FixtureModels
{
    private const float ChestInner = 8 * SlotPitch;
    private const float ChestWall = 0.06f;
    private const float ChestDepth = 0.9f;
    private const float ChestPlinth = 0.1f;
    private const float ChestRim = 0.85f;
    private const float ChestLid = 0.88f;
    private const float FrontStep = 0.45f;
    /// <summary>
    /// Must stay above FrontStep: the 0.13 riser between the two carries the back layer's price
    /// tag.
    /// </summary>
    private const float BackStep = 0.58f;

    /// <summary>The freezer 冰箱: a chest with a glass lid, its front and raised back step each a layer of 8 slots.</summary>
    public static FixtureModel Freezer()
    {
        var outer = ChestInner + (2f * ChestWall);
        var half = ChestDepth / 2f;
        var inside = half - ChestWall;
        var wallHeight = ChestRim - ChestPlinth;
        var wallMiddle = (ChestRim + ChestPlinth) / 2f;
        var b = new MeshBuilder();
        // Each face that lies on the floor, on the plinth, under the rim or against another part is left out.
        b.Box(new Vector3(outer - 0.04f, ChestPlinth, ChestDepth - 0.04f), Palette.Charcoal, Placement.At(0f, ChestPlinth / 2f, 0f), BoxSides.Top | BoxSides.Bottom);
        using (b.Patterned(SurfacePattern.BrushedMetal))
        {
            var frontBack = new Vector3(outer, wallHeight, ChestWall);
            b.Box(frontBack, Palette.Paper, Placement.At(0f, wallMiddle, half - (ChestWall / 2f)), BoxSides.Bottom);
            b.Box(frontBack, Palette.Paper, Placement.At(0f, wallMiddle, -half + (ChestWall / 2f)), BoxSides.Bottom);
            var sideWall = new Vector3(ChestWall, wallHeight, 2f * inside);
            b.Box(sideWall, Palette.Paper, Placement.At((outer - ChestWall) / 2f, wallMiddle, 0f), BoxSides.Bottom | BoxSides.Front | BoxSides.Back);
            b.Box(sideWall, Palette.Paper, Placement.At(-(outer - ChestWall) / 2f, wallMiddle, 0f), BoxSides.Bottom | BoxSides.Front | BoxSides.Back);
            Rim(b, outer);
        }

        b.Quad(new Vector2(outer - 0.1f, 0.1f), Palette.Blue, Placement.At(0f, 0.3f, half + Lift));
        var glass = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var y = ChestLid - 0.005f + (side * 0.0025f);
            GlassPane(glass, new Vector2((outer / 2f) + 0.02f, ChestDepth - 0.08f), Placement.At(side * outer / 4f, y, 0f).Rotated(-90f, 0f, 0f));
            b.Box(new Vector3(0.03f, 0.012f, 0.2f), Palette.Steel, Placement.At(side * 0.06f, y + 0.006f, 0f));
        }

        FixtureLayerModel[] layers =
        [
            Layer(ChestInner, (FrontStep - 0.03f, ChestRim), (0f, inside), SlotRow([0f], SlotPitch, 8, FrontStep, inside / 2f), new Vector3(0f, 0.72f, half)),
            Layer(ChestInner, (BackStep - 0.03f, ChestRim), (-inside, 0f), SlotRow([0f], SlotPitch, 8, BackStep, -inside / 2f), new Vector3(0f, (FrontStep + BackStep) / 2f, 0f)),
        ];
        return new FixtureModel(b.Build("Freezer"), glass.Build("Freezer glass"), layers) { Interior = FreezerInterior(inside) };
    }

    // The tub's lit inside: its two steps and the four walls above them.
    private static Mesh FreezerInterior(float inside)
    {
        var b = new MeshBuilder();
        var steps = BoxFaceColors.All(ChillSide) with { Top = ChillBack };
        // The steps stand on the plinth between the walls, the lower one against the front wall and the higher step.
        b.Box(new Vector3(ChestInner, FrontStep - ChestPlinth, inside), steps, Placement.At(0f, (FrontStep + ChestPlinth) / 2f, inside / 2f), BoxSides.Left | BoxSides.Right | BoxSides.Bottom | BoxSides.Front | BoxSides.Back);
        b.Box(new Vector3(ChestInner, BackStep - ChestPlinth, inside), steps, Placement.At(0f, (BackStep + ChestPlinth) / 2f, -inside / 2f), BoxSides.Left | BoxSides.Right | BoxSides.Bottom | BoxSides.Back);
        var height = ChestRim - FrontStep;
        var middle = (ChestRim + FrontStep) / 2f;
        b.Quad(new Vector2(ChestInner, height), ChillSide, Placement.At(0f, middle, -inside + Lift));
        b.Quad(new Vector2(ChestInner, height), ChillSide, Placement.At(0f, middle, inside - Lift).Rotated(0f, 180f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Quad(new Vector2(2f * inside, height), ChillTop, Placement.At(side * ((ChestInner / 2f) - Lift), middle, 0f).Rotated(0f, -side * 90f, 0f));
        }

        return b.Build("Freezer interior");
    }

    // The steel frame round the top of the tub that the lids slide in, lying on the walls.
    private static void Rim(MeshBuilder b, float outer)
    {
        var height = ChestLid - ChestRim;
        var y = ChestRim + (height / 2f);
        var frontBack = new Vector3(outer, height, 0.05f);
        b.Box(frontBack, Palette.Steel, Placement.At(0f, y, (ChestDepth / 2f) - 0.025f), BoxSides.Bottom);
        b.Box(frontBack, Palette.Steel, Placement.At(0f, y, -(ChestDepth / 2f) + 0.025f), BoxSides.Bottom);
        var side = new Vector3(0.05f, height, ChestDepth - 0.1f);
        b.Box(side, Palette.Steel, Placement.At((outer / 2f) - 0.025f, y, 0f), BoxSides.Bottom | BoxSides.Front | BoxSides.Back);
        b.Box(side, Palette.Steel, Placement.At(-(outer / 2f) + 0.025f, y, 0f), BoxSides.Bottom | BoxSides.Front | BoxSides.Back);
    }
}

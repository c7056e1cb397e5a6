using System.Numerics;

namespace CornerMart;

// Open wooden shelf racks of one or two bays.
public static partial class FixtureModels
{
    private const float RackPost = 0.05f;
    private const float RackDepth = 0.5f;
    private const float RackHeight = 1.85f;
    private const float RackBack = 0.03f;
    private const float RackBoard = 0.03f;
    private const float RackHeaderBottom = 1.66f;
    private const float RailDepth = 0.012f;

    // Board tops of the four layers; the top layer ends under the red header.
    private static readonly float[] RackBoardTops = [0.14f, 0.54f, 0.94f, 1.34f];

    // What runs from post to post hides its ends in them; each face nobody sees costs the renderer all the same. The
    // posts' tops lie under the top board, the back panel's edges in the plinth and the top board, the boards' and
    // rails' backs against the panel and the boards, and the header's top sits above every eye.
    private const BoxSides BetweenPosts = BoxSides.Left | BoxSides.Right;

    private static FixtureModel ShelfUnit(int bays, string name)
    {
        var centres = BayCentres(bays, BayWidth, RackPost);
        var inner = (bays * BayWidth) + ((bays - 1) * RackPost);
        var outer = inner + (2f * RackPost);
        var front = RackDepth / 2f;
        var b = new MeshBuilder();
        using (b.Patterned(SurfacePattern.Wood))
        {
            foreach (var x in RackPostXs(centres, outer))
            {
                b.Box(new Vector3(RackPost, RackHeight, RackDepth), Palette.Wood, Placement.At(x, RackHeight / 2f, 0f), BoxSides.Top | BoxSides.Bottom);
            }

            b.Box(new Vector3(inner, 0.1f, RackDepth - 0.06f), Palette.DarkWood, Placement.At(0f, 0.05f, -0.03f), BetweenPosts | BoxSides.Bottom);
            b.Box(new Vector3(outer, 0.04f, RackDepth), Palette.DarkWood, Placement.At(0f, RackHeight - 0.02f, 0f));
        }

        using (b.Patterned(SurfacePattern.Plaster))
        {
            b.Box(new Vector3(inner, RackHeight - 0.1f, RackBack), Palette.Cream, Placement.At(0f, 0.1f + ((RackHeight - 0.1f) / 2f), -front + (RackBack / 2f)), BetweenPosts | BoxSides.Top | BoxSides.Bottom);
        }

        b.Box(new Vector3(inner, RackHeight - 0.04f - RackHeaderBottom, 0.03f), Palette.StoreRed, Placement.At(0f, (RackHeight - 0.04f + RackHeaderBottom) / 2f, front - 0.015f), BetweenPosts | BoxSides.Top);

        var layers = new List<FixtureLayerModel>();
        for (var i = 0; i < RackBoardTops.Length; i++)
        {
            var top = RackBoardTops[i];
            using (b.Patterned(SurfacePattern.Wood))
            {
                b.Box(new Vector3(inner, RackBoard, RackDepth - RackBack), Palette.Wood, Placement.At(0f, top - (RackBoard / 2f), RackBack / 2f), BetweenPosts | BoxSides.Back);
            }

            b.Box(new Vector3(inner, 0.045f, RailDepth), Palette.Paper, Placement.At(0f, top - (RackBoard / 2f), front + (RailDepth / 2f)), BetweenPosts | BoxSides.Back);
            var ceiling = i + 1 < RackBoardTops.Length ? RackBoardTops[i + 1] - RackBoard : RackHeaderBottom;
            layers.Add(Layer(
                inner,
                (top - RackBoard, ceiling),
                (-front + RackBack, front + RailDepth),
                SlotRow(centres, SlotPitch, 6, top, 0.08f),
                new Vector3(centres.Max(), top - (RackBoard / 2f), front + RailDepth)));
        }

        return new FixtureModel(b.Build(name), null, layers);
    }

    // The two side posts and one between each pair of bays.
    private static IEnumerable<float> RackPostXs(float[] centres, float outer) =>
        new[] { (-outer / 2f) + (RackPost / 2f), (outer / 2f) - (RackPost / 2f) }
            .Concat(centres.Skip(1).Select(c => c - (BayWidth / 2f) - (RackPost / 2f)));
}

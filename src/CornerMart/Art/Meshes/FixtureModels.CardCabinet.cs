/*
 * Builds the card cabinet with two mesh builders, because the wood, brass and felt are opaque
 * while the panes and shelves need a transparent material. CardCabinet has CabinetBody fill the
 * opaque builder with the shell, then adds the panes, the shelves and their brass edges, and
 * finally joins both meshes and the layers in one FixtureModel. Meshes and layer data share the
 * same constants, so moving a shelf top moves its glass, collider, slots and price tag together.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// The glass display cabinet for card packs and cards.
public static partial class FixtureModels
{
    private const float CabinetWidth = 1.2f;
    /// <summary>
    /// Follows the slot pitch while CabinetWidth is fixed, so a new pitch resizes the shelves and
    /// felt without moving the posts.
    /// </summary>
    private const float CabinetInner = 8 * CardSlotPitch;
    private const float CabinetDepth = 0.45f;
    private const float CabinetBase = 0.55f;
    private const float CabinetTop = 1.78f;
    private const float CabinetHeight = 1.9f;
    private const float CabinetPost = 0.04f;
    private const float CabinetShelfFront = 0.19f;
    /// <summary>
    /// Both slot rows must stay between the felt's face at z = -0.185 and the shelf front at 0.19,
    /// or goods would stand off the shelf.
    /// </summary>
    private const float CabinetFrontRow = 0.07f;
    private const float CabinetBackRow = -0.1f;
    private static readonly Color Felt = new(0.3f, 0.22f, 0.4f);
    private static readonly Color Brass = new(0.86f, 0.68f, 0.3f);

    // Shelf tops of the four layers.
    private static readonly float[] CabinetShelfTops = [0.58f, 0.88f, 1.18f, 1.48f];

    /// <summary>The card cabinet 卡牌柜: a wooden base under a glass case with 4 glass shelves of two rows of 8 slots.</summary>
    public static FixtureModel CardCabinet()
    {
        var half = CabinetDepth / 2f;
        var caseHeight = CabinetTop - CabinetBase;
        var caseMiddle = (CabinetTop + CabinetBase) / 2f;
        var b = new MeshBuilder();
        var glass = new MeshBuilder();
        CabinetBody(b, half, caseHeight, caseMiddle);
        glass.Quad(new Vector2(CabinetInner, caseHeight), Palette.Glass, Placement.At(0f, caseMiddle, half));
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * ((CabinetWidth / 2f) - (CabinetPost / 2f));
            // Turned by plus or minus 90 degrees so that the pane faces outward on either side.
            glass.Quad(new Vector2(CabinetDepth - (2f * CabinetPost), caseHeight), Palette.Glass, Placement.At(x, caseMiddle, 0f).Rotated(0f, side * 90f, 0f));
        }

        var layers = new List<FixtureLayerModel>();
        for (var i = 0; i < CabinetShelfTops.Length; i++)
        {
            var top = CabinetShelfTops[i];
            // Reaches from the felt to the shelf front: 0.19 + 0.225 - 0.04 = 0.375 deep, centred
            // at z = 0.0025.
            glass.Box(new Vector3(CabinetInner, 0.01f, CabinetShelfFront + half - CabinetPost), Palette.Glass, Placement.At(0f, top - 0.005f, (CabinetShelfFront - half + CabinetPost) / 2f));
            b.Box(new Vector3(CabinetInner, 0.03f, 0.008f), Brass, Placement.At(0f, top - 0.015f, CabinetShelfFront + 0.004f));
            // Ends a layer where the next one begins, so the colliders meet without overlapping:
            // the first spans 0.55 to 0.85, and the second starts at 0.88 - 0.03 = 0.85. The last
            // has no shelf above it and runs up to the case top at 1.78.
            var ceiling = i + 1 < CabinetShelfTops.Length ? CabinetShelfTops[i + 1] - 0.03f : CabinetTop;
            layers.Add(Layer(
                CabinetInner,
                (top - 0.03f, ceiling),
                (-half + CabinetPost, CabinetShelfFront + 0.008f),
                CabinetSlots(top),
                new Vector3(0f, top - 0.015f, CabinetShelfFront + 0.008f)));
        }

        return new FixtureModel(b.Build("CardCabinet"), glass.Build("CardCabinet glass"), layers);
    }

    // Two rows of 8, front row first, so that a whole box of packs fits on one shelf.
    private static Vector3[] CabinetSlots(float top) =>
        [.. SlotRow([0f], CardSlotPitch, 8, top, CabinetFrontRow), .. SlotRow([0f], CardSlotPitch, 8, top, CabinetBackRow)];

    // The wooden base with two door panels, the corner posts, the felt back and the lit top with its sign strip.
    private static void CabinetBody(MeshBuilder b, float half, float caseHeight, float caseMiddle)
    {
        b.Box(new Vector3(CabinetWidth, CabinetBase, CabinetDepth), Palette.DarkWood, Placement.At(0f, CabinetBase / 2f, 0f));
        for (var side = -1; side <= 1; side += 2)
        {
            b.Quad(new Vector2(0.54f, 0.42f), Palette.Wood, Placement.At(side * 0.29f, 0.28f, half + Lift));
            b.Box(new Vector3(0.02f, 0.04f, 0.02f), Brass, Placement.At(side * 0.035f, 0.3f, half + 0.01f));
            foreach (var z in new[] { half - (CabinetPost / 2f), -half + (CabinetPost / 2f) })
            {
                b.Box(new Vector3(CabinetPost, caseHeight, CabinetPost), Palette.DarkWood, Placement.At(side * ((CabinetWidth / 2f) - (CabinetPost / 2f)), caseMiddle, z));
            }
        }

        // The felt's front face lands at -half + CabinetPost, exactly where the shelves and the
        // layer colliders start.
        b.Box(new Vector3(CabinetInner, caseHeight, 0.02f), Felt, Placement.At(0f, caseMiddle, -half + CabinetPost - 0.01f));
        b.Box(new Vector3(CabinetWidth, CabinetHeight - CabinetTop, CabinetDepth), Palette.DarkWood, Placement.At(0f, (CabinetHeight + CabinetTop) / 2f, 0f));
        b.Quad(new Vector2(1f, 0.08f), Palette.Yellow, Placement.At(0f, (CabinetHeight + CabinetTop) / 2f, half + Lift));
        // Faces down, 1 mm under the top box, so that the two surfaces don't coincide and flicker.
        b.Quad(new Vector2(CabinetInner - 0.04f, 0.04f), Palette.Lamp, Placement.At(0f, CabinetTop - 0.001f, 0f).Rotated(90f, 0f, 0f));
    }
}

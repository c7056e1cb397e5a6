using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Card packs (one foil bag in four colours) and the single card on its stand.
public static partial class GoodModels
{
    private const float PackWidth = 0.095f;
    private const float PackBody = 0.12f;
    private const float PackThickness = 0.022f;
    private const float Crimp = 0.014f;
    private const float CardLean = -12f;
    private static readonly Vector3 CardSize = new(0.063f, 0.088f, 0.003f);
    private static readonly Color CardBorder = new(0.96f, 0.8f, 0.36f);
    private static readonly Color CardArt = new(0.45f, 0.7f, 0.9f);

    // A pillow-shaped foil bag crimped at both ends, with a light diamond on the front.
    private static GoodModel CardPack(string name, Color foil)
    {
        var w = PackWidth / 2f;
        var t = PackThickness / 2f;
        var b = new MeshBuilder();
        b.Prism(
            [new(-w, 0f), new(-w + 0.0075f, t), new(w - 0.0075f, t), new(w, 0f), new(w - 0.0075f, -t), new(-w + 0.0075f, -t)],
            PackBody,
            foil,
            [foil],
            Placement.At(0f, Crimp + (PackBody / 2f), 0f).Rotated(-90f, 0f, 0f));
        var crimp = new Vector3(PackWidth, Crimp, 0.008f);
        b.Box(crimp, Palette.Shade(foil, 0.78f), Placement.At(0f, Crimp / 2f, 0f));
        b.Box(crimp, Palette.Shade(foil, 0.78f), Placement.At(0f, Crimp + PackBody + (Crimp / 2f), 0f));
        b.Disc(0.026f, 4, Color.Lerp(foil, Color.white, 0.6f), Placement.At(0f, Crimp + (PackBody / 2f), t + DecalLift));

        var face = new MeshBuilder();
        face.TexturedQuad(new Vector2(0.08f, 0.1f), Color.white, Placement.At(0f, Crimp + (PackBody / 2f), t + (2f * DecalLift)));
        return new GoodModel(b.Build(name), face.Build(name + " face"));
    }

    // A card leaning back on a small dark stand; its art goes on the face quad.
    private static GoodModel Card()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0.05f, 0.01f, 0.03f), Palette.Charcoal, Placement.At(0f, 0.005f, 0f));
        b.Wedge(new Vector3(0.03f, 0.04f, 0.02f), Palette.Charcoal, Placement.At(0f, 0.03f, -0.02f));
        var front = (CardSize.Z / 2f) + DecalLift;
        using (b.Within(CardFrame()))
        {
            b.Box(CardSize, CardBorder, Placement.At(0f, CardSize.Y / 2f, 0f));
            b.Quad(new Vector2(0.053f, 0.048f), CardArt, Placement.At(0f, 0.056f, front));
            b.Quad(new Vector2(0.053f, 0.014f), Palette.Paper, Placement.At(0f, 0.018f, front));
        }

        var face = new MeshBuilder();
        using (face.Within(CardFrame()))
        {
            face.TexturedQuad(new Vector2(0.059f, 0.084f), Color.white, Placement.At(0f, CardSize.Y / 2f, front + DecalLift));
        }

        return new GoodModel(b.Build("Card"), face.Build("Card face"));
    }

    // The card stands on the base's top, tipped back about its bottom edge.
    private static Placement CardFrame() => Placement.At(0f, 0.01f, 0.004f).Rotated(CardLean, 0f, 0f);
}

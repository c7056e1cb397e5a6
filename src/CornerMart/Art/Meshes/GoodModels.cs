using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The goods, one model per kind. Each stands on its origin with its label facing +Z, stays within 0.25 m every way
/// (a shelf slot is 0.2 m wide, a card-cabinet slot 0.14 m) and keeps to a few dozen triangles, because a full store
/// shows over a thousand of them at once.
/// </summary>
public static partial class GoodModels
{
    // Decals sit this far in front of the face they decorate, enough to never flicker into it.
    private const float DecalLift = 0.0015f;

    /// <summary>The model of a good; throws for kinds that are not goods (None, Box, Shelf).</summary>
    public static GoodModel Create(ObjectType type) => type switch
    {
        ObjectType.Cereal => Plain("Cereal", Cereal),
        ObjectType.Flour => Plain("Flour", Flour),
        ObjectType.Oil => Plain("Oil", Oil),
        ObjectType.Pasta => Plain("Pasta", Pasta),
        ObjectType.Bread => Plain("Bread", Bread),
        ObjectType.Sugar => Plain("Sugar", Sugar),
        ObjectType.Water => Plain("Water", Water),
        ObjectType.Cheese => Plain("Cheese", Cheese),
        ObjectType.AppleJuice => Plain("AppleJuice", b => JuiceCarton(b, AppleGreen, Palette.StoreRed)),
        ObjectType.OrangeJuice => Plain("OrangeJuice", b => JuiceCarton(b, Palette.Orange, OrangeFruit)),
        ObjectType.Yoghurt => Plain("Yoghurt", Yoghurt),
        ObjectType.Eggs => Plain("Eggs", Eggs),
        ObjectType.Milk => Plain("Milk", Milk),
        ObjectType.Cake => Plain("Cake", Cake),
        ObjectType.CommonCardPack => CardPack("CommonCardPack", new Color(0.66f, 0.68f, 0.72f)),
        ObjectType.RareCardPack => CardPack("RareCardPack", new Color(0.27f, 0.5f, 0.92f)),
        ObjectType.EpicCardPack => CardPack("EpicCardPack", new Color(0.6f, 0.32f, 0.86f)),
        ObjectType.LegendCardPack => CardPack("LegendCardPack", new Color(0.96f, 0.76f, 0.2f)),
        ObjectType.Card => Card(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only goods (Cereal to Card) have a good model."),
    };

    private static GoodModel Plain(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return new GoodModel(builder.Build(name), null);
    }

    // A flat decal on the front face (+Z) of a box whose front lies at depth / 2.
    private static void FrontDecal(MeshBuilder b, Vector2 size, float x, float y, float depth, Color color) =>
        b.Quad(size, color, Placement.At(x, y, (depth / 2f) + DecalLift));

    // A round decal (a fruit, a bowl) on the front face of a box.
    private static void FrontDot(MeshBuilder b, float radius, float x, float y, float depth, Color color) =>
        b.Disc(radius, 6, color, Placement.At(x, y, (depth / 2f) + DecalLift));
}

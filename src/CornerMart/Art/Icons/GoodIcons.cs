using SkiaSharp;

namespace CornerMart;

/// <summary>
/// A flat picture of every good for the terminal and the price panel, registered at "Art/Icons/" and the good's
/// kind; each shows the good the way its model does (shape and colours), so that the two are recognised as one.
/// </summary>
internal static partial class GoodIcons
{
    /// <summary>Where a good's or a fixture's icon is registered: this prefix and the kind's name.</summary>
    public const string Folder = "Art/Icons/";

    /// <summary>An icon for every good, Cereal to Card.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
        Enum.GetValues<ObjectType>()
            .Where(type => type >= ObjectType.Cereal)
            .Select(type => SpriteRecipe.Icon(Folder + type, Painter(type)));

    private static Action<Sketch> Painter(ObjectType type) => type switch
    {
        ObjectType.Cereal => Cereal,
        ObjectType.Flour => Flour,
        ObjectType.Oil => Oil,
        ObjectType.Pasta => Pasta,
        ObjectType.Bread => Bread,
        ObjectType.Sugar => Sugar,
        ObjectType.Water => Water,
        ObjectType.Cheese => Cheese,
        ObjectType.AppleJuice => s => JuiceCarton(s, new SKColor(0x7C, 0xC2, 0x4C), Swatch.Red, Apple),
        ObjectType.OrangeJuice => s => JuiceCarton(s, Swatch.Orange, OrangePeel, OrangeSlice),
        ObjectType.Yoghurt => Yoghurt,
        ObjectType.Eggs => Eggs,
        ObjectType.Milk => Milk,
        ObjectType.Cake => Cake,
        ObjectType.CommonCardPack => s => Pack(s, new SKColor(0xA8, 0xAE, 0xBA), 0),
        ObjectType.RareCardPack => s => Pack(s, new SKColor(0x45, 0x80, 0xEB), 1),
        ObjectType.EpicCardPack => s => Pack(s, new SKColor(0x9B, 0x55, 0xDE), 2),
        ObjectType.LegendCardPack => s => Pack(s, new SKColor(0xF5, 0xBF, 0x2E), 3),
        ObjectType.Card => s => s.Turned(8f, 64f, 64f, () => Motifs.Card(s, 32f, 12f, 66f, 100f, Swatch.Blue)),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Only goods have an icon."),
    };

    // A box seen from the front and a little to the right: front, side and top faces. Answers the front face.
    private static SKPath Brick(Sketch s, float x, float y, float width, float height, float depth, SKColor front, SKColor side, SKColor top)
    {
        var rise = depth * 0.6f;
        var sideFace = s.Polygon(x + width, y, x + width + depth, y - rise, x + width + depth, y + height - rise, x + width, y + height);
        var topFace = s.Polygon(x, y, x + depth, y - rise, x + width + depth, y - rise, x + width, y);
        var frontFace = s.Rect(x, y, width, height);
        s.Fill(sideFace, side);
        s.Fill(topFace, top);
        s.Fill(frontFace, Swatch.Lighten(front, 0.12f), front);
        return frontFace;
    }

    // Outlines a brick's three faces at once, after its front is decorated.
    private static void BrickOutline(Sketch s, float x, float y, float width, float height, float depth)
    {
        var rise = depth * 0.6f;
        var outline = s.Polygon(x, y, x + depth, y - rise, x + width + depth, y - rise, x + width + depth, y + height - rise, x + width, y + height, x, y + height);
        s.Stroke(outline, Swatch.Ink, Sketch.OutlineWidth);
        s.Stroke(s.Polyline(x, y, x + width, y, x + width, y + height), Swatch.Ink, 2.5f);
        s.Line(x + width, y, x + width + depth, y - rise, Swatch.Ink, 2.5f);
    }

    // A card pack; the rarer, the more sparkles round it.
    private static void Pack(Sketch s, SKColor foil, int rarity)
    {
        Motifs.Pack(s, 64f, 64f, 74f, 108f, foil);
        (float X, float Y, float R)[] sparkles = [(22f, 24f, 11f), (108f, 100f, 10f), (106f, 22f, 7f)];
        foreach (var (x, y, r) in sparkles.Take(rarity))
        {
            Motifs.Sparkle(s, x, y, r, Swatch.Lighten(Swatch.Gold, 0.2f));
        }
    }
}

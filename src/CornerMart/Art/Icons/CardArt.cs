/*
 * Ties each card character to the look its picture is painted from. Recipes yields one sprite
 * recipe per value of CardType, and each recipe's callback looks the card up in Looks and passes
 * the result to Paint, which scales the canvas and leaves the drawing to CreaturePainter.
 * ElementOf reads the same table, so the element reported for a card is the one in the look it is
 * painted from.
 */
using SkiaSharp;
using static CornerMart.CreatureTraits;

namespace CornerMart;

/// <summary>
/// The artwork of every card character, registered at "Art/Cards/" and the card's name: its creature painted on the
/// backdrop of its element.
/// </summary>
internal static class CardArt
{
    /// <summary>Where a card's artwork is registered: this prefix and the card's name.</summary>
    public const string Folder = "Art/Cards/";

    /// <summary>The side of a card's artwork in pixels.</summary>
    public const int Size = 192;

    /// <summary>
    /// Needs an entry for every CardType value, because Recipes walks the enum and not this table.
    /// A missing card makes ElementOf throw at once, but its recipe fails only when the picture is
    /// painted. The enum member's name also becomes the end of the registered path, so renaming a
    /// member moves its artwork. Traits are flags joined with |, and None marks a creature whose
    /// body shape is enough by itself.
    /// </summary>
    private static readonly Dictionary<CardType, CreatureLook> Looks = new()
    {
        [CardType.小火猪] = new(CardAttributeType.Fire, CreatureBody.Round, RoundEars | Snout | Crest | Feet, new(0xFF, 0xA8, 0x8C), new(0xFF, 0x6A, 0x3C)),
        [CardType.基德桑] = new(CardAttributeType.Air, CreatureBody.Round, Wings | Antennae | Feet, new(0xC9, 0xB6, 0xF2), new(0xFF, 0xF4, 0xFF)),
        [CardType.纳米石怪] = new(CardAttributeType.Earth, CreatureBody.Stones, Claws, new(0xB0, 0xA4, 0x92), new(0x7F, 0xD8, 0xC8)),
        [CardType.沙波伶] = new(CardAttributeType.Water, CreatureBody.Drop, Fins, new(0x86, 0xD6, 0xF7), new(0xE8, 0xFA, 0xFF)),
        [CardType.明思达] = new(CardAttributeType.Air, CreatureBody.Drop, PointyEars | Wings, new(0xF7, 0xE3, 0xA1), new(0xFF, 0xB8, 0xC8)),
        [CardType.谢洛] = new(CardAttributeType.Water, CreatureBody.Round, Shell | Feet, new(0x8B, 0xD3, 0xB5), new(0x3A, 0x78, 0xC8)),
        [CardType.毛虫怪] = new(CardAttributeType.Earth, CreatureBody.Segments, Antennae, new(0xA4, 0xD8, 0x5E), new(0xF6, 0xC3, 0x43)),
        [CardType.诺克提] = new(CardAttributeType.Water, CreatureBody.Drop, Tentacles, new(0xC7, 0xA5, 0xF0), new(0xFF, 0x9F, 0xCB)),
        [CardType.阳花] = new(CardAttributeType.Earth, CreatureBody.Flower, None, new(0xFF, 0xD5, 0x4A), new(0xF3, 0xA2, 0x56)),
        [CardType.韦布] = new(CardAttributeType.Water, CreatureBody.Round, RoundEars | Fins | Feet, new(0x5E, 0xC2, 0xC8), new(0xFF, 0xE0, 0x8A)),
        [CardType.火焰精] = new(CardAttributeType.Fire, CreatureBody.Flame, None, new(0xFF, 0xB8, 0x3F), new(0xFF, 0x5A, 0x2A)),
        [CardType.凯龙] = new(CardAttributeType.Fire, CreatureBody.Round, Horns | Wings | FlameTail | Feet, new(0xE8, 0x5C, 0x44), new(0xFF, 0xD2, 0x7A)),
        [CardType.小火狼] = new(CardAttributeType.Fire, CreatureBody.Round, PointyEars | Muzzle | FlameTail | Feet, new(0x9A, 0x8A, 0x8E), new(0xFF, 0xB3, 0x47)),
        [CardType.古皮] = new(CardAttributeType.Earth, CreatureBody.Round, RoundEars | Claws, new(0xBE, 0x8E, 0x60), new(0xF2, 0xC4, 0xA0)),
        [CardType.巴特朗] = new(CardAttributeType.Earth, CreatureBody.Round, Horns | Shell | Feet, new(0x7E, 0xB0, 0x52), new(0xC8, 0x8A, 0x3E)),
        [CardType.特隆] = new(CardAttributeType.Air, CreatureBody.Round, PointyEars | Wings | Feet, new(0x8F, 0x9B, 0xD6), new(0xE9, 0xE4, 0xFF)),
        [CardType.爪爪] = new(CardAttributeType.Air, CreatureBody.Round, PointyEars | Claws, new(0xB9, 0xC7, 0xE8), new(0xFF, 0xB3, 0xC8)),
        [CardType.小火鸡] = new(CardAttributeType.Fire, CreatureBody.Round, Beak | Crest | Wings | Feet, new(0xFF, 0xD8, 0x48), new(0xFF, 0x6A, 0x2A)),
        [CardType.小海蛇] = new(CardAttributeType.Water, CreatureBody.Serpent, Fins, new(0x3C, 0xC7, 0xA5), new(0xFF, 0xE6, 0x8C)),
        [CardType.松云怪] = new(CardAttributeType.Air, CreatureBody.Cloud, None, new(0xF8, 0xFA, 0xFF), new(0x5F, 0xA8, 0x42)),
    };

    /// <summary>An artwork for every card character.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
        Enum.GetValues<CardType>().Select(card => new SpriteRecipe(Folder + card, Size, Size, s => Paint(s, Looks[card])));

    /// <summary>The element a card's artwork is painted in.</summary>
    public static CardAttributeType ElementOf(CardType card) => Looks[card].Element;

    /// <summary>
    /// Runs from a recipe's callback, on a sketch whose sides are both Size pixels.
    /// </summary>
    private static void Paint(Sketch s, CreatureLook look)
    {
        // The painter draws in its own square of CreaturePainter.Size units, so this ratio
        // stretches that square over the whole artwork. Size sets the recipe's dimensions too,
        // which lets the resolution change without touching the painter.
        var scale = Size / CreaturePainter.Size;
        // Has to come before painting, since a canvas transform affects only what is drawn after
        // it.
        s.Canvas.Scale(scale);
        CreaturePainter.Paint(s, look);
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// What a card's quality and element make of it, the same for a card from a pack and a cell of the book: its value,
/// its frame with or without foil, its element panel, and whether its artwork is clipped to the frame's window.
/// The pictures and the foil are the card manager's.
/// </summary>
internal static class CardLook
{
    // Canvas units from the card's edge to the inner line of its border, where a full-art card's artwork begins.
    private const float FullArtInset = 9f;

    // Value factor per quality, in quality order; gold is worth less than silver.
    private static readonly float[] Factors = [1f, 5.7f, 8.6f, 8.1f, 51.7f, 207.3f, 13f, 34.6f, 176.8f, 767.4f, 1876.6f, 9464.7f];

    /// <summary>What a card takes from the goods record of cards, the same for a drawn card and a book cell.</summary>
    public static (DepositType ShelfType, ObjectType Kind, Template? Prefab) GoodsKind(ProductData cards) =>
        (cards.shelfType, cards.objectType, cards.productPrefab);

    /// <summary>
    /// Shows a character on a face, its artwork in the window and its name on the panel, and answers what the card
    /// takes from the character's record whatever its quality: the element, the base price and the artwork.
    /// </summary>
    public static (CardAttributeType Element, float Cost, Sprite? Image) ShowCharacter(CardData character, Image icon, Text name)
    {
        icon.sprite = character.cardImage;
        name.text = character.cardName;
        return (character.cardAttributeType, character.basePrice, character.cardImage);
    }

    /// <summary>
    /// Dresses a face in its order: the value, then the quality, then the element, which for full art puts the
    /// element's picture over the frame the quality step chose.
    /// </summary>
    public static void Dress(ICardFace face)
    {
        face.InitCardPrice();
        face.InitCardQualityBG();
        face.InitCardAttributeBG();
    }

    /// <summary>The base price times the quality's factor, rounded to the cent (halves to even) as a double.</summary>
    public static float MarketPrice(float basePrice, CardQualityType quality)
    {
        var factor = (uint)quality < Factors.Length ? Factors[(int)quality] : 1f;
        var value = basePrice * factor;
        return (float)Math.Round((double)value, 2, MidpointRounding.ToEven);
    }

    /// <summary>Whether the quality is a full-art one: no frame, the element's art over the whole card.</summary>
    public static bool IsFullArt(CardQualityType quality) => quality is CardQualityType.全图普通 or CardQualityType.全图普通闪;

    /// <summary>Whether the quality is a foil one.</summary>
    public static bool IsFoil(CardQualityType quality) => quality >= CardQualityType.基本普通闪;

    /// <summary>
    /// The frame of the quality's edition (none for full art, the element step gives it), the foil on frame and panel,
    /// and for full art the mask off and the face laid out as one picture (see <see cref="LayOutFullArt"/>).
    /// </summary>
    public static void DressQuality(CardQualityType quality, Image frame, Image panel, Image icon, Mask mask, Text name)
    {
        var skins = Skins;
        frame.sprite = ((int)quality % 6) switch
        {
            0 => skins?.commonBG,
            1 => skins?.firstBG,
            2 => skins?.silverBG,
            3 => skins?.goldBG,
            4 => skins?.exBG,
            _ => null,
        };
        if (IsFullArt(quality))
        {
            mask.enabled = false;
            LayOutFullArt(frame.rectTransform, panel, icon.rectTransform, mask.rectTransform, name.rectTransform);
        }

        var foil = IsFoil(quality) ? skins?.cardFlash : null;
        SetFoil(frame, foil);
        SetFoil(panel, foil);
    }

    /// <summary>The element's panel; for full art the element's full-art picture in both frame and panel.</summary>
    public static void DressElement(CardQualityType quality, CardAttributeType element, Image frame, Image panel)
    {
        var skins = Skins;
        if (IsFullArt(quality))
        {
            frame.sprite = panel.sprite = element switch
            {
                CardAttributeType.Fire => skins?.fireBG,
                CardAttributeType.Water => skins?.waterBG,
                CardAttributeType.Earth => skins?.earthBG,
                _ => skins?.airBG,
            };
            return;
        }

        panel.sprite = element switch
        {
            CardAttributeType.Fire => skins?.fireInfoBG,
            CardAttributeType.Water => skins?.waterInfoBG,
            CardAttributeType.Earth => skins?.earthInfoBG,
            _ => skins?.airInfoBG,
        };
    }

    // A full-art card is one picture, not a frame with a window and a panel: the artwork spreads over the card's
    // width from the inner line of its border, and the name lies centred on the band of the full-art picture right
    // under it. The panel shows the frame's picture there already, so it draws no copy of its own (squeezed into its
    // strip that would be a second card in miniature, dark edges and all).
    private static void LayOutFullArt(RectTransform frame, Image panel, RectTransform icon, RectTransform window, RectTransform name)
    {
        var card = frame.rect;
        var side = card.width - (2f * FullArtInset);
        var artTop = card.yMax - FullArtInset;
        icon.sizeDelta = new Vector2(side, side);
        icon.anchoredPosition = new Vector2(0f, artTop - (side / 2f) - window.anchoredPosition.Y);

        var height = name.rect.height;
        name.anchorMin = new Vector2(0f, 0.5f);
        name.anchorMax = new Vector2(1f, 0.5f);
        name.pivot = new Vector2(0.5f, 0.5f);
        name.sizeDelta = new Vector2(-2f * FullArtInset, height);
        name.anchoredPosition = new Vector2(0f, artTop - side - (height / 2f) - panel.rectTransform.anchoredPosition.Y);
        panel.enabled = false;
    }

    private static CardManager? Skins => EngineObject.IsAlive(CardManager.instance) ? CardManager.instance : null;

    private static void SetFoil(Image image, Material? foil)
    {
        if (image.GetComponentInChildren<CardFoil>(includeInactive: true) is { } sheen)
        {
            sheen.material = foil;
        }
    }
}

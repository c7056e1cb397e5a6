using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// What a card's quality and element make of it, the same for a card from a pack and a cell of the book: its value,
/// its frame with or without foil, its element panel, and whether its artwork is clipped to the frame's window.
/// The pictures and the foil are the card manager's.
/// </summary>
internal static class CardLook
{
    // Value factor per quality, in quality order; gold is worth less than silver.
    private static readonly float[] Factors = [1f, 5.7f, 8.6f, 8.1f, 51.7f, 207.3f, 13f, 34.6f, 176.8f, 767.4f, 1876.6f, 9464.7f];

    /// <summary>The base price times the quality's factor, rounded to cents (halves to even) as a double.</summary>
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

    /// <summary>The frame of the quality's edition (none for full art, the element step gives it), the foil on frame and panel, the mask off for full art.</summary>
    public static void DressQuality(CardQualityType quality, Image frame, Image panel, Mask mask)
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

    private static CardManager? Skins => EngineObject.IsAlive(CardManager.instance) ? CardManager.instance : null;

    private static void SetFoil(Image image, Material? foil)
    {
        if (image.GetComponentInChildren<CardFoil>(includeInactive: true) is { } sheen)
        {
            sheen.material = foil;
        }
    }
}

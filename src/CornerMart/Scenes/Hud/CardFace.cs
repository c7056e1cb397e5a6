using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Lays out a card's face in canvas units: the frame over the whole card, the artwork seen through a window in its
/// upper part, and the element panel with the character's name below. The frame and the panel each carry a foil
/// sheen, drawn right after them, so the foil lies on the frame and the panel but never on the artwork. A full-art
/// card is dressed into a layout of its own (see <see cref="CardLook"/>).
/// </summary>
public static class CardFace
{
    /// <summary>The face's width; its height keeps a playing card's proportions.</summary>
    public const float Width = 315f;

    /// <summary>The face's height.</summary>
    public const float Height = 440f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the face into a rectangle of the face's size and answers its pieces.</summary>
    public static CardFaceParts Build(Transform face)
    {
        var frame = Picture(UIFactory.Fill("CardQualityBG", face));
        Foil(frame);

        // A square artwork in a wider-than-tall window: the window crops its top and bottom unless full art lifts the mask.
        var window = UIFactory.Rect("CardIconMask", face, Centre, new Vector2(0f, 81f), new Vector2(267f, 230f));
        var mask = window.gameObject.AddComponent<Mask>();
        var icon = Picture(UIFactory.Rect("CardIcon", window.transform, Centre, Vector2.Zero, new Vector2(267f, 267f)));

        var panel = Picture(UIFactory.Rect("CardAttributeBG", face, Centre, new Vector2(0f, -94f), new Vector2(267f, 96f)));
        panel.type = ImageType.Sliced;
        Foil(panel);
        var nameRect = UIFactory.Rect("CardName", panel.transform, new Vector2(0f, 0.5f), new Vector2(98f, 2f), new Vector2(160f, 60f));
        var name = UIFactory.Text(nameRect, string.Empty, 34, TextAnchor.MiddleCenter);
        return new CardFaceParts(frame, panel, icon, mask, name);
    }

    private static Image Picture(RectTransform rect)
    {
        var image = UIFactory.Image(rect, null);
        image.raycastTarget = false;
        return image;
    }

    private static void Foil(Image surface) =>
        UIFactory.Fill("Foil", surface.transform).gameObject.AddComponent<CardFoil>().raycastTarget = false;
}

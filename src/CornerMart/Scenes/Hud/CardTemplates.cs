using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The two templates a card is made from: the card a pack opening lays out (the goods template of cards) and the
/// cell of the card book. Both wear the same face.
/// </summary>
public static class CardTemplates
{
    /// <summary>Display units per face unit: a card is 0.063 wide, a real card's width in metres.</summary>
    public const float Unit = 0.063f / CardFace.Width;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The card of a pack opening, sized in the display area's units. Its face is built turned away, as a card
    /// dealt face down: the opening turns the card round to show it.
    /// </summary>
    public static Template Card() => new(nameof(ObjectType.Card), root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(CardFace.Width, CardFace.Height) * Unit;
        var face = UIFactory.Rect("Face", root.transform, Centre, Vector2.Zero, new Vector2(CardFace.Width, CardFace.Height));
        face.transform.localScale = new Vector3(Unit, Unit, 1f);
        face.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var parts = CardFace.Build(face.transform);
        var card = root.AddComponent<Card>();
        card.objectType = ObjectType.Card;
        (card.cardQualityBG, card.cardAttributeBG, card.cardIcon, card.cardIconMask, card.cardNameText) = parts;
    });

    /// <summary>A cell of the book: the face at cell size with the number of copies under it.</summary>
    public static Template BookCell(Vector2 size) => new("CardCell", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = size;
        var scale = (size.Y - 50f) / CardFace.Height;
        var top = new Vector2(0.5f, 1f);
        var face = UIFactory.Rect("Face", root.transform, top, Vector2.Zero, new Vector2(CardFace.Width, CardFace.Height));
        face.transform.localScale = new Vector3(scale, scale, 1f);
        var parts = CardFace.Build(face.transform);
        var cell = root.AddComponent<CardUI>();
        (cell.cardQualityBG, cell.cardAttributeBG, cell.cardIcon, cell.cardIconMask, cell.cardNameText) = parts;
        var count = UIFactory.Rect("CardNumText", root.transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, 46f));
        cell.cardNumText = UIFactory.Text(count, string.Empty, 36);
    });
}

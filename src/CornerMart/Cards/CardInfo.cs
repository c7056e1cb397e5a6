namespace CornerMart;

/// <summary>One entry of the card collection: a character in one quality and how many copies are held.</summary>
public sealed class CardInfo
{
    /// <summary>The character.</summary>
    public CardType cardType;

    /// <summary>The quality.</summary>
    public CardQualityType cardQuality;

    /// <summary>Copies held, at least 1 while the entry is in the collection.</summary>
    public int quantity;

    /// <summary>A first copy of a character in a quality.</summary>
    public CardInfo(CardType type, CardQualityType quality)
    {
        cardType = type;
        cardQuality = quality;
        quantity = 1;
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The player's card collection: one entry per character and quality with its count, in the order each first
/// arrived. It starts empty in every store scene; the profile rebuilds it from the saved record.
/// </summary>
public sealed class CardBookManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static CardBookManager instance = null!;

    private readonly List<CardInfo> cardInfos = [];

    /// <summary>Adds one copy: to its entry when the character and quality are held, otherwise as a new last entry.</summary>
    public void AddCard(CardType type, CardQualityType quality)
    {
        var entry = cardInfos.Find(c => c.cardType == type && c.cardQuality == quality);
        if (entry is null)
        {
            cardInfos.Add(new CardInfo(type, quality));
        }
        else
        {
            entry.quantity++;
        }
    }

    /// <summary>The collection itself (not a copy), in order.</summary>
    public List<CardInfo> GetAllCards() => cardInfos;

    protected override void Awake() => Singleton.Claim(ref instance, this);
}

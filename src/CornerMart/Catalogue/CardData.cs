using System.Text.Json.Serialization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One card character. <see cref="cardQualityType"/> is the one field play writes: a pack opening puts the
/// quality it drew here for the card it makes next; the change is never saved.
/// </summary>
public sealed class CardData
{
    /// <summary>The card's name.</summary>
    public string cardName = "";

    /// <summary>The key.</summary>
    public CardType cardType;

    /// <summary>The quality last drawn for this character; the authored value counts only until the first draw.</summary>
    public CardQualityType cardQualityType;

    /// <summary>The card's element.</summary>
    public CardAttributeType cardAttributeType;

    /// <summary>The card's cost, from which its value per quality is derived.</summary>
    public float basePrice;

    /// <summary>Reference price of the authored quality.</summary>
    public float marketPrice;

    /// <summary>The card's artwork; null until its art is registered.</summary>
    [JsonIgnore]
    public Sprite? cardImage;

    /// <summary>The element panel picture; null until its art is registered.</summary>
    [JsonIgnore]
    public Sprite? factionPanelImage;

    /// <summary>Resource path of <see cref="cardImage"/>.</summary>
    [JsonPropertyName("cardImage")]
    public string cardImagePath = "";

    /// <summary>Resource path of <see cref="factionPanelImage"/>.</summary>
    [JsonPropertyName("factionPanelImage")]
    public string factionPanelImagePath = "";

    /// <summary>Looks both pictures up at their paths again.</summary>
    public void ResolveAssets()
    {
        cardImage = Resources.Load<Sprite>(cardImagePath);
        factionPanelImage = Resources.Load<Sprite>(factionPanelImagePath);
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>One cell of the card book: a collection entry drawn like the card itself, with its number of copies.</summary>
public sealed class CardUI : Behaviour, ICardFace
{
    /// <summary>The count label, "X" and the copies.</summary>
    public Text cardNumText = null!;

    /// <summary>The entry's quality.</summary>
    public CardQualityType cardQualityType;

    /// <summary>The character's element.</summary>
    public CardAttributeType cardAttributeType;

    /// <summary>The storage kind of the goods record of cards.</summary>
    public DepositType shelfType;

    /// <summary>The kind of the goods record of cards.</summary>
    public ObjectType objectType;

    /// <summary>The frame.</summary>
    public Image cardQualityBG = null!;

    /// <summary>The element panel.</summary>
    public Image cardAttributeBG = null!;

    /// <summary>The artwork.</summary>
    public Image cardIcon = null!;

    /// <summary>Clips the artwork to the frame's window; off for full-art qualities.</summary>
    public Mask cardIconMask = null!;

    /// <summary>The character's record.</summary>
    public CardData? cardData;

    /// <summary>The goods record of cards.</summary>
    public ProductData? productData;

    /// <summary>The character's base price.</summary>
    public float cost;

    /// <summary>The value of the entry's quality (not shown in the book).</summary>
    public float marketPrice;

    /// <summary>The character's artwork.</summary>
    public Sprite? productImage;

    /// <summary>The template of cards.</summary>
    public Template? productPrefab;

    /// <summary>The character's name on the element panel.</summary>
    public Text cardNameText = null!;

    /// <summary>Fills the cell for a character in a quality held <paramref name="quantity"/> times; a character the catalogue lacks keeps a blank cell (logged).</summary>
    public void InitializeCard(CardType type, CardQualityType quality, int quantity)
    {
        productData = GoodsCatalogue.Find(ObjectType.Card);
        cardData = EngineObject.IsAlive(CardManager.instance) ? CardManager.instance.GetCardByType(type) : null;
        cardNumText.text = "X" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (cardData is null)
        {
            Log.Warning("卡册中的卡牌没有目录数据: " + type);
            return;
        }

        if (productData is not null)
        {
            (shelfType, objectType, productPrefab) = CardLook.GoodsKind(productData);
        }

        cardQualityType = quality;
        (cardAttributeType, cost, productImage) = CardLook.ShowCharacter(cardData, cardIcon, cardNameText);
        CardLook.Dress(this);
    }

    /// <summary>The value: the base price times the quality's factor, rounded to the cent.</summary>
    public void InitCardPrice() => marketPrice = CardLook.MarketPrice(cost, cardQualityType);

    /// <summary>The frame, foil and artwork mask of the quality, and the full-art layout.</summary>
    public void InitCardQualityBG() => CardLook.DressQuality(cardQualityType, cardQualityBG, cardAttributeBG, cardIcon, cardIconMask, cardNameText);

    /// <summary>The element panel, or for full art the element's picture in frame and panel.</summary>
    public void InitCardAttributeBG() => CardLook.DressElement(cardQualityType, cardAttributeType, cardQualityBG, cardAttributeBG);

    /// <summary>Does nothing; the cell is filled by <see cref="InitializeCard"/>.</summary>
    public void SetCardInfo()
    {
    }
}

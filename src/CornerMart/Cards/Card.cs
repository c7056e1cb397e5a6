using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One card drawn from a pack: a good whose character, quality and value come from its card record and the draw,
/// shown with the frame of its quality and the panel of its element.
/// </summary>
public class Card : Product, ICardFace
{
    /// <summary>The card's quality.</summary>
    public CardQualityType cardQualityType;

    /// <summary>The card's element.</summary>
    public CardAttributeType cardAttributeType;

    /// <summary>The card's frame.</summary>
    public Image cardQualityBG = null!;

    /// <summary>The card's element panel.</summary>
    public Image cardAttributeBG = null!;

    /// <summary>The card's artwork.</summary>
    public Image cardIcon = null!;

    /// <summary>Clips the artwork to the frame's window; off for full-art qualities.</summary>
    public Mask cardIconMask = null!;

    /// <summary>The record of the card's character; set before <see cref="InitializeProduct"/>.</summary>
    public CardData? cardData;

    /// <summary>The character's name on the element panel.</summary>
    public Text cardNameText = null!;

    /// <summary>
    /// Fills the card from its character's record and the goods record of cards instead of copying a goods record;
    /// without a character it is made like any other good.
    /// </summary>
    public override void InitializeProduct()
    {
        if (cardData is null)
        {
            Log.Warning("卡牌没有角色数据: " + name);
            base.InitializeProduct();
            return;
        }

        productData = GoodsCatalogue.Find(ObjectType.Card) ?? productData;
        if (productData is not null)
        {
            (shelfType, objectType, productPrefab) = CardLook.GoodsKind(productData);
        }

        cardQualityType = cardData.cardQualityType;
        (cardAttributeType, cost, productImage) = CardLook.ShowCharacter(cardData, cardIcon, cardNameText);
        CardLook.Dress(this);
    }

    /// <summary>The market price: the base price times the quality's factor, rounded to the cent.</summary>
    public void InitCardPrice() => marketPrice = CardLook.MarketPrice(cost, cardQualityType);

    /// <summary>The frame, foil and artwork mask of the quality, and the full-art layout.</summary>
    public void InitCardQualityBG() => CardLook.DressQuality(cardQualityType, cardQualityBG, cardAttributeBG, cardIcon, cardIconMask, cardNameText);

    /// <summary>The element panel, or for full art the element's picture in frame and panel.</summary>
    public void InitCardAttributeBG() => CardLook.DressElement(cardQualityType, cardAttributeType, cardQualityBG, cardAttributeBG);
}

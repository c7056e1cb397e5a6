using CornerMart.Platform;

namespace CornerMart;

/// <summary>The price tag of a shelf layer: "无商品", "未设置价格" or the good's name and price.</summary>
public sealed class PriceTag : InteractableObject
{
    /// <summary>Kept for the scene's sake; no game logic reads or writes it.</summary>
    public float price;

    /// <summary>The tag's 3D text, found below the tag at creation; a tag without one shows nothing.</summary>
    public TextMesh? priceText;

    /// <summary>Shows that the layer is empty.</summary>
    public void Init() => Show("无商品");

    /// <summary>Shows that the layer's goods have no price yet.</summary>
    public void NoPrice() => Show("未设置价格");

    /// <summary>Shows a text on the tag.</summary>
    public void Show(string text)
    {
        if (priceText is not null)
        {
            priceText.text = text;
        }
    }

    protected override void Awake() => priceText = GetComponentInChildren<TextMesh>(includeInactive: true);
}

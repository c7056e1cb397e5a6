using System.Text.Json.Serialization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One kind of good. Records are shared by reference; goods copy the values they need when they are made.
/// </summary>
public sealed class ProductData
{
    /// <summary>The storage kind the good needs; it may only be stocked on a fixture of that kind.</summary>
    public DepositType shelfType;

    /// <summary>The key.</summary>
    public ObjectType objectType;

    /// <summary>Display name on price tags, the price panel and the terminal.</summary>
    public string productName = "";

    /// <summary>Purchase cost of one unit.</summary>
    public float cost;

    /// <summary>Reference selling price of one unit, against which customers judge a layer price.</summary>
    public float marketPrice;

    /// <summary>Units in one delivered box.</summary>
    public int quantityABox;

    /// <summary>Price of one box at the terminal.</summary>
    public float priceAbox;

    /// <summary>Icon for the terminal and the price panel; null until its art is registered.</summary>
    [JsonIgnore]
    public Sprite? productImage;

    /// <summary>The object made for one unit; null until its template is registered.</summary>
    [JsonIgnore]
    public Template? productPrefab;

    /// <summary>Resource path of <see cref="productImage"/>.</summary>
    [JsonPropertyName("productImage")]
    public string productImagePath = "";

    /// <summary>Resource path of <see cref="productPrefab"/>.</summary>
    [JsonPropertyName("productPrefab")]
    public string productPrefabPath = "";

    /// <summary>Looks the icon and the template up at their paths again.</summary>
    public void ResolveAssets()
    {
        productImage = Resources.Load<Sprite>(productImagePath);
        productPrefab = Resources.Load<Template>(productPrefabPath);
    }
}

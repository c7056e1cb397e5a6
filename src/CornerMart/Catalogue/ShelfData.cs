using System.Text.Json.Serialization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>One kind of buyable shelf fixture.</summary>
public sealed class ShelfData
{
    /// <summary>The key.</summary>
    public ShelfType shelfType;

    /// <summary>Display name at the terminal.</summary>
    public string shelfName = "";

    /// <summary>Price of one fixture.</summary>
    public float price;

    /// <summary>Picture for the terminal; null until its art is registered.</summary>
    [JsonIgnore]
    public Sprite? shelfImage;

    /// <summary>Resource path of <see cref="shelfImage"/>.</summary>
    [JsonPropertyName("shelfImage")]
    public string shelfImagePath = "";

    /// <summary>Looks the picture up at its path again.</summary>
    public void ResolveAssets() => shelfImage = Resources.Load<Sprite>(shelfImagePath);
}

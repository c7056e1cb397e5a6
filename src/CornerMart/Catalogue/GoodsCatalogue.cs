using CornerMart.Platform;

namespace CornerMart;

/// <summary>The goods catalogue as the store's pieces ask it: a record by kind, none while the catalogue is missing.</summary>
internal static class GoodsCatalogue
{
    /// <summary>The range of <see cref="ObjectType"/> that are card packs.</summary>
    public static bool IsCardPack(ObjectType type) => type is >= ObjectType.CommonCardPack and <= ObjectType.LegendCardPack;

    /// <summary>The record of a kind of good, or null.</summary>
    public static ProductData? Find(ObjectType type) =>
        EngineObject.IsAlive(ProductManager.instance) ? ProductManager.instance.GetProductByType(type) : null;

    /// <summary>The display name of a kind of good; its enumeration name when the catalogue does not know it.</summary>
    public static string NameOf(ObjectType type) => Find(type)?.productName ?? type.ToString();
}

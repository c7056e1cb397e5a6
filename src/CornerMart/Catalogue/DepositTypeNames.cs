namespace CornerMart;

/// <summary>The words the player reads for each storage kind.</summary>
public static class DepositTypeNames
{
    /// <summary>The place name that completes "该商品只能放在"; anything unknown is an ordinary shelf.</summary>
    public static string PlaceName(this DepositType type) => type switch
    {
        DepositType.Fridge => "冰柜",
        DepositType.Freezer => "冰箱",
        DepositType.CardShelf => "卡牌柜",
        _ => "货架",
    };
}

namespace CornerMart;

/// <summary>Storage kind that a good needs and that a shelf fixture offers.</summary>
public enum DepositType
{
    /// <summary>Ordinary shelf (货架).</summary>
    Normal = 0,

    /// <summary>Chilled display (冰柜).</summary>
    Fridge = 1,

    /// <summary>Frozen display (冰箱).</summary>
    Freezer = 2,

    /// <summary>Trading-card cabinet (卡牌柜).</summary>
    CardShelf = 3,
}

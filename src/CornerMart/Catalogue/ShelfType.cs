namespace CornerMart;

/// <summary>Kind of buyable shelf fixture.</summary>
public enum ShelfType
{
    /// <summary>Single shelf (货架).</summary>
    Shelf = 0,

    /// <summary>Double, large shelf (大货架).</summary>
    ShelfDouble = 1,

    /// <summary>Chilled display (冰柜).</summary>
    Fridge = 2,

    /// <summary>Double chilled display (大冰柜).</summary>
    FridgeDouble = 3,

    /// <summary>Freezer (冰箱).</summary>
    Freezer = 4,
}

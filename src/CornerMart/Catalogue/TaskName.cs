namespace CornerMart;

/// <summary>Kinds of tasks; the names are the task texts the player reads.</summary>
public enum TaskName
{
    /// <summary>Check out 10 times.</summary>
    收银10次 = 0,

    /// <summary>Purchase 1 good.</summary>
    采购1个商品 = 1,

    /// <summary>Purchase 1 shelf.</summary>
    采购1个货架 = 2,

    /// <summary>Purchase 3 goods.</summary>
    采购3个商品 = 3,

    /// <summary>Purchase 1 large shelf.</summary>
    采购1个大货架 = 4,

    /// <summary>Expand the supermarket once.</summary>
    扩张超市一次 = 5,

    /// <summary>Unlock a new purchase list.</summary>
    解锁新的采购清单 = 6,

    /// <summary>Purchase 1 chilled display (<see cref="ShelfType.Fridge"/>).</summary>
    采购1个冰柜 = 7,

    /// <summary>Purchase 1 freezer (<see cref="ShelfType.Freezer"/>).</summary>
    采购1个冰箱 = 8,

    /// <summary>Check out 5 times.</summary>
    收银5次 = 9,

    /// <summary>Purchase 5 goods.</summary>
    采购5个商品 = 10,
}

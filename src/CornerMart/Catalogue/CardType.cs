namespace CornerMart;

/// <summary>The twenty card characters; the names are written verbatim into the card record.</summary>
public enum CardType
{
    /// <summary>Little fire pig.</summary>
    小火猪 = 0,
    基德桑 = 1,

    /// <summary>Nano stone monster.</summary>
    纳米石怪 = 2,
    沙波伶 = 3,
    明思达 = 4,
    谢洛 = 5,

    /// <summary>Caterpillar monster.</summary>
    毛虫怪 = 6,
    诺克提 = 7,

    /// <summary>Sun flower.</summary>
    阳花 = 8,
    韦布 = 9,

    /// <summary>Flame sprite.</summary>
    火焰精 = 10,
    凯龙 = 11,

    /// <summary>Little fire wolf.</summary>
    小火狼 = 12,
    古皮 = 13,
    巴特朗 = 14,
    特隆 = 15,

    /// <summary>Little claws.</summary>
    爪爪 = 16,

    /// <summary>Little fire chick.</summary>
    小火鸡 = 17,

    /// <summary>Little sea snake.</summary>
    小海蛇 = 18,

    /// <summary>Pine-cloud monster.</summary>
    松云怪 = 19,
}

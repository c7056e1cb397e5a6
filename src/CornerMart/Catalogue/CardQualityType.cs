namespace CornerMart;

/// <summary>
/// Card quality: six editions plain (0-5) and the same six as foil (6-11), so n + 6 is the foil form of n.
/// The names are written verbatim into the card record.
/// </summary>
public enum CardQualityType
{
    /// <summary>Basic, common.</summary>
    基本普通 = 0,

    /// <summary>First edition, common.</summary>
    第一版普通 = 1,

    /// <summary>Silver edition, common.</summary>
    银版普通 = 2,

    /// <summary>Gold edition, common.</summary>
    黄金版普通 = 3,

    /// <summary>EX edition, common.</summary>
    EX普通 = 4,

    /// <summary>Full art, common.</summary>
    全图普通 = 5,

    /// <summary>Basic, common, foil.</summary>
    基本普通闪 = 6,

    /// <summary>First edition, common, foil.</summary>
    第一版普通闪 = 7,

    /// <summary>Silver edition, common, foil.</summary>
    银版普通闪 = 8,

    /// <summary>Gold edition, common, foil.</summary>
    黄金版普通闪 = 9,

    /// <summary>EX edition, common, foil.</summary>
    EX普通闪 = 10,

    /// <summary>Full art, common, foil.</summary>
    全图普通闪 = 11,
}

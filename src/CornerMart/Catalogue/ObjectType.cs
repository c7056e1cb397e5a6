namespace CornerMart;

/// <summary>
/// Kind of an interactable object or good: 3 to 16 are groceries, 17 to 20 card packs, 21 the single card.
/// The names go into saved records and template paths, so they never change.
/// </summary>
public enum ObjectType
{
    /// <summary>No kind; an empty shelf layer or box carries it.</summary>
    None = 0,

    /// <summary>A delivery box.</summary>
    Box = 1,

    /// <summary>A shelf fixture.</summary>
    Shelf = 2,
    Cereal = 3,
    Flour = 4,
    Oil = 5,
    Pasta = 6,
    Bread = 7,
    Sugar = 8,
    Water = 9,
    Cheese = 10,
    AppleJuice = 11,
    OrangeJuice = 12,
    Yoghurt = 13,
    Eggs = 14,
    Milk = 15,
    Cake = 16,
    CommonCardPack = 17,
    RareCardPack = 18,
    EpicCardPack = 19,
    LegendCardPack = 20,

    /// <summary>One trading card, a good of its own once taken out of its pack.</summary>
    Card = 21,
}

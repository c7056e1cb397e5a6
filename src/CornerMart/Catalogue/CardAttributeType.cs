namespace CornerMart;

/// <summary>A card's element.</summary>
public enum CardAttributeType
{
    Fire = 0,
    Water = 1,
    Earth = 2,
    Air = 3,
}

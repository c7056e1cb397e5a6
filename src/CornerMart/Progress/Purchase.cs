namespace CornerMart;

/// <summary>What the terminal's money went on, as the books keep it.</summary>
public enum Purchase
{
    /// <summary>Boxes of goods.</summary>
    Stock,

    /// <summary>Shelves, fridges and freezers.</summary>
    Fixture,

    /// <summary>An expansion of the building.</summary>
    Expansion,
}

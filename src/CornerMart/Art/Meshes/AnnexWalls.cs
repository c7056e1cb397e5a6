namespace CornerMart;

/// <summary>Which walls an annex gets; the side that joins the store (its -Z side) never has one.</summary>
[Flags]
public enum AnnexWalls
{
    /// <summary>Floor and ceiling only.</summary>
    None = 0,

    /// <summary>The wall on the annex's -X side.</summary>
    Left = 1,

    /// <summary>The wall on the annex's +X side.</summary>
    Right = 2,

    /// <summary>The wall across its far (+Z) end.</summary>
    Back = 4,

    /// <summary>All three.</summary>
    All = Left | Right | Back,
}

namespace CornerMart;

/// <summary>Which click sound a button plays.</summary>
public enum Musictype
{
    /// <summary>The terminal's click.</summary>
    PCButton = 0,

    /// <summary>The ordinary click.</summary>
    NormalButton = 1,
}

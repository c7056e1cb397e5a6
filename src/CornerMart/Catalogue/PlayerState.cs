namespace CornerMart;

/// <summary>What the player is doing.</summary>
public enum PlayerState
{
    /// <summary>Walking freely.</summary>
    Default = 0,

    /// <summary>Standing at the purchasing terminal.</summary>
    PC = 1,

    /// <summary>Standing at the checkout counter.</summary>
    Counter = 2,

    /// <summary>Carrying a delivery box.</summary>
    TakeBox = 3,
}

namespace CornerMart;

/// <summary>Phase of a customer's visit.</summary>
public enum NPCState
{
    Wandering = 0,
    SelectingProduct = 1,
    WalkingToCheckout = 2,

    /// <summary>Queuing, or being served at the counter.</summary>
    WaitingForCheckout = 3,
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>What the player is doing: walking freely, at the terminal, at the counter or carrying a box.</summary>
public sealed class PlayerStateManager : Behaviour
{
    /// <summary>The registered record.</summary>
    public static PlayerStateManager instance = null!;

    /// <summary>What the player is doing.</summary>
    public PlayerState state;

    /// <summary>The box the player carries; none unless <see cref="state"/> is <see cref="PlayerState.TakeBox"/>.</summary>
    public Box? currentBox;

    /// <summary>The shelf layer selected right now, if any.</summary>
    public ShelfLayer? currentShelfLayer;

    /// <summary>Back to walking freely.</summary>
    public void init() => state = PlayerState.Default;

    /// <summary>Sets what the player is doing.</summary>
    public void ChangeState(PlayerState state) => this.state = state;

    protected override void Awake() => Singleton.Claim(ref instance, this);
}

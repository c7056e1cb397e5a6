using CornerMart.Platform;

namespace CornerMart;

/// <summary>The checkout counter: using it puts the player at the counter stand, leaving it gives walking back.</summary>
public sealed class Counter : InteractableObject
{
    /// <summary>The station mover, looked up on start.</summary>
    public PointMovementManager? pointMovementManager;

    /// <inheritdoc />
    public override void Action() => pointMovementManager?.MoveToCounterPoint();

    /// <inheritdoc />
    public override void CancelAction()
    {
        pointMovementManager?.Init();
        var profile = PlayerPrefsManager.instance;
        if (IsAlive(profile) && profile.haveCashier && IsAlive(GameManager.instance))
        {
            GameManager.instance.aICashier?.SetActive(true);
        }

        PlayerStateManager.instance.init();
    }

    protected override void Start()
    {
        SetUp();
        pointMovementManager = FindObjectOfType<PointMovementManager>();
    }
}

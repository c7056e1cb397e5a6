using CornerMart.Platform;

namespace CornerMart;

/// <summary>The HUD's travel buttons, straight to the PC or to the counter from anywhere, and its card-book button.</summary>
public sealed class GameCanvasManager : Behaviour
{
    /// <summary>The station mover, found on start.</summary>
    public PointMovementManager? pointMovementManager;

    /// <summary>Leaves the counter if the player stands there, then travels to the PC in two glides.</summary>
    public void GoToStock()
    {
        if (PlayerStateManager.instance.state == PlayerState.Counter)
        {
            FindObjectOfType<Counter>()?.CancelAction();
        }

        pointMovementManager?.MoveToPC(pointMovementManager.MoveToPCPoint);
    }

    /// <summary>Travels to the counter in two glides; counter mode begins on arrival.</summary>
    public void GoToCounter() => pointMovementManager?.MoveToCounter(pointMovementManager.MoveToCounterPoint);

    /// <summary>Opens the card book.</summary>
    public void OpenCardBook()
    {
        if (IsAlive(CardBookManager.instance))
        {
            CardBookManager.instance.OpenPanel();
        }
    }

    protected override void Start() => pointMovementManager = FindObjectOfType<PointMovementManager>();
}

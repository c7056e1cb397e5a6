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
        LeaveStation<Counter>(PlayerState.Counter);
        pointMovementManager?.MoveToPC(pointMovementManager.MoveToPCPoint);
    }

    /// <summary>Leaves the PC if the player stands there, then travels to the counter in two glides.</summary>
    public void GoToCounter()
    {
        LeaveStation<PC>(PlayerState.PC);
        pointMovementManager?.MoveToCounter(pointMovementManager.MoveToCounterPoint);
    }

    /// <summary>Opens the card book.</summary>
    public void OpenCardBook()
    {
        if (IsAlive(CardBookManager.instance))
        {
            CardBookManager.instance.OpenPanel();
        }
    }

    protected override void Start() => pointMovementManager = FindObjectOfType<PointMovementManager>();

    // A station's own cancel action closes its screen and gives back free walking before the next glide.
    private static void LeaveStation<T>(PlayerState station)
        where T : InteractableObject
    {
        if (PlayerStateManager.instance.state == station)
        {
            FindObjectOfType<T>()?.CancelAction();
        }
    }
}

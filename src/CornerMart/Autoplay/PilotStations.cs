using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The station moves a player makes from the HUD: the travel buttons to the terminal and the counter, and leaving either.</summary>
internal sealed class PilotStations(PilotHands hands, GameUIManager hud)
{
    private const float GlideTimeout = 6f;

    /// <summary>The player's state now.</summary>
    public static PlayerState State => PlayerStateManager.instance.state;

    /// <summary>Takes the travel button to the terminal and waits until its screen has opened.</summary>
    public IEnumerator ToTerminal()
    {
        if (State != PlayerState.PC)
        {
            yield return Travel("GoToStockButton", PlayerState.PC);

            // The screen pops in over half a second; its buttons are where they belong after that.
            yield return new WaitForSeconds(0.6f);
        }
    }

    /// <summary>Takes the travel button to the counter and waits until the player stands there.</summary>
    public IEnumerator ToCounter()
    {
        if (State != PlayerState.Counter)
        {
            yield return Travel("GoToCounterButton", PlayerState.Counter);
        }
    }

    /// <summary>Leaves the terminal or the counter, back to walking.</summary>
    public IEnumerator ToFloor()
    {
        var leave = State switch
        {
            PlayerState.PC => hud.pcCanvas.transform.Find("Panel")?.Find("CloseButton")?.gameObject,
            PlayerState.Counter => hud.leaveCounter,
            _ => null,
        };
        if (leave is null)
        {
            yield break;
        }

        yield return hands.Click(leave);
        yield return Until(() => State == PlayerState.Default, 1f);
    }

    /// <summary>Waits until a condition holds or the time is up.</summary>
    public static IEnumerator Until(Func<bool> condition, float timeout)
    {
        var until = Time.unscaledTime + timeout;
        while (!condition() && Time.unscaledTime <= until)
        {
            yield return null;
        }
    }

    private IEnumerator Travel(string buttonName, PlayerState arrived)
    {
        if (GameObject.Find(buttonName) is not { } button)
        {
            Log.Warning("Autoplay: no " + buttonName + " on the HUD");
            yield break;
        }

        yield return hands.Click(button);
        yield return Until(() => State == arrived, GlideTimeout);
    }
}

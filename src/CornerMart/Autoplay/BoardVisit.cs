using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Opening for business: walk out to the board at the door, look at it and press the action button once.</summary>
internal sealed class BoardVisit(PilotHands hands, PilotReach reach, PilotStations stations, GameUIManager hud) : PilotChore
{
    /// <summary>Whether the store is out of business with goods on sale.</summary>
    public static bool Due => !GameManager.instance.isBusiness && StoreSurvey.Selling();

    /// <summary>Turns the board to open the store.</summary>
    public IEnumerator Run()
    {
        yield return stations.ToFloor();
        var board = EngineObject.FindObjectOfType<Board>();
        if (board is null || StandPoint.ForBoard(board, PilotBody.Feet) is not { } stand)
        {
            Fail("no way to the board");
            yield break;
        }

        yield return reach.Approach(board, stand);
        if (!reach.Selected)
        {
            Fail("could not select the board");
            yield break;
        }

        Log.Info("Autoplay: opening for business");
        yield return hands.Click(hud.actionButton);
        yield return PilotStations.Until(() => GameManager.instance.isBusiness, 2f);
        if (!GameManager.instance.isBusiness)
        {
            Fail("the board did not turn");
        }
    }
}

using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A walk round the store while nobody queues at the counter: to the fixture whose layers hold the fewest goods, the
/// next to want restocking, for a look at it. So the pilot's quiet moments show the store, not only the counter.
/// </summary>
internal sealed class StoreRound(PilotBody body, PilotStations stations) : PilotChore
{
    // An empty queue for this long earns a walk round; a customer who comes meanwhile waits a few seconds.
    private const float QuietFor = 8f;
    private const float LookFor = 3f;

    private float quietSince = float.NegativeInfinity;

    /// <summary>Whether the queue has been empty long enough.</summary>
    public bool Due
    {
        get
        {
            if (GameManager.instance.currentCustomers.Count > 0 || !Ready)
            {
                quietSince = float.NegativeInfinity;
                return false;
            }

            if (float.IsNegativeInfinity(quietSince))
            {
                quietSince = Time.unscaledTime;
            }

            return Time.unscaledTime - quietSince >= QuietFor;
        }
    }

    /// <summary>Walks to the emptiest fixture and looks at it a moment.</summary>
    public IEnumerator Run()
    {
        quietSince = float.NegativeInfinity;
        var layer = Emptiest();
        if (layer is null)
        {
            Fail("nothing to look at on a walk round");
            yield break;
        }

        yield return stations.ToFloor();
        var stand = StandPoint.ForLayer(layer);
        yield return body.WalkTo(stand.Position);
        yield return body.Face(stand.Aim);
        yield return new WaitForSeconds(LookFor);
    }

    // The middle layer of the fixture with the fewest goods for its room.
    private static ShelfLayer? Emptiest() =>
        PlayerPrefsManager.instance.shelfInfo.Values
            .Where(s => EngineObject.IsAlive(s) && s.shelfLayers.Count > 0)
            .OrderBy(s => s.shelfLayers.Sum(l => l.products.Count) / (float)Math.Max(1, s.shelfLayers.Sum(l => l.productPoints.Count)))
            .Select(s => s.shelfLayers[s.shelfLayers.Count / 2])
            .FirstOrDefault();
}

using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A shift at the counter: take the travel button there, then tap each good the paying customer lays down, where it
/// shows on the screen, until there is other work to do.
/// </summary>
internal sealed class CounterShift(PilotHands hands, PilotStations stations) : PilotChore
{
    private const float Beat = 0.3f;
    private const int TapsPerGood = 4;

    private Product? lastGood;
    private int taps;

    /// <summary>Customers whose last good the pilot rang up.</summary>
    public int Served { get; private set; }

    /// <summary>Goods the pilot rang up.</summary>
    public int RungUp { get; private set; }

    /// <summary>Serves at the counter until <paramref name="leave"/> says there is other work.</summary>
    public IEnumerator Run(Func<bool> leave)
    {
        yield return stations.ToCounter();
        if (PilotStations.State != PlayerState.Counter)
        {
            Fail("the counter could not be reached");
            yield break;
        }

        while (PilotStations.State == PlayerState.Counter)
        {
            if (StoreSurvey.GoodOnCounter() is { } good && TapPoint(good) is { } point)
            {
                yield return Ring(good, point);
            }
            else if (leave())
            {
                yield break;
            }
            else
            {
                yield return new WaitForSeconds(0.2f);
            }
        }
    }

    // Where the good shows on the screen, if it shows clear of the HUD.
    private static Vector2? TapPoint(Product good)
    {
        var (min, max) = good.GetComponent<Collider>()?.bounds ?? (good.transform.position, good.transform.position);
        var screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
        var point = new Vector2(screen.X, screen.Y);
        var onScreen = screen.Z > 0f && point.X > 0f && point.Y > 0f && point.X < Screen.width && point.Y < Screen.height;
        return onScreen && EventSystem.current?.Raycast(point).isValid == false ? point : null;
    }

    private IEnumerator Ring(Product good, Vector2 point)
    {
        taps = ReferenceEquals(good, lastGood) ? taps + 1 : 1;
        lastGood = good;
        if (taps > TapsPerGood)
        {
            // Leaving and coming back puts the view at the stand afresh.
            Fail($"tapping {good.name} on the counter does not ring it up");
            taps = 0;
            yield return stations.ToFloor();
            yield break;
        }

        var customer = good.npc;
        yield return hands.Tap(point);
        if (good.isBePay)
        {
            RungUp++;
            if (customer is not null && customer.productsToCheckout.All(p => p.isBePay))
            {
                Served++;
                Log.Info($"Autoplay: served a customer ({Served} so far)");
            }
        }

        yield return new WaitForSeconds(Beat);
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A good's trip to its slot: it moves there, then turns to face the right way. The trip is relative to the good's
/// new parent, so a good gliding into a carried box stays with the box while the player moves. A new trip first
/// finishes the good's unfinished one, so that its closing step (a price, an outline, the joystick) is never lost.
/// </summary>
internal static class GoodGlide
{
    /// <summary>Seconds of the move to the slot.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>Attaches the good to a parent and glides it to a slot given in world space; <paramref name="done"/> runs when it has turned.</summary>
    public static void Start(Product good, Transform parent, Vector3 slot, Vector3 turnDegrees, float turnSeconds, Action? done = null)
    {
        var t = good.transform;
        Tween.KillAll(t, complete: true);
        t.SetParent(parent, worldPositionStays: true);
        var trip = new Sequence(t)
            .Append(t.TweenLocalMove(parent.InverseTransformPoint(slot), MoveSeconds))
            .Append(t.TweenLocalRotate(turnDegrees, turnSeconds));
        if (done is not null)
        {
            trip.OnComplete(done);
        }
    }
}

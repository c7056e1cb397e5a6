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
        var place = parent.InverseTransformPoint(slot);
        var turn = EulerAngles.ToQuaternion(turnDegrees);
        if (IsAt(t, place, turn))
        {
            // A good made in its slot (the shelf restore) has nothing to travel: a thousand idle trips would cost every frame.
            (t.localPosition, t.localRotation) = (place, turn);
            done?.Invoke();
            return;
        }

        var trip = new Sequence(t)
            .Append(t.TweenLocalMove(place, MoveSeconds))
            .Append(t.TweenLocalRotate(turn, turnSeconds));
        if (done is not null)
        {
            trip.OnComplete(done);
        }
    }

    private static bool IsAt(Transform t, Vector3 place, Quaternion turn) =>
        Vector3.DistanceSquared(t.localPosition, place) < 1e-8f && MathF.Abs(Quaternion.Dot(t.localRotation, turn)) > 0.999999f;
}

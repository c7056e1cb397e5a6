using System.Collections;
using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Turning and walking as a player does: look drags turn the body and tilt the view, the W key walks where the view
/// points. Routes come from the store's walkable map; a walk that stops making headway backs off and plans again.
/// </summary>
internal sealed class PilotBody(PilotHands hands)
{
    // Look drags are read on the physics steps, which do not fall on every frame: a gain under 1 keeps turns from overshooting.
    private const float LookGain = 0.8f;
    private const float CornerTolerance = 0.35f;
    private const float SlowZone = 0.7f;
    private const float TurnInPlace = 35f;
    private const int Replans = 3;

    private readonly NavMeshPath route = new();
    private int unstickSide = 1;

    /// <summary>Whether the last <see cref="Face"/> ended looking at its point.</summary>
    public bool Facing { get; private set; }

    /// <summary>Whether the last <see cref="WalkTo"/> ended at its point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Where the player's feet are.</summary>
    public static Vector3 Feet => Body.position;

    private static Transform Body => CameraManager.instance.playerTransform!;

    private static Transform Eye => CameraManager.instance.playerCamera.transform;

    /// <summary>Turns the body and tilts the view until the centre of the view points at <paramref name="target"/>.</summary>
    public IEnumerator Face(Vector3 target, float tolerance = 1.2f, float timeout = 3f)
    {
        Facing = false;
        var until = Time.unscaledTime + timeout;
        while (Time.unscaledTime <= until)
        {
            var (yaw, pitch) = AimError(target);
            if (MathF.Abs(yaw) < tolerance && MathF.Abs(pitch) < tolerance)
            {
                Facing = true;
                break;
            }

            LookBy(yaw, pitch);
            yield return null;
        }

        hands.EndLook();
    }

    /// <summary>Walks along the walkable map to a point, ending within <paramref name="tolerance"/> of it.</summary>
    public IEnumerator WalkTo(Vector3 destination, float tolerance = 0.2f, float timeout = 40f)
    {
        Arrived = false;
        var until = Time.unscaledTime + timeout;
        for (var plan = 0; plan <= Replans && !Arrived && Time.unscaledTime <= until; plan++)
        {
            if (!NavMesh.CalculatePath(Feet, destination, route) || route.status != NavMeshPathStatus.Complete)
            {
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Autoplay: no way to {destination}"));
                break;
            }

            var corners = route.corners.ToArray();
            var stuck = false;
            for (var i = 1; i < corners.Length && !stuck; i++)
            {
                var last = i == corners.Length - 1;
                var leg = new Leg(corners[i], last ? tolerance : CornerTolerance, until);
                yield return Stride(leg);
                stuck = !leg.Reached;
                Arrived = last && leg.Reached;
            }

            Arrived |= Flat(Feet - destination).Length() <= tolerance;
            if (stuck && !Arrived)
            {
                yield return Unstick();
            }
        }

        hands.Release(KeyCode.W);
        hands.EndLook();
    }

    /// <summary>Steps towards a point a frame at a time, the W key held only every other frame, for a short careful approach.</summary>
    public IEnumerator Edge(Vector3 point, float distance)
    {
        var start = Feet;
        var until = Time.unscaledTime + 2f;
        for (var frame = 0; Flat(Feet - start).Length() < distance && Time.unscaledTime <= until; frame++)
        {
            var (yaw, _) = AimError(point);
            LookBy(yaw, 0f);
            Step(frame % 2 == 0);
            yield return null;
        }

        hands.Release(KeyCode.W);
        hands.EndLook();
    }

    // How far the view must turn (right positive) and tilt (up positive), in degrees, to point at a target.
    private static (float Yaw, float Pitch) AimError(Vector3 target)
    {
        var to = target - Eye.position;
        var forward = Eye.forward;
        var yaw = DeltaAngle(Degrees(MathF.Atan2(to.X, to.Z)) - Degrees(MathF.Atan2(forward.X, forward.Z)));
        var pitch = Degrees(MathF.Atan2(to.Y, Flat(to).Length())) - Degrees(MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)));
        return (yaw, pitch);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float DeltaAngle(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    private void LookBy(float yaw, float pitch)
    {
        var sensitivity = CameraManager.instance.sensitivity;
        hands.Look(new Vector2(yaw, pitch) * (LookGain / sensitivity));
    }

    private void Step(bool walk)
    {
        if (walk)
        {
            hands.Hold(KeyCode.W);
        }
        else
        {
            hands.Release(KeyCode.W);
        }
    }

    // One straight leg of a route: turn to face it, then walk, steering, slowing near its end, giving up when stuck.
    private IEnumerator Stride(Leg leg)
    {
        var lastCheck = Time.unscaledTime;
        var lastPlace = Feet;
        for (var frame = 0; Time.unscaledTime <= leg.Until; frame++)
        {
            var remaining = Flat(leg.Point - Feet).Length();
            if (remaining <= leg.Tolerance)
            {
                leg.Reached = true;
                break;
            }

            // Look at the point at eye height, so the view stays level while walking.
            var (yaw, pitch) = AimError(new Vector3(leg.Point.X, Eye.position.Y, leg.Point.Z));
            LookBy(yaw, pitch);
            var turning = MathF.Abs(yaw) > TurnInPlace;
            Step(!turning && (remaining > SlowZone || frame % 2 == 0));
            if (turning)
            {
                lastCheck = Time.unscaledTime;
                lastPlace = Feet;
            }
            else if (Time.unscaledTime - lastCheck > 0.8f)
            {
                if (Flat(Feet - lastPlace).Length() < 0.12f)
                {
                    break;
                }

                lastCheck = Time.unscaledTime;
                lastPlace = Feet;
            }

            yield return null;
        }

        hands.Release(KeyCode.W);
    }

    // Backs off, turns aside and takes a few steps, so that the next plan starts somewhere else.
    private IEnumerator Unstick()
    {
        hands.Release(KeyCode.W);
        hands.Hold(KeyCode.S);
        yield return new WaitForSeconds(0.25f);
        hands.Release(KeyCode.S);
        var aside = Eye.position + (Eye.right * unstickSide * 2f);
        unstickSide = -unstickSide;
        yield return Face(aside, 5f, 1.5f);
        hands.Hold(KeyCode.W);
        yield return new WaitForSeconds(0.15f);
        hands.Release(KeyCode.W);
    }

    /// <summary>A leg of a walk and how it went.</summary>
    private sealed class Leg(Vector3 point, float tolerance, float until)
    {
        public Vector3 Point { get; } = point;

        public float Tolerance { get; } = tolerance;

        public float Until { get; } = until;

        public bool Reached { get; set; }
    }
}

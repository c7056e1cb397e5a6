using System.Numerics;

namespace CornerMart.Platform;

/// <summary>How an agent keeps to the mesh and moves along its path each frame.</summary>
public sealed partial class NavMeshAgent
{
    // Closer than this to where it should stop, the agent has arrived (float steps never land exactly).
    private const float ArrivalSlack = 1e-4f;

    private int nextCorner;
    private int plannedVersion;
    private int placedVersion = -1;
    private Vector3 placedAt;
    private float currentSpeed;

    /// <summary>
    /// Keeps the agent on the mesh: after the mesh changed or something else moved the object, it is put back onto
    /// the nearest walkable point within reach. Answers false when there is none.
    /// </summary>
    private bool Settle()
    {
        if (!NavMesh.Refresh())
        {
            return false;
        }

        var position = transform.position;
        if (placedVersion == NavMesh.version && position == placedAt)
        {
            return true;
        }

        if (!NavMesh.SamplePosition(position, agentRadius, NavMesh.PlacementTolerance, out var hit))
        {
            placedVersion = -1;
            return false;
        }

        Place(hit.position);
        return true;
    }

    private void Place(Vector3 position)
    {
        transform.position = position;
        placedAt = transform.position;
        placedVersion = NavMesh.version;
    }

    private void Walk(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        var from = transform.position;
        var left = remaining - stoppingDistance;
        currentSpeed = NextSpeed(deltaTime, left);
        var position = Advance(from, MathF.Min(currentSpeed * deltaTime, left));
        position.Y = NavMesh.HeightAt(position, from.Y);
        Place(position);
        remaining = route.LengthFrom(nextCorner, position);
        velocity = (position - from) / deltaTime;
        Turn(new Vector2(position.X - from.X, position.Z - from.Z), deltaTime);
        if (remaining - stoppingDistance <= ArrivalSlack)
        {
            Arrive();
        }
    }

    /// <summary>Speeds up towards <see cref="speed"/>, and brakes so as to stop where the walk ends.</summary>
    private float NextSpeed(float deltaTime, float left)
    {
        if (acceleration <= 0f)
        {
            return speed;
        }

        var braking = MathF.Sqrt(2f * acceleration * MathF.Max(left, 0f));
        return MathF.Min(MathF.Min(speed, currentSpeed + (acceleration * deltaTime)), braking);
    }

    /// <summary>Moves a distance along the corners from a point, passing as many corners as it covers.</summary>
    private Vector3 Advance(Vector3 position, float distance)
    {
        var corners = route.corners;
        while (distance > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            var delta = new Vector2(corner.X - position.X, corner.Z - position.Z);
            var length = delta.Length();
            if (length <= distance)
            {
                position = corner with { Y = position.Y };
                distance -= length;
                nextCorner++;
            }
            else
            {
                var step = delta * (distance / length);
                position += new Vector3(step.X, 0f, step.Y);
                distance = 0f;
            }
        }

        return position;
    }

    /// <summary>Turns the yaw towards a heading seen from above, at most <see cref="angularSpeed"/> a second.</summary>
    private void Turn(Vector2 heading, float deltaTime)
    {
        if (heading.LengthSquared() < 1e-12f || angularSpeed <= 0f)
        {
            return;
        }

        var forward = transform.forward;
        var current = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(heading.X, heading.Y);
        var turn = MathF.IEEERemainder(wanted - current, MathF.Tau);
        var most = angularSpeed * (MathF.PI / 180f) * deltaTime;
        var yaw = current + Math.Clamp(turn, -most, most);
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Walks its object along paths on the navigation mesh, turning it towards where it goes and keeping it at the
/// floor's height. A destination is planned at the agent's next update; until then <see cref="pathPending"/> holds.
/// The walk runs on game time, so time scale 0 freezes it. Agents ignore each other.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath route = new();
    private float agentRadius = NavMesh.DefaultAgentRadius;
    private float remaining;

    /// <summary>The fastest the agent walks, in metres a second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>The fastest the agent turns, in degrees a second; 0 never turns it.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>How quickly the agent gains and sheds speed, in metres a second squared; 0 walks at full speed at once.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>How near the end of its path the agent stops.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>How far the agent keeps from obstacles, up to <see cref="NavMesh.MaxAgentRadius"/>.</summary>
    public float radius
    {
        get => agentRadius;
        set => agentRadius = Math.Clamp(value, 0f, NavMesh.MaxAgentRadius);
    }

    /// <summary>Whether the agent steers around other agents: never, so only false is taken.</summary>
    public bool obstacleAvoidance
    {
        get => false;
        set
        {
            if (value)
            {
                Log.Warning($"Agent on '{name}': agents never steer around each other; obstacle avoidance stays off.");
            }
        }
    }

    /// <summary>The point last given to <see cref="SetDestination"/>, snapped onto the mesh.</summary>
    public Vector3 destination { get; private set; }

    /// <summary>True from <see cref="SetDestination"/> until the path is planned at the agent's next update.</summary>
    public bool pathPending { get; private set; }

    /// <summary>Whether the agent has a path it has not finished.</summary>
    public bool hasPath { get; private set; }

    /// <summary>How far the last planned path gets: complete, or partial when the destination cannot be reached.</summary>
    public NavMeshPathStatus pathStatus => route.status;

    /// <summary>The path last planned, kept after arrival; empty after <see cref="ResetPath"/>.</summary>
    public NavMeshPath path => route;

    /// <summary>Holds the agent where it is, keeping its path, while true.</summary>
    public bool isStopped { get; set; }

    /// <summary>The agent's velocity over its last walking frame; zero once it stands (kept while time is frozen).</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// The distance left along the path. Infinity while the path is pending, so an arrival test such as
    /// "not pending and within the stopping distance" never passes before there is a path; 0 with no path.
    /// </summary>
    public float remainingDistance => pathPending ? float.PositiveInfinity : remaining;

    /// <summary>Whether the agent is active, enabled and stands on (or within reach of) the mesh.</summary>
    public bool isOnNavMesh =>
        isActiveAndEnabled && NavMesh.SamplePosition(transform.position, agentRadius, NavMesh.PlacementTolerance, out _);

    /// <summary>
    /// Sets where to walk, snapped to the nearest walkable point; the path is planned at the next update.
    /// Answers false, changing nothing, when the agent is not on the mesh.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!isOnNavMesh || !NavMesh.SamplePosition(target, agentRadius, float.PositiveInfinity, out var hit))
        {
            return false;
        }

        destination = hit.position;
        pathPending = true;
        return true;
    }

    /// <summary>Moves the agent at once to a point on (or within reach of) the mesh, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.SamplePosition(position, agentRadius, NavMesh.PlacementTolerance, out var hit))
        {
            return false;
        }

        ResetPath();
        Place(hit.position);
        return true;
    }

    /// <summary>Drops the path; the agent stands still.</summary>
    public void ResetPath()
    {
        pathPending = false;
        hasPath = false;
        route.ClearCorners();
        remaining = 0f;
        Halt();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => ResetPath();

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!Settle())
        {
            ResetPath();
            return;
        }

        if (pathPending || (hasPath && plannedVersion != NavMesh.version))
        {
            Plan();
        }

        if (hasPath && isStopped)
        {
            Halt();
        }
        else if (hasPath)
        {
            Walk(Time.deltaTime);
        }
    }

    private void Plan()
    {
        pathPending = false;
        plannedVersion = NavMesh.version;
        var position = transform.position;
        hasPath = NavMesh.CalculatePath(position, destination, agentRadius, route);
        nextCorner = 1;
        remaining = hasPath ? route.LengthFrom(nextCorner, position) : 0f;
        if (!hasPath || remaining <= stoppingDistance)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        hasPath = false;
        Halt();
    }

    private void Halt()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }
}

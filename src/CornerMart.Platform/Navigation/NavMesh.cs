using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The walkable surface: a grid of <see cref="CellSize"/> cells over the active <see cref="NavMeshFloor"/>s, minus
/// the active <see cref="NavMeshObstacle"/>s widened by the agent's radius. Switching a floor or obstacle on or off,
/// moving or resizing it, rebuilds the grid lazily, at the next query or agent update; moves are looked for once a frame.
/// </summary>
public static class NavMesh
{
    /// <summary>The side of a grid cell in metres.</summary>
    public const float CellSize = NavGrid.CellSize;

    /// <summary>The agent radius the public queries assume.</summary>
    public const float DefaultAgentRadius = 0.3f;

    /// <summary>The widest agent radius the mesh keeps clearance for; wider agents are treated as this wide.</summary>
    public const float MaxAgentRadius = 1f;

    /// <summary>How far off the mesh a path's start or an agent may be and still be put onto it.</summary>
    public const float PlacementTolerance = 1f;

    private static readonly List<NavMeshShape> Shapes = [];
    private static readonly List<NavFloorArea> FloorAreas = [];
    private static readonly List<NavFootprint> Footprints = [];
    private static readonly List<NavWalkMap> WalkMaps = [];
    private static readonly NavGrid Grid = new();
    private static readonly NavPathfinder Finder = new();
    private static bool changed;
    private static bool hasGrid;
    private static int checkedFrame = -1;

    /// <summary>Counts the rebuilds; agents re-plan when it moves on.</summary>
    internal static int version { get; private set; }

    /// <summary>
    /// The walkable point nearest to <paramref name="sourcePosition"/> within <paramref name="maxDistance"/> (seen from
    /// above): the point itself on a walkable cell, else the centre of the nearest walkable cell. Answers whether one was found.
    /// </summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance) =>
        SamplePosition(sourcePosition, DefaultAgentRadius, maxDistance, out hit);

    /// <summary>
    /// Computes a path between two points. The start must lie within <see cref="PlacementTolerance"/> of the mesh; the
    /// target snaps to the nearest walkable point, and when that cannot be reached the path is partial and ends as near
    /// to it as can be reached. Answers whether there is a path (complete or partial).
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, NavMeshPath path) =>
        CalculatePath(sourcePosition, targetPosition, DefaultAgentRadius, path);

    /// <summary><see cref="SamplePosition(Vector3, out NavMeshHit, float)"/> for an agent of a given radius.</summary>
    internal static bool SamplePosition(Vector3 point, float radius, float maxDistance, out NavMeshHit hit)
    {
        var map = WalkMap(radius);
        if (map is null || !TryPlace(map, point, maxDistance, out var position, out _))
        {
            hit = default;
            return false;
        }

        hit = new NavMeshHit(position, new Vector2(position.X - point.X, position.Z - point.Z).Length(), true);
        return true;
    }

    /// <summary><see cref="CalculatePath(Vector3, Vector3, NavMeshPath)"/> for an agent of a given radius.</summary>
    internal static bool CalculatePath(Vector3 from, Vector3 to, float radius, NavMeshPath path)
    {
        path.ClearCorners();
        var map = WalkMap(radius);
        if (map is null
            || !TryPlace(map, from, PlacementTolerance, out var start, out var startCell)
            || !TryPlace(map, to, float.PositiveInfinity, out var end, out var endCell))
        {
            return false;
        }

        var status = NavMeshPathStatus.Complete;
        var startRegion = map.region[startCell];
        if (map.region[endCell] != startRegion)
        {
            endCell = map.Nearest(Grid, to.X, to.Z, float.PositiveInfinity, startRegion);
            end = CellPoint(endCell);
            status = NavMeshPathStatus.Partial;
        }

        Finder.FindCorners(Grid, map, start, startCell, end, endCell, path.cornerList);
        path.status = status;
        return true;
    }

    /// <summary>The floor height under a point, or <paramref name="fallback"/> off the floors.</summary>
    internal static float HeightAt(Vector3 point, float fallback)
    {
        if (!Refresh())
        {
            return fallback;
        }

        var cell = Grid.CellAt(point.X, point.Z);
        return cell >= 0 && Grid.covered[cell] ? Grid.height[cell] : fallback;
    }

    /// <summary>Counts a shape that became active.</summary>
    internal static void Register(NavMeshShape shape)
    {
        if (!shape.registered)
        {
            shape.registered = true;
            Shapes.Add(shape);
            changed = true;
        }
    }

    /// <summary>Stops counting a shape that was switched off or destroyed.</summary>
    internal static void Unregister(NavMeshShape shape)
    {
        if (shape.registered)
        {
            shape.registered = false;
            Shapes.Remove(shape);
            changed = true;
        }
    }

    /// <summary>Notes that a counted shape's box changed.</summary>
    internal static void MarkChanged(NavMeshShape shape) => changed |= shape.registered;

    /// <summary>Forgets every shape and the grid; only a fresh runtime and the test harness call it.</summary>
    internal static void Reset()
    {
        foreach (var shape in Shapes)
        {
            shape.registered = false;
        }

        Shapes.Clear();
        WalkMaps.Clear();
        changed = false;
        hasGrid = false;
        checkedFrame = -1;
        version = 0;
    }

    /// <summary>The walkable cells for an agent radius on an up-to-date grid, or null when there is no grid.</summary>
    private static NavWalkMap? WalkMap(float radius)
    {
        if (!Refresh())
        {
            return null;
        }

        var map = MapFor(Math.Clamp(radius, 0f, MaxAgentRadius));
        if (map.builtVersion != version)
        {
            map.Build(Grid, version);
        }

        return map;
    }

    /// <summary>Rebuilds the grid when something changed; answers whether there is one.</summary>
    internal static bool Refresh()
    {
        if (checkedFrame != Time.frameCount)
        {
            checkedFrame = Time.frameCount;
            NoticeMoves();
        }

        if (changed)
        {
            Rebuild();
        }

        return hasGrid;
    }

    private static bool IsGone(NavMeshShape shape) => shape.destroyed;

    private static NavWalkMap MapFor(float radius)
    {
        foreach (var map in WalkMaps)
        {
            if (map.radius == radius)
            {
                return map;
            }
        }

        var made = new NavWalkMap(radius);
        WalkMaps.Add(made);
        return made;
    }

    private static void NoticeMoves()
    {
        foreach (var shape in Shapes)
        {
            // A world reset forgets objects without their destroy steps; the rebuild drops them.
            if (shape.destroyed || shape.transform.version != shape.builtVersion)
            {
                changed = true;
            }
        }
    }

    private static void Rebuild()
    {
        changed = false;
        Shapes.RemoveAll(IsGone);
        FloorAreas.Clear();
        Footprints.Clear();
        foreach (var shape in Shapes)
        {
            shape.builtVersion = shape.transform.version;
            switch (shape)
            {
                case NavMeshFloor floor:
                    FloorAreas.Add(floor.WorldArea());
                    break;
                case NavMeshObstacle obstacle:
                    Footprints.Add(obstacle.WorldFootprint());
                    break;
            }
        }

        hasGrid = Grid.Build(FloorAreas, Footprints);
        version++;
    }

    /// <summary>Puts a point onto the walkable cells: itself when its cell is walkable, else the nearest cell's centre.</summary>
    private static bool TryPlace(NavWalkMap map, Vector3 point, float maxDistance, out Vector3 placed, out int cell)
    {
        cell = Grid.CellAt(point.X, point.Z);
        if (cell >= 0 && map.region[cell] != 0)
        {
            placed = new Vector3(point.X, Grid.height[cell], point.Z);
            return true;
        }

        cell = map.Nearest(Grid, point.X, point.Z, maxDistance, 0);
        placed = cell >= 0 ? CellPoint(cell) : default;
        return cell >= 0;
    }

    private static Vector3 CellPoint(int cell) => new(Grid.CentreX(cell), Grid.height[cell], Grid.CentreZ(cell));
}

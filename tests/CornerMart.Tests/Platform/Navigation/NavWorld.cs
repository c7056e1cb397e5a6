using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Navigation;

/// <summary>
/// Builds navigation scenes from plain boxes: a street (x -40..-7, z -30..30, top 0) before a walled room
/// (x -7..7, z -7..7, top 0.05) entered through a 2.4 m gap in its front wall at x = -7, and an annex behind it.
/// </summary>
internal sealed class NavWorld
{
    public const float WallThickness = 0.2f;
    public const float StoreTop = 0.05f;

    public readonly List<NavMeshObstacle> obstacles = [];

    public GameObject street = null!;
    public GameObject store = null!;

    /// <summary>The middle of the back wall, which the annex opens.</summary>
    public GameObject annexWall = null!;

    /// <summary>The annex floor (x 7..13, z -3..3), built switched off.</summary>
    public GameObject annexFloor = null!;

    public static NavWorld Store()
    {
        var world = new NavWorld
        {
            street = Floor("street", -40, -7, -30, 30, 0f),
            store = Floor("store", -7, 7, -7, 7, StoreTop),
        };
        world.annexFloor = Floor("annex", 7, 13, -3, 3, StoreTop);
        world.annexFloor.SetActive(false);
        world.Wall("front left", -7, -7, -7, -1.2f);
        world.Wall("front right", -7, -7, 1.2f, 7);
        world.Wall("back left", 7, 7, -7, -3);
        world.annexWall = world.Wall("back middle", 7, 7, -3, 3);
        world.Wall("back right", 7, 7, 3, 7);
        world.Wall("left", -7, 7, -7, -7);
        world.Wall("right", -7, 7, 7, 7);
        return world;
    }

    public static GameObject Floor(string name, float minX, float maxX, float minZ, float maxZ, float top)
    {
        var floor = new GameObject(name);
        floor.transform.position = new Vector3((minX + maxX) / 2, top - 0.05f, (minZ + maxZ) / 2);
        floor.AddComponent<NavMeshFloor>().size = new Vector3(maxX - minX, 0.1f, maxZ - minZ);
        return floor;
    }

    /// <summary>A box standing on the ground, turned by a yaw in degrees.</summary>
    public GameObject Obstacle(string name, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var box = new GameObject(name);
        box.transform.position = centre;
        box.transform.eulerAngles = new Vector3(0, yaw, 0);
        var obstacle = box.AddComponent<NavMeshObstacle>();
        obstacle.size = size;
        obstacles.Add(obstacle);
        return box;
    }

    /// <summary>A wall along a line at x or z, thick enough to close the corners it meets.</summary>
    public GameObject Wall(string name, float x0, float x1, float z0, float z1) => Obstacle(
        name,
        new Vector3((x0 + x1) / 2, 1.75f, (z0 + z1) / 2),
        new Vector3(Math.Abs(x1 - x0) + WallThickness, 3.5f, Math.Abs(z1 - z0) + (x0 == x1 ? 0 : WallThickness)));

    /// <summary>How far a point is from the nearest active obstacle's footprint, seen from above.</summary>
    public float Clearance(Vector3 point)
    {
        var nearest = float.PositiveInfinity;
        foreach (var obstacle in obstacles)
        {
            if (!EngineObject.IsAlive(obstacle) || !obstacle.gameObject.activeInHierarchy)
            {
                continue;
            }

            var local = obstacle.transform.InverseTransformPoint(point);
            var half = obstacle.size / 2;
            var outside = new Vector2(MathF.Max(MathF.Abs(local.X) - half.X, 0), MathF.Max(MathF.Abs(local.Z) - half.Z, 0));
            nearest = MathF.Min(nearest, outside.Length());
        }

        return nearest;
    }

    /// <summary>The smallest clearance along the straight lines between a path's corners, sampled every 2 cm.</summary>
    public float Clearance(IReadOnlyList<Vector3> corners)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 1; i < corners.Count; i++)
        {
            var samples = Math.Max(1, (int)(Vector3.Distance(corners[i - 1], corners[i]) / 0.02f));
            for (var s = 0; s <= samples; s++)
            {
                nearest = MathF.Min(nearest, Clearance(Vector3.Lerp(corners[i - 1], corners[i], s / (float)samples)));
            }
        }

        return nearest;
    }

    /// <summary>An agent standing at a point, with the customers' radius and speed.</summary>
    public static NavMeshAgent Agent(Vector3 position)
    {
        var walker = new GameObject("walker");
        walker.transform.position = position;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 2.2f;
        agent.radius = 0.3f;
        return agent;
    }
}

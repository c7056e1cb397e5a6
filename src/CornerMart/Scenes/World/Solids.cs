using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>One call per piece of the world to make it solid, walkable or pickable; boxes are in the object's own space.</summary>
internal static class Solids
{
    /// <summary>The tag of the floors the player and the customers walk on.</summary>
    public const string GroundTag = "Ground";

    /// <summary>The tag of walls.</summary>
    public const string WallTag = "Wall";

    /// <summary>The engine layer (0-31) of everything the player can pick.</summary>
    public const int Pickable = 9;

    /// <summary>A solid box that the player bumps into and the customers walk round.</summary>
    public static void Block(GameObject piece, Vector3 center, Vector3 size)
    {
        Collide(piece, center, size);
        var obstacle = piece.AddComponent<NavMeshObstacle>();
        obstacle.center = center;
        obstacle.size = size;
    }

    /// <summary>A solid box, a wall with the wall tag.</summary>
    public static void Wall(GameObject piece, Vector3 center, Vector3 size)
    {
        piece.tag = WallTag;
        Block(piece, center, size);
    }

    /// <summary>A floor slab whose top is walked on, with the ground tag.</summary>
    public static void Ground(GameObject floor, Vector3 center, Vector3 size)
    {
        floor.tag = GroundTag;
        Collide(floor, center, size);
        var walkable = floor.AddComponent<NavMeshFloor>();
        walkable.center = center;
        walkable.size = size;
    }

    /// <summary>A solid box only, for what stops the player but not the customers' paths (or lies inside another obstacle).</summary>
    public static BoxCollider Collide(GameObject piece, Vector3 center, Vector3 size)
    {
        var box = piece.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        return box;
    }

    /// <summary>The box round a mesh, as a centre and a size.</summary>
    public static (Vector3 Center, Vector3 Size) Bounds(Mesh mesh) => ((mesh.bounds.Min + mesh.bounds.Max) / 2f, mesh.bounds.Max - mesh.bounds.Min);
}

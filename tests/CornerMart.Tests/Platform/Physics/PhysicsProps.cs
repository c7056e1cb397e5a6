using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.PhysicsTests;

/// <summary>Small scene pieces for the physics tests: a floor, boxes, walls, a walking body.</summary>
internal static class PhysicsProps
{
    /// <summary>A static box with its centre at a point.</summary>
    public static BoxCollider Block(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var block = new GameObject(name) { layer = layer };
        block.transform.position = center;
        var collider = block.AddComponent<BoxCollider>();
        collider.size = size;
        return collider;
    }

    /// <summary>A 40 m square floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>A dynamic box of a given edge with its centre at a point.</summary>
    public static Rigidbody Crate(Vector3 center, float edge = 0.5f, string name = "Crate")
    {
        var collider = Block(name, center, new Vector3(edge));
        return collider.gameObject.AddComponent<Rigidbody>();
    }

    /// <summary>A player-sized walking body standing with its feet at a point.</summary>
    public static CharacterController Walker(Vector3 feet)
    {
        var body = new GameObject("Player");
        body.transform.position = feet;
        var controller = body.AddComponent<CharacterController>();
        controller.radius = 0.3f;
        controller.height = 1.8f;
        controller.center = new Vector3(0f, 0.9f, 0f);
        return controller;
    }

    /// <summary>A ray from a point towards another.</summary>
    public static Ray RayFrom(Vector3 from, Vector3 towards) => new(from, towards - from);
}

using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace CornerMart.Platform;

/// <summary>
/// The one simulation world and the colliders registered in it. Each fixed step: bodies that code moved
/// are placed from their transforms, the world steps, dynamic bodies write their poses back, riders and
/// triggers follow, and trigger overlaps are reported. The world is made when the first collider registers.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>The default pull of gravity.</summary>
    internal static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly List<Collider> Registered = [];
    private static readonly List<Collider> Bodies = [];
    private static readonly TriggerTracker Triggers = new();
    private static JitterWorld? world;
    private static Vector3 gravity = DefaultGravity;
    private static int nextOrder;
    private static int syncedFrame = -1;

    /// <summary>The pull of gravity on every body that uses it.</summary>
    internal static Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world is not null)
            {
                world.Gravity = value;
            }
        }
    }

    /// <summary>The world for a query, with every body placed where code last moved it; null before any collider exists.</summary>
    internal static JitterWorld? ForQuery()
    {
        if (world is not null && syncedFrame != Time.frameCount)
        {
            SyncMoved();
            syncedFrame = Time.frameCount;
        }

        return world;
    }

    /// <summary>Places every body whose transform moved since it was last placed.</summary>
    internal static void SyncMoved()
    {
        for (var i = 0; i < Registered.Count; i++)
        {
            var collider = Registered[i];
            if (collider.tracked!.version != collider.syncedVersion)
            {
                collider.SyncFromTransform();
            }
        }
    }

    /// <summary>Adds a collider's body to the world.</summary>
    internal static void Register(Collider collider)
    {
        var w = world ??= CreateWorld();
        var role = collider.ResolveRole();
        var body = w.CreateRigidBody();
        collider.shapeScale = Vector3.Abs(collider.transform.LossyScale());
        var shape = collider.CreateShape(collider.shapeScale);
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Tag = collider;
        collider.body = body;
        collider.shape = shape;
        collider.tracked = collider.transform;
        collider.role = role;
        if (collider.order < 0)
        {
            collider.order = nextOrder++;
        }

        if (role == ColliderRole.Body)
        {
            collider.rigidbodyLink!.Configure(collider, body);
            Bodies.Add(collider);
        }
        else
        {
            body.MotionType = role == ColliderRole.Character ? MotionType.Kinematic : MotionType.Static;
        }

        Registered.Add(collider);
        if (role == ColliderRole.Trigger)
        {
            Triggers.Add(collider);
        }

        collider.SyncFromTransform();
    }

    /// <summary>Takes a collider's body out of the world (the world wakes what rested on it); does nothing when it is not registered.</summary>
    internal static void Unregister(Collider collider)
    {
        if (collider.body is not { } body || world is null)
        {
            return;
        }

        if (collider.role == ColliderRole.Body)
        {
            collider.rigidbodyLink!.Release(collider);
            Bodies.Remove(collider);
        }

        if (collider.role == ColliderRole.Trigger)
        {
            Triggers.Remove(collider);
        }

        Registered.Remove(collider);
        collider.body = null;
        collider.shape = null;
        collider.syncedVersion = Collider.Unsynced;
        world.Remove(body);
    }

    /// <summary>Registers again the colliders under a rigidbody that it now drives, or no longer drives.</summary>
    internal static void RefreshRoles(Rigidbody rigidbody)
    {
        if (world is null || IsBeingDestroyed(rigidbody.transform))
        {
            return;
        }

        foreach (var collider in rigidbody.gameObject.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (collider.body is not null && !ReferenceEquals(Rigidbody.Above(collider.transform), collider.rigidbodyLink))
            {
                collider.Rebuild();
            }
        }
    }

    /// <summary>Forgets the world and every registration; the runtime's reset calls it.</summary>
    internal static void Reset()
    {
        // Colliders kept by a caller must not later remove their body from a world that is gone.
        foreach (var collider in Registered)
        {
            collider.body = null;
            collider.shape = null;
        }

        world?.Dispose();
        world = null;
        Registered.Clear();
        Bodies.Clear();
        Triggers.Clear();
        gravity = DefaultGravity;
        nextOrder = 0;
        syncedFrame = -1;
    }

    private static JitterWorld CreateWorld() =>
        new()
        {
            // The default solver differs from one process to the next.
            SolveMode = SolveMode.Deterministic,
            BroadPhaseFilter = new ContactFilter(),
            Gravity = gravity,
        };

    /// <summary>One fixed step of the simulation, then the trigger callbacks; nothing before any collider exists.</summary>
    internal static void Step()
    {
        if (world is null)
        {
            return;
        }

        SyncMoved();
        if (IsAtRest(world))
        {
            // Most of the time every body sleeps and none is near another: a full step would then only scan the
            // solver's empty pair table (16,384 slots) and tend the tree, so only the tree is tended, as the step would.
            world.DynamicTree.Update(multiThread: false, Time.fixedDeltaTime);
        }
        else
        {
            // The default steps on a thread pool of its own and calls the filters from many threads.
            world.Step(Time.fixedDeltaTime, multiThread: false);
        }

        WriteBack();
        SyncMoved();
        syncedFrame = Time.frameCount;
        Triggers.Update(world.DynamicTree);
    }

    /// <summary>
    /// Whether a step could change nothing but the tree's upkeep: no island, body, contact or tree entry is awake
    /// (moving or adding a body wakes its island until the next step) and no pair of bodies is close enough to test.
    /// </summary>
    private static bool IsAtRest(JitterWorld w) =>
        w.Islands.ActiveCount == 0 && w.RigidBodies.ActiveCount == 0 && w.RawData.ActiveContacts.Length == 0
        && w.DynamicTree.Proxies.ActiveCount == 0 && w.DynamicTree.HashSetInfo.Count == 0;

    private static void WriteBack()
    {
        for (var i = 0; i < Bodies.Count; i++)
        {
            var collider = Bodies[i];
            var body = collider.body!;
            if (body.MotionType == MotionType.Dynamic && body.IsActive)
            {
                collider.SyncToTransform();
            }
        }
    }

    private static bool IsBeingDestroyed(Transform node)
    {
        for (var t = node; t is not null; t = t.parent)
        {
            if (t.gameObject.destroyRequested)
            {
                return true;
            }
        }

        return false;
    }
}

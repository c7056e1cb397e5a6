using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CornerMart.Platform;

/// <summary>
/// A collision volume of a game object. It takes part in physics while it is enabled and its object is
/// active in the hierarchy. Without a <see cref="Rigidbody"/> above it, it is a static body that follows
/// its transform whenever code moves it; a trigger never collides and reports overlaps instead.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The version no transform has: the body's pose must be written again.</summary>
    internal const int Unsynced = -1;

    /// <summary>The smallest extent a shape may have; the simulation refuses zero sizes (an object scaled to nothing).</summary>
    internal const float MinimumExtent = 1e-4f;

    private bool isEnabled = true;
    private bool trigger;
    private Vector3 localCenter;

    /// <summary>The simulated body while the collider is registered, otherwise null.</summary>
    internal RigidBody? body;

    /// <summary>The body's only shape while registered.</summary>
    internal RigidBodyShape? shape;

    /// <summary>How the collider takes part, decided when it registers.</summary>
    internal ColliderRole role;

    /// <summary>The rigidbody the collider belonged to when it last registered or moved.</summary>
    internal Rigidbody? rigidbodyLink;

    /// <summary>Registration number, kept across re-registration; ray hits at equal distances follow it.</summary>
    internal int order = -1;

    /// <summary>The transform version the body's pose was last matched with.</summary>
    internal int syncedVersion = Unsynced;

    /// <summary>The world scale the shape was last sized for.</summary>
    internal Vector3 shapeScale;

    /// <summary>The object's transform, kept at hand for the per-step check of what moved.</summary>
    internal Transform? tracked;

    /// <summary>Whether the collider takes part in physics (while its object is active).</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            Refresh();
        }
    }

    /// <summary>Whether the collider is a trigger: it reports overlaps and never collides.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
            {
                return;
            }

            trigger = value;
            Rebuild();
        }
    }

    /// <summary>The centre of the volume in the object's local space.</summary>
    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            syncedVersion = Unsynced;
        }
    }

    /// <summary>The rigidbody this collider moves with: the nearest one on its object or a parent, or null.</summary>
    public Rigidbody? attachedRigidbody => body is null ? Rigidbody.Above(transform) : rigidbodyLink;

    /// <summary>The world-space box around the volume; zero while the collider takes no part in physics.</summary>
    public (Vector3 Min, Vector3 Max) bounds
    {
        get
        {
            if (body is null || shape is null)
            {
                return (Vector3.Zero, Vector3.Zero);
            }

            var orientation = body.Orientation;
            var position = body.Position;
            shape.CalculateBoundingBox(in orientation, in position, out var box);
            return (box.Min, box.Max);
        }
    }

    /// <summary>Makes the shape for the current size at a world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 worldScale);

    /// <summary>Resizes the shape for the current size at a world scale.</summary>
    internal abstract void FitShape(RigidBodyShape target, Vector3 worldScale);

    /// <summary>Registers or removes the collider to match whether it should take part now.</summary>
    internal void Refresh()
    {
        var wanted = isEnabled && awoken && !destroyed && gameObject.activeInHierarchy;
        if (wanted && body is null)
        {
            PhysicsWorld.Register(this);
        }
        else if (!wanted && body is not null)
        {
            PhysicsWorld.Unregister(this);
        }
    }

    /// <summary>Registers the collider again so that a changed role or kind takes effect.</summary>
    internal void Rebuild()
    {
        if (body is not null)
        {
            PhysicsWorld.Unregister(this);
            PhysicsWorld.Register(this);
        }
    }

    /// <summary>A size changed: resize the shape and place it again at the next sync.</summary>
    internal void SizeChanged()
    {
        if (shape is null)
        {
            return;
        }

        FitShape(shape, shapeScale);
        rigidbodyLink?.ShapeResized(this);
        syncedVersion = Unsynced;
    }

    /// <summary>Decides the role from the collider's kind and the rigidbody above it.</summary>
    internal ColliderRole ResolveRole()
    {
        if (this is CharacterController)
        {
            rigidbodyLink = null;
            return ColliderRole.Character;
        }

        rigidbodyLink = Rigidbody.Above(transform);
        if (trigger)
        {
            return ColliderRole.Trigger;
        }

        if (rigidbodyLink is null)
        {
            return ColliderRole.Static;
        }

        var carries = ReferenceEquals(rigidbodyLink.gameObject, gameObject) && rigidbodyLink.driver is null;
        return carries ? ColliderRole.Body : ColliderRole.Rider;
    }

    /// <summary>Places the body where the transform now puts the volume, resizing it when the scale changed.</summary>
    internal void SyncFromTransform()
    {
        var t = transform;
        if (role is ColliderRole.Static or ColliderRole.Rider or ColliderRole.Trigger)
        {
            // A re-parented good may have entered or left a box.
            rigidbodyLink = Rigidbody.Above(t);
            if (role != ColliderRole.Trigger)
            {
                role = rigidbodyLink is null ? ColliderRole.Static : ColliderRole.Rider;
            }
        }

        var scale = Vector3.Abs(t.LossyScale());
        if (scale != shapeScale)
        {
            shapeScale = scale;
            FitShape(shape!, scale);
            rigidbodyLink?.ShapeResized(this);
        }

        body!.Orientation = t.rotation;
        body.Position = t.TransformPoint(localCenter);
        syncedVersion = t.version;
    }

    /// <summary>Moves the transform to where the simulation put the body.</summary>
    internal void SyncToTransform()
    {
        var t = transform;
        t.rotation = body!.Orientation;
        var offset = t.TransformPoint(localCenter) - t.position;
        t.position = (Vector3)body.Position - offset;
        syncedVersion = t.version;
    }

    /// <summary>Whether the shape of another registered collider overlaps this one's.</summary>
    internal bool Overlaps(Collider other)
    {
        var orientationA = body!.Orientation;
        var orientationB = other.body!.Orientation;
        var positionA = body.Position;
        var positionB = other.body.Position;
        return NarrowPhase.Overlap(shape!, other.shape!, in orientationA, in orientationB, in positionA, in positionB);
    }

    /// <summary>The collider that owns a tree proxy, or null for proxies that are not ours.</summary>
    internal static Collider? Of(IDynamicTreeProxy proxy) => (proxy as RigidBodyShape)?.RigidBody?.Tag as Collider;

    /// <summary>Whether this collider's transform is the given one or below it.</summary>
    internal bool IsPartOf(Transform root)
    {
        for (var node = transform; node is not null; node = node.parent)
        {
            if (ReferenceEquals(node, root))
            {
                return true;
            }
        }

        return false;
    }

    internal override void OnWake() => Refresh();

    internal override void ActivationChanged(bool active) => Refresh();

    internal override void DestroyInternal() => PhysicsWorld.Unregister(this);

    /// <summary>Clamps a size so the simulation accepts it.</summary>
    internal static float Extent(float value) => MathF.Max(MathF.Abs(value), MinimumExtent);

    /// <summary>Clamps every component of a size so the simulation accepts it.</summary>
    internal static JVector Extent(Vector3 value) => new(Extent(value.X), Extent(value.Y), Extent(value.Z));
}

using System.Numerics;
using Jitter2.Dynamics;

namespace CornerMart.Platform;

/// <summary>
/// Makes its object a simulated body: gravity, collisions and motion. The first solid collider on the same
/// object is the body's shape; colliders below it ride along. Dynamic bodies write their pose back to the
/// transform after each physics step; kinematic bodies follow the transform instead.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool gravity = true;
    private bool kinematic;
    private float bodyMass = 1f;
    private RigidbodyConstraints frozen;
    private Vector3 linearVelocity;
    private Vector3 spin;
    private bool removed;

    /// <summary>The collider whose body this rigidbody drives, while it is registered.</summary>
    internal Collider? driver;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (Body is { } b)
            {
                b.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Whether the body follows its transform instead of being simulated; turning it off drops the body with zero velocities.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value)
            {
                return;
            }

            kinematic = value;
            linearVelocity = Vector3.Zero;
            spin = Vector3.Zero;
            if (Body is { } b)
            {
                b.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                ApplyVelocities(b);
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Linear velocity in world units per second; kinematic bodies keep none.</summary>
    public Vector3 velocity
    {
        get => Body is { } b ? b.Velocity : linearVelocity;
        set
        {
            linearVelocity = kinematic ? Vector3.Zero : value;
            if (Body is { } b)
            {
                ApplyVelocities(b);
            }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes; kinematic bodies keep none.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { } b ? b.AngularVelocity : spin;
        set
        {
            spin = kinematic ? Vector3.Zero : value;
            if (Body is { } b)
            {
                ApplyVelocities(b);
            }
        }
    }

    /// <summary>The mass, greater than zero.</summary>
    public float mass
    {
        get => bodyMass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            bodyMass = value;
            Body?.SetMassInertia(value);
        }
    }

    /// <summary>The axes along and about which the body may not move.</summary>
    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            if (Body is { } b)
            {
                b.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    private RigidBody? Body => driver?.body;

    /// <summary>Wakes a sleeping body so that it moves again at the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Whether the body rests asleep (it fell asleep after a second of near stillness).</summary>
    public bool IsSleeping() => Body is { IsActive: false };

    /// <summary>The live rigidbody on a transform or its nearest parent that has one.</summary>
    internal static Rigidbody? Above(Transform start)
    {
        for (var node = start; node is not null; node = node.parent)
        {
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { removed: false, destroyed: false } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Sets up the body of the collider this rigidbody now drives.</summary>
    internal void Configure(Collider carrier, RigidBody target)
    {
        driver = carrier;
        target.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        target.AffectedByGravity = gravity;
        target.SetMassInertia(bodyMass);
        target.AllowedMotion = AllowedMotion(frozen);
        ApplyVelocities(target);
    }

    /// <summary>Keeps the velocities of a body that stops being driven, for when it comes back.</summary>
    internal void Release(Collider carrier)
    {
        if (!ReferenceEquals(driver, carrier))
        {
            return;
        }

        linearVelocity = kinematic ? Vector3.Zero : carrier.body!.Velocity;
        spin = kinematic ? Vector3.Zero : carrier.body!.AngularVelocity;
        driver = null;
    }

    /// <summary>A collider's shape changed size: the body's inertia follows its new shape.</summary>
    internal void ShapeResized(Collider resized)
    {
        if (ReferenceEquals(driver, resized))
        {
            resized.body!.SetMassInertia(bodyMass);
        }
    }

    // Colliders that registered before this rigidbody existed become its body or riders.
    internal override void OnWake() => PhysicsWorld.RefreshRoles(this);

    internal override void DestroyInternal()
    {
        removed = true;
        PhysicsWorld.RefreshRoles(this);
    }

    private void ApplyVelocities(RigidBody target)
    {
        target.Velocity = linearVelocity;
        target.AngularVelocity = spin;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints value)
    {
        var allowed = MotionAxes.All;
        Clear(RigidbodyConstraints.FreezePositionX, MotionAxes.LinearX);
        Clear(RigidbodyConstraints.FreezePositionY, MotionAxes.LinearY);
        Clear(RigidbodyConstraints.FreezePositionZ, MotionAxes.LinearZ);
        Clear(RigidbodyConstraints.FreezeRotationX, MotionAxes.AngularX);
        Clear(RigidbodyConstraints.FreezeRotationY, MotionAxes.AngularY);
        Clear(RigidbodyConstraints.FreezeRotationZ, MotionAxes.AngularZ);
        return allowed;

        void Clear(RigidbodyConstraints flag, MotionAxes axis)
        {
            if (value.HasFlag(flag))
            {
                allowed &= ~axis;
            }
        }
    }
}

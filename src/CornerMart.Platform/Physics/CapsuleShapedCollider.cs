using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerMart.Platform;

/// <summary>The base of colliders shaped as an upright capsule (along the local y axis), sized in local space.</summary>
public abstract class CapsuleShapedCollider : Collider
{
    private float capsuleRadius = 0.5f;
    private float capsuleHeight = 2f;

    /// <summary>The radius of the capsule.</summary>
    public float radius
    {
        get => capsuleRadius;
        set
        {
            capsuleRadius = value;
            SizeChanged();
        }
    }

    /// <summary>The full height of the capsule, caps included.</summary>
    public float height
    {
        get => capsuleHeight;
        set
        {
            capsuleHeight = value;
            SizeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale)
    {
        var capsule = new CapsuleShape(1f, 0f);
        FitShape(capsule, worldScale);
        return capsule;
    }

    /// <summary>Sizes the capsule shape: the radius scales with the wider horizontal axis, the height with y.</summary>
    internal override void FitShape(RigidBodyShape target, Vector3 worldScale)
    {
        var capsule = (CapsuleShape)target;
        var r = Extent(capsuleRadius * MathF.Max(worldScale.X, worldScale.Z));
        capsule.Radius = r;
        capsule.Length = MathF.Max(0f, (capsuleHeight * worldScale.Y) - (2f * r));
    }
}

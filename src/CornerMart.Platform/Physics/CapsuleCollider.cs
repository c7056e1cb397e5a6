using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerMart.Platform;

/// <summary>An upright capsule-shaped collider (along the local y axis), sized in the object's local space.</summary>
public sealed class CapsuleCollider : Collider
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

    internal override RigidBodyShape CreateShape(Vector3 worldScale) => Create(capsuleRadius, capsuleHeight, worldScale);

    internal override void FitShape(RigidBodyShape target, Vector3 worldScale) =>
        Fit((CapsuleShape)target, capsuleRadius, capsuleHeight, worldScale);

    /// <summary>Makes a capsule shape of a radius and full height at a world scale.</summary>
    internal static CapsuleShape Create(float radius, float height, Vector3 worldScale)
    {
        var capsule = new CapsuleShape(1f, 0f);
        Fit(capsule, radius, height, worldScale);
        return capsule;
    }

    /// <summary>Sizes a capsule shape: the radius scales with the wider horizontal axis, the height with y.</summary>
    internal static void Fit(CapsuleShape capsule, float radius, float height, Vector3 worldScale)
    {
        var r = Extent(radius * MathF.Max(worldScale.X, worldScale.Z));
        capsule.Radius = r;
        capsule.Length = MathF.Max(0f, (height * worldScale.Y) - (2f * r));
    }
}

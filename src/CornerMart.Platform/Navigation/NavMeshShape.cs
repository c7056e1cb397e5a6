using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// A box on an object that shapes the navigation mesh. It counts while its object is active in the hierarchy:
/// switching the object on or off, moving it, resizing the box or destroying it rebuilds the mesh at its next query.
/// </summary>
public abstract class NavMeshShape : Component
{
    private Vector3 boxCenter;
    private Vector3 boxSize = Vector3.One;

    private protected NavMeshShape()
    {
    }

    /// <summary>The centre of the box in the object's local space.</summary>
    public Vector3 center
    {
        get => boxCenter;
        set
        {
            boxCenter = value;
            NavMesh.MarkChanged(this);
        }
    }

    /// <summary>The full size of the box in the object's local space.</summary>
    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = Vector3.Abs(value);
            NavMesh.MarkChanged(this);
        }
    }

    /// <summary>Whether the mesh counts this shape now.</summary>
    internal bool registered;

    /// <summary>The transform version the mesh was last built from.</summary>
    internal int builtVersion;

    /// <summary>The box's eight corners in world space.</summary>
    private protected void WorldCorners(Span<Vector3> corners)
    {
        var matrix = transform.localToWorldMatrix;
        var half = boxSize * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            var local = boxCenter + new Vector3(
                (i & 1) == 0 ? -half.X : half.X,
                (i & 2) == 0 ? -half.Y : half.Y,
                (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = Vector3.Transform(local, matrix);
        }
    }

    internal override void OnWake() => NavMesh.Register(this);

    internal override void ActivationChanged(bool active)
    {
        if (active)
        {
            NavMesh.Register(this);
        }
        else
        {
            NavMesh.Unregister(this);
        }
    }

    internal override void DestroyInternal() => NavMesh.Unregister(this);
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CornerMart.Platform;

/// <summary>A box-shaped collider, sized in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 boxSize = Vector3.One;

    /// <summary>The full size of the box along the local axes.</summary>
    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            SizeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale) => new BoxShape(Extent(boxSize * worldScale));

    internal override void FitShape(RigidBodyShape target, Vector3 worldScale) => ((BoxShape)target).Size = Extent(boxSize * worldScale);
}

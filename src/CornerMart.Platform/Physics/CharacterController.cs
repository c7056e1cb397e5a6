using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CornerMart.Platform;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: the motion slides along solid colliders (walls,
/// fixtures, boxes lying about) and keeps a small gap to them. Disabled, it neither moves nor collides.
/// </summary>
public sealed class CharacterController : CapsuleShapedCollider
{
    // What the capsule keeps between itself and what it touches.
    private const float Gap = 0.01f;
    private const int SlidePasses = 4;
    private const int PushPasses = 2;

    // A contact counts as ground when its surface faces up at most 60 degrees from vertical.
    private const float GroundFacing = 0.5f;

    private static readonly List<IDynamicTreeProxy> Nearby = [];
    private static readonly DynamicTree.SweepCastFilterPre Obstacle = IsObstacle;
    private static readonly DynamicTree.SweepCastFilterPost StartsApart = IsApartAtStart;
    private static CharacterController? moving;

    /// <summary>Whether the last move ended on something that holds the capsule up.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Moves by a world offset at once, sliding along what is in the way; does nothing while disabled or inactive.</summary>
    public void Move(Vector3 motion)
    {
        if (body is null || PhysicsWorld.ForQuery() is not { } world)
        {
            return;
        }

        var t = transform;
        var offset = t.TransformPoint(center) - t.position;
        var tree = world.DynamicTree;
        moving = this;
        isGrounded = false;
        var position = PushOut(tree, Slide(tree, t.position + offset, motion));
        moving = null;
        t.position = position - offset;
        body.Position = position;
        syncedVersion = t.version;
    }

    // Sweeps the capsule along what is left of the motion, giving up the part that runs into an obstacle.
    private Vector3 Slide(DynamicTree tree, Vector3 position, Vector3 motion)
    {
        var capsule = (CapsuleShape)shape!;
        var orientation = JQuaternion.Identity;
        var remaining = motion;
        for (var pass = 0; pass < SlidePasses; pass++)
        {
            var distance = remaining.Length();
            if (distance < 1e-6f)
            {
                break;
            }

            var direction = remaining / distance;
            JVector from = position;
            JVector along = direction;

            // Cast past the move: what lies just beyond the end must still keep its gap.
            if (!tree.SweepCastCapsule(capsule.Radius, capsule.Length / 2f, in orientation, in from, in along, distance + Gap,
                    Obstacle, StartsApart, out _, out _, out _, out var hitNormal, out var lambda))
            {
                return position + remaining;
            }

            Vector3 normal = hitNormal;
            var approach = Vector3.Dot(direction, normal);
            var travel = approach > 0f ? Math.Clamp(lambda - (Gap / approach), 0f, distance) : Math.Min(lambda, distance);
            position += direction * travel;
            Touch(normal);
            remaining -= direction * travel;
            var into = Vector3.Dot(remaining, normal);
            if (into > 0f)
            {
                remaining -= normal * into;
            }
        }

        return position;
    }

    // Moves the capsule out of whatever it still overlaps (something that moved into it, or a rounding slip).
    private Vector3 PushOut(DynamicTree tree, Vector3 position)
    {
        var capsule = (CapsuleShape)shape!;
        var identity = JQuaternion.Identity;
        var reach = new Vector3(capsule.Radius + Gap, capsule.Radius + (capsule.Length / 2f) + Gap, capsule.Radius + Gap);
        for (var pass = 0; pass < PushPasses; pass++)
        {
            Nearby.Clear();
            var sink = new ProxySink(Nearby);
            var box = new JBoundingBox(position - reach, position + reach);
            tree.Query(ref sink, in box);
            var pushed = false;
            foreach (var proxy in Nearby)
            {
                if (!IsObstacle(proxy))
                {
                    continue;
                }

                var other = Collider.Of(proxy)!;
                var otherOrientation = other.body!.Orientation;
                var otherPosition = other.body.Position;
                JVector at = position;

                // The overlap test is cheap; the depth and normal cost some microseconds, so only for real overlaps.
                if (NarrowPhase.Overlap(capsule, other.shape!, in identity, in otherOrientation, in at, in otherPosition)
                    && NarrowPhase.Collision(capsule, other.shape!, in identity, in otherOrientation, in at, in otherPosition,
                        out _, out _, out var hitNormal, out var depth) && depth > 0f)
                {
                    Vector3 normal = hitNormal;
                    position -= normal * (depth + Gap);
                    Touch(normal);
                    pushed = true;
                }
            }

            if (!pushed)
            {
                break;
            }
        }

        return position;
    }

    // Normals point from the capsule towards what it touches: ground lies below.
    private void Touch(Vector3 normal)
    {
        if (-normal.Y >= GroundFacing)
        {
            isGrounded = true;
        }
    }

    private static bool IsObstacle(IDynamicTreeProxy proxy) =>
        Collider.Of(proxy) is { } other && other.role != ColliderRole.Trigger && !ReferenceEquals(other, moving) && !other.IsPartOf(moving!.transform);

    // A sweep that starts inside an obstacle has no normal to slide along; the push-out handles it.
    private static bool IsApartAtStart(DynamicTree.SweepCastResult result) => result.Normal.LengthSquared() > 0f;
}

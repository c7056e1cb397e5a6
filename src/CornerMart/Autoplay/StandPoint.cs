using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Where the pilot stands to use something and where it looks: in front of a shelf layer, beside a box on the floor,
/// at the board. Places come from what the player can see (the object's extent) and the store's walkable map.
/// </summary>
internal readonly record struct StandPoint(Vector3 Position, Vector3 Aim)
{
    // Well inside the 1.6 m reach of picking, outside the player's 0.3 m radius plus the object.
    private const float BeforeShelf = 0.8f;
    private const float BesideBox = 0.75f;
    private const float BesideBoard = 0.65f;

    /// <summary>In front of the layer's fixture, level with the layer, looking at the middle of its front.</summary>
    public static StandPoint ForLayer(ShelfLayer layer)
    {
        var (min, max) = layer.GetComponent<Collider>()!.bounds;
        var centre = (min + max) / 2f;
        var front = Flat(layer.shelf.transform.forward);
        var depth = Reach(front, max - min);
        // A chest's layers lie one behind the other under its lid: the back one is seen from above, past the front one.
        var aim = layer.shelf.shelfType == DepositType.Freezer
            ? new Vector3(centre.X, max.Y - 0.02f, centre.Z)
            : centre + (front * (depth - 0.05f));
        return new StandPoint(OnFloor(centre + (front * (depth + BeforeShelf))), aim);
    }

    /// <summary>
    /// Beside a box on the floor, on the walkable side nearest to <paramref name="from"/> and clear of the other
    /// <paramref name="boxes"/>, looking at the top of the box.
    /// </summary>
    public static StandPoint? ForBox(Box box, Vector3 from, IReadOnlyList<Box> boxes)
    {
        var (min, max) = box.boxCollider.bounds;
        var centre = (min + max) / 2f;
        if (Around(centre, BesideBox + HalfWidth(min, max), from, boxes.Where(b => !ReferenceEquals(b, box)).ToList()) is not { } place)
        {
            return null;
        }

        // Just short of the middle of the top, on the near side, so the view meets the lid well within reach.
        var towards = Vector3.Normalize(Flat(place - centre));
        return new StandPoint(place, new Vector3(centre.X, max.Y - 0.02f, centre.Z) + (towards * 0.08f));
    }

    /// <summary>Beside the board on the walkable side nearest to <paramref name="from"/>, looking at its middle.</summary>
    public static StandPoint? ForBoard(Board board, Vector3 from)
    {
        var (min, max) = board.GetComponent<Collider>()!.bounds;
        var centre = (min + max) / 2f;
        return Around(centre, BesideBoard + HalfWidth(min, max), from, []) is { } place
            ? new StandPoint(place, new Vector3(centre.X, 1.1f, centre.Z))
            : null;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    private static Vector3 OnFloor(Vector3 v) => new(v.X, 0f, v.Z);

    // How far a box of the given size reaches from its centre along a horizontal direction.
    private static float Reach(Vector3 direction, Vector3 size) =>
        ((MathF.Abs(direction.X) * size.X) + (MathF.Abs(direction.Z) * size.Z)) / 2f;

    private static float HalfWidth(Vector3 min, Vector3 max) => MathF.Max(max.X - min.X, max.Z - min.Z) / 2f;

    // The walkable place on a circle round a centre that is nearest to where the player is, kept clear of the boxes.
    private static Vector3? Around(Vector3 centre, float radius, Vector3 from, IReadOnlyList<Box> clearOf)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.PI / 6f;
            var place = OnFloor(centre) + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius);
            if (!NavMesh.SamplePosition(place, out var hit, 0.05f) || clearOf.Any(b => Vector3.Distance(OnFloor(b.transform.position), hit.position) < 0.65f))
            {
                continue;
            }

            var distance = Vector3.Distance(OnFloor(from), hit.position);
            if (distance < bestDistance)
            {
                best = hit.position;
                bestDistance = distance;
            }
        }

        return best;
    }
}

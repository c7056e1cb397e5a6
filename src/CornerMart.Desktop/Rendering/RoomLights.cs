using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The boxes of the room lights of a frame, gathered without allocating, up to <see cref="Capacity"/> of them: faces
/// inside one take the rooms' light instead of the sun's. All boxes share the first room light's colour and direction.
/// Where a drawn thing stands is worked out once per instance from its bounds (see <see cref="PlaceOf"/>), so that the
/// scene program tests each vertex against the boxes only for what straddles a box's side.
/// </summary>
internal sealed class RoomLights
{
    /// <summary>How many boxes the scene program takes; lights beyond are left out.</summary>
    public const int Capacity = 8;

    /// <summary>
    /// The place of an instance whose vertices the scene program tests one by one. It is what an affine matrix holds in
    /// its M44, which carries the place (see <see cref="Placed"/>), so any matrix left as it is gets the test.
    /// </summary>
    public const float Straddles = 1f;

    /// <summary>The place of an instance wholly inside a room's box: every vertex takes the rooms' light.</summary>
    public const float Inside = 2f;

    /// <summary>The place of an instance wholly outside every box: every vertex takes the sun's light.</summary>
    public const float Outside = 3f;

    // Shared by all, so that no two different sets of boxes ever have the same version.
    private static int gatherings;

    private readonly Vector3[] min = new Vector3[Capacity];
    private readonly Vector3[] max = new Vector3[Capacity];

    /// <summary>How many boxes this frame has.</summary>
    public int Count { get; private set; }

    /// <summary>The boxes' low corners; the first <see cref="Count"/> hold this frame's.</summary>
    public ReadOnlySpan<Vector3> Min => min;

    /// <summary>The boxes' high corners; the first <see cref="Count"/> hold this frame's.</summary>
    public ReadOnlySpan<Vector3> Max => max;

    /// <summary>The rooms' light colour times intensity.</summary>
    public Vector3 Light { get; private set; }

    /// <summary>The way the rooms' light travels.</summary>
    public Vector3 Travel { get; private set; } = -Vector3.UnitY;

    /// <summary>Moves whenever the boxes change, so that places worked out before can be kept until then.</summary>
    public int Version { get; private set; }

    /// <summary>Gathers the room lights among the scene's lights.</summary>
    public void Gather(IReadOnlyList<Light> lights)
    {
        var before = Count;
        var moved = false;
        Count = 0;
        for (var i = 0; i < lights.Count && Count < Capacity; i++)
        {
            if (lights[i] is not { type: LightType.Room } room)
            {
                continue;
            }

            if (Count == 0)
            {
                Light = ColorMath.ToVector3(room.color) * room.intensity;
                Travel = Vector3.Normalize(room.transform.forward);
            }

            var middle = room.transform.position;
            var (low, high) = (middle - (room.size / 2f), middle + (room.size / 2f));
            moved |= low != min[Count] || high != max[Count];
            min[Count] = low;
            max[Count] = high;
            Count++;
        }

        if (moved || Count != before)
        {
            Version = Interlocked.Increment(ref gatherings);
        }
    }

    /// <summary>
    /// Where a box of world space stands: <see cref="Inside"/> when it is strictly inside one room's box,
    /// <see cref="Outside"/> when it overlaps none, otherwise <see cref="Straddles"/>. A vertex inside the box is then
    /// inside or outside the rooms exactly as its own test would say.
    /// </summary>
    public float PlaceOf(Vector3 low, Vector3 high)
    {
        var place = Outside;
        for (var i = 0; i < Count; i++)
        {
            if (Within(low, high, i))
            {
                return Inside;
            }

            if (Overlaps(low, high, i))
            {
                place = Straddles;
            }
        }

        return place;
    }

    /// <summary>An instance matrix carrying a place in its M44, which an affine matrix holds at 1; the shaders put the 1 back.</summary>
    public static Matrix4x4 Placed(Matrix4x4 world, float place)
    {
        world.M44 = place;
        return world;
    }

    private bool Within(Vector3 low, Vector3 high, int i) =>
        low.X > min[i].X && low.Y > min[i].Y && low.Z > min[i].Z && high.X < max[i].X && high.Y < max[i].Y && high.Z < max[i].Z;

    private bool Overlaps(Vector3 low, Vector3 high, int i) =>
        high.X > min[i].X && high.Y > min[i].Y && high.Z > min[i].Z && low.X < max[i].X && low.Y < max[i].Y && low.Z < max[i].Z;
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The boxes of the room lights of a frame, gathered without allocating, up to <see cref="Capacity"/> of them: faces
/// inside one take the rooms' light instead of the sun's. All boxes share the first room light's colour and direction.
/// </summary>
internal sealed class RoomLights
{
    /// <summary>How many boxes the scene program takes; lights beyond are left out.</summary>
    public const int Capacity = 8;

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

    /// <summary>Gathers the room lights among the scene's lights.</summary>
    public void Gather(IReadOnlyList<Light> lights)
    {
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
            min[Count] = middle - (room.size / 2f);
            max[Count] = middle + (room.size / 2f);
            Count++;
        }
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Marks walkable ground: the world-aligned bounds of its box, with agents walking on the box's top.
/// Floors at different heights may overlap; where they do, the higher top wins.
/// </summary>
public sealed class NavMeshFloor : NavMeshShape
{
    /// <summary>The box's world-aligned bounds and top height.</summary>
    internal NavFloorArea WorldArea()
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        WorldCorners(corners);
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < 8; i++)
        {
            min = Vector3.Min(min, corners[i]);
            max = Vector3.Max(max, corners[i]);
        }

        return new NavFloorArea(min.X, max.X, min.Z, max.Z, max.Y);
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// A solid box that agents walk around: its footprint, turned by the object's yaw and widened by the agent's
/// radius, is cut out of the walkable floors. The footprint blocks at any height.
/// </summary>
public sealed class NavMeshObstacle : NavMeshShape
{
    /// <summary>The box seen from above in world space.</summary>
    internal NavFootprint WorldFootprint()
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        WorldCorners(corners);

        // Corners 0, 1 and 4 span the box's local x and z edges, whatever the object's scale and turn.
        var alongX = corners[1] - corners[0];
        var alongZ = corners[4] - corners[0];
        var lengthX = new Vector2(alongX.X, alongX.Z).Length();
        var lengthZ = new Vector2(alongZ.X, alongZ.Z).Length();
        var axis = lengthX > 1e-6f
            ? new Vector2(alongX.X, alongX.Z) / lengthX
            : lengthZ > 1e-6f ? new Vector2(alongZ.Z, -alongZ.X) / lengthZ : Vector2.UnitX;
        var centre = (corners[0] + corners[7]) * 0.5f;
        return new NavFootprint(centre.X, centre.Z, axis.X, axis.Y, lengthX * 0.5f, lengthZ * 0.5f);
    }
}

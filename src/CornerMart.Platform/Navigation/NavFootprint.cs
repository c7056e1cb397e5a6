namespace CornerMart.Platform;

/// <summary>
/// An obstacle's box seen from above: a rectangle turned by the object's yaw.
/// <see cref="UX"/> and <see cref="UZ"/> are the world x and z of the box's local x axis.
/// </summary>
internal readonly record struct NavFootprint(float CenterX, float CenterZ, float UX, float UZ, float HalfX, float HalfZ)
{
    /// <summary>
    /// A lower bound of the distance from a square cell (centre and half size) to the footprint; exact when the
    /// box is turned by a multiple of 90 degrees, slightly less otherwise, so a cell is never thought clearer than it is.
    /// </summary>
    public float DistanceToCell(float x, float z, float halfCell)
    {
        var dx = x - CenterX;
        var dz = z - CenterZ;
        var localX = (dx * UX) + (dz * UZ);
        var localZ = (dz * UX) - (dx * UZ);
        var reach = halfCell * (MathF.Abs(UX) + MathF.Abs(UZ));
        var outX = MathF.Max(MathF.Abs(localX) - HalfX - reach, 0f);
        var outZ = MathF.Max(MathF.Abs(localZ) - HalfZ - reach, 0f);
        return MathF.Sqrt((outX * outX) + (outZ * outZ));
    }

    /// <summary>Half the width of the footprint's world-aligned bounds along x.</summary>
    public float ExtentX => (MathF.Abs(UX) * HalfX) + (MathF.Abs(UZ) * HalfZ);

    /// <summary>Half the width of the footprint's world-aligned bounds along z.</summary>
    public float ExtentZ => (MathF.Abs(UZ) * HalfX) + (MathF.Abs(UX) * HalfZ);
}

using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>Axis-aligned boxes carried from a mesh's local space into the world.</summary>
internal static class WorldBounds
{
    /// <summary>The world box around a local box under a local-to-world matrix (row-vector convention).</summary>
    public static (Vector3 Min, Vector3 Max) Of((Vector3 Min, Vector3 Max) local, Matrix4x4 m)
    {
        var centre = Vector3.Transform((local.Min + local.Max) * 0.5f, m);
        var half = (local.Max - local.Min) * 0.5f;
        var extent = new Vector3(
            (MathF.Abs(m.M11) * half.X) + (MathF.Abs(m.M21) * half.Y) + (MathF.Abs(m.M31) * half.Z),
            (MathF.Abs(m.M12) * half.X) + (MathF.Abs(m.M22) * half.Y) + (MathF.Abs(m.M32) * half.Z),
            (MathF.Abs(m.M13) * half.X) + (MathF.Abs(m.M23) * half.Y) + (MathF.Abs(m.M33) * half.Z));
        return (centre - extent, centre + extent);
    }
}

using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>The six planes of a view-projection matrix (row-vector convention), for culling boxes.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    /// <summary>Extracts the planes; a point p is inside when dot(plane, (p, 1)) >= 0 for all six.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = c4 + c1;
        right = c4 - c1;
        bottom = c4 + c2;
        top = c4 - c2;
        near = c4 + c3;
        far = c4 - c3;
    }

    /// <summary>Whether any part of an axis-aligned box may be visible.</summary>
    public bool Intersects(Vector3 min, Vector3 max) =>
        !Outside(left, min, max) && !Outside(right, min, max)
        && !Outside(bottom, min, max) && !Outside(top, min, max)
        && !Outside(near, min, max) && !Outside(far, min, max);

    // The box is outside a plane when even its corner furthest along the plane's normal is behind it.
    private static bool Outside(Vector4 plane, Vector3 min, Vector3 max)
    {
        var corner = new Vector3(
            plane.X >= 0 ? max.X : min.X,
            plane.Y >= 0 ? max.Y : min.Y,
            plane.Z >= 0 ? max.Z : min.Z);
        return (plane.X * corner.X) + (plane.Y * corner.Y) + (plane.Z * corner.Z) + plane.W < 0;
    }
}

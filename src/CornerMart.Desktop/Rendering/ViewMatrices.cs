using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>
/// View and projection matrices in System.Numerics' row-vector convention. The engine's world is left-handed
/// (+X right, +Y up, +Z forward), and so is OpenGL's clip space, so the view keeps +Z forward and the projection
/// maps +Z into the screen: nothing is mirrored on the way and no axis needs flipping.
/// </summary>
internal static class ViewMatrices
{
    /// <summary>World to view space for a camera at a position with a rotation (view +Z is the camera's forward).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>View to OpenGL clip space: x and y by the field of view, depth -1 at the near plane and +1 at the far plane.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, z depth -1..1).</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}

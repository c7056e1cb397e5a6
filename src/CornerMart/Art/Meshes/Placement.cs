using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Where a model part goes: scaled first, then rotated, then moved to its position.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>No move, no turn, no scale.</summary>
    public static Placement Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Unturned and unscaled at a position.</summary>
    public static Placement At(Vector3 position) => Identity with { Position = position };

    /// <summary>Unturned and unscaled at a position.</summary>
    public static Placement At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>The same placement turned by Euler angles in degrees (x pitch, y yaw, z roll), replacing its rotation.</summary>
    public Placement Rotated(float pitch, float yaw, float roll) =>
        this with { Rotation = EulerAngles.ToQuaternion(new Vector3(pitch, yaw, roll)) };

    /// <summary>The same placement with another scale.</summary>
    public Placement Scaled(float x, float y, float z) => this with { Scale = new Vector3(x, y, z) };

    /// <summary>The matrix that applies scale, rotation and position (row vectors, as System.Numerics uses).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}

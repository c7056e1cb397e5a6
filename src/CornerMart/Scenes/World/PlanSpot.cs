using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Where something stands on the floor plan and which way its front looks, as a yaw in degrees (0 looks along +Z).</summary>
internal readonly record struct PlanSpot(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0f, Z);

    public Quaternion Rotation => EulerAngles.ToQuaternion(new Vector3(0f, Yaw, 0f));

    /// <summary>A spot at a point turned to look at another point.</summary>
    public static PlanSpot Facing(float x, float z, Vector2 target) =>
        new(x, z, EulerAngles.Wrap(MathF.Atan2(target.X - x, target.Y - z) * 180f / MathF.PI));
}

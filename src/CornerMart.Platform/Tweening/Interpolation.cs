using System.Numerics;

namespace CornerMart.Platform;

/// <summary>The blends tweens use between a start and an end; each gives the end exactly at 1.</summary>
internal static class Interpolation
{
    // a(1 - t) + bt rather than a + (b - a)t: the latter can miss b by a rounding step at t = 1.

    internal static float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);

    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);

    internal static Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);

    internal static Vector4 Lerp(Vector4 a, Vector4 b, float t) => (a * (1f - t)) + (b * t);

    /// <summary>The shortest turn from a to b (slerp flips to the nearer of b and -b).</summary>
    internal static Quaternion Turn(Quaternion a, Quaternion b, float t) => t == 1f ? b : Quaternion.Slerp(a, b, t);

    /// <summary>
    /// The punch wave at progress t: <paramref name="vibrato"/> half swings, alternately out (+) and back (-),
    /// each smaller than the one before, the swings back scaled by <paramref name="elasticity"/>. The first swing
    /// reaches the full punch, and the wave is 0 at every swing's edge, so it ends exactly at 0.
    /// </summary>
    internal static float PunchWave(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }

        var swings = t * vibrato;
        var swing = (int)swings;
        var size = 1f - ((float)swing / vibrato);
        var wave = MathF.Sin((swings - swing) * MathF.PI) * size;
        return swing % 2 == 0 ? wave : -wave * elasticity;
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>Engine colours as the GPU and the window library take them.</summary>
internal static class ColorMath
{
    /// <summary>Channel by channel product (a tint).</summary>
    public static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>A 0-1 channel as a byte, clamped.</summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>
    /// A colour as the scene program unpacks it from an instance matrix's spare row: red, green and blue bytes in one
    /// 24-bit integer, exact in a float.
    /// </summary>
    public static float PackRgb(Color c) => ToByte(c.r) | (ToByte(c.g) << 8) | (ToByte(c.b) << 16);

    /// <summary>RGB as a vector.</summary>
    public static Vector3 ToVector3(Color c) => new(c.r, c.g, c.b);

    /// <summary>RGBA as a vector.</summary>
    public static Vector4 ToVector4(Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>The window library's colour.</summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
}

using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerMart.Desktop;

/// <summary>One vertex as the shaders read it: 48 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct GpuVertex
{
    /// <summary>The size of one vertex in bytes.</summary>
    public const int Size = 48;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;

    /// <summary>RGBA8, red in the lowest byte.</summary>
    public uint Color;

    /// <summary>The normal averaged over every vertex at the same position, so that the outline hull has no cracks.</summary>
    public Vector3 OutlineNormal;

    /// <summary>Packs a float colour into RGBA8.</summary>
    public static uint Pack(Platform.Color c) =>
        ColorMath.ToByte(c.r) | ((uint)ColorMath.ToByte(c.g) << 8) | ((uint)ColorMath.ToByte(c.b) << 16) | ((uint)ColorMath.ToByte(c.a) << 24);
}

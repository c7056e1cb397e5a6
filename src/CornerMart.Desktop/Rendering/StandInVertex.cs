using System.Numerics;
using System.Runtime.InteropServices;

namespace CornerMart.Desktop;

/// <summary>One vertex of a far good's stand-in, in world space, as the scene program reads it: 28 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct StandInVertex
{
    /// <summary>The size of one vertex in bytes.</summary>
    public const int Size = 28;

    public Vector3 Position;
    public Vector3 Normal;

    /// <summary>RGBA8, red in the lowest byte (see <see cref="GpuVertex.Pack"/>).</summary>
    public uint Color;
}

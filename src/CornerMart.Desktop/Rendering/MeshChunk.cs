namespace CornerMart.Desktop;

/// <summary>A piece of a mesh small enough for 16-bit indices.</summary>
internal sealed record MeshChunk(GpuVertex[] Vertices, ushort[] Indices);

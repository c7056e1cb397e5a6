/*
 * Turns an engine mesh into GPU buffers that the renderers draw chunk by chunk. Upload has
 * MeshSplitter cut the mesh into pieces that 16-bit indices can address, and the constructor gives
 * each piece its own vertex array. To draw, a caller binds a chunk, points the instance attributes
 * at its matrices with InstanceBuffer.Bind, and issues an instanced draw with the index count
 * returned.
 */
using CornerMart.Platform;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>One uploaded mesh: a vertex array with its vertex and index buffers for each chunk. It owns them.</summary>
internal sealed unsafe class GpuMesh : IGpuResource
{
    /// <summary>
    /// These four arrays run in parallel: one index names the same chunk in each.
    /// </summary>
    private readonly uint[] vertexArrays;
    private readonly uint[] vertexBuffers;
    private readonly uint[] indexBuffers;
    private readonly int[] indexCounts;

    private GpuMesh(MeshChunk[] chunks, int version)
    {
        Version = version;
        vertexArrays = new uint[chunks.Length];
        vertexBuffers = new uint[chunks.Length];
        indexBuffers = new uint[chunks.Length];
        indexCounts = new int[chunks.Length];
        for (var i = 0; i < chunks.Length; i++)
        {
            UploadChunk(i, chunks[i]);
        }
    }

    /// <inheritdoc />
    public int Version { get; }

    /// <inheritdoc />
    public int LastUsed { get; set; }

    /// <summary>Uploads an engine mesh, replacing an outdated copy.</summary>
    public static GpuMesh Upload(Mesh mesh, GpuMesh? outdated)
    {
        // The old buffers go first, so the caller must drop its reference to the outdated copy and
        // keep the one returned.
        outdated?.Dispose();
        var chunks = MeshSplitter.Split(mesh, out var dropped);
        // An incomplete triangle at the end of the index list counts as one too: 7 indices give at
        // least 1.
        if (dropped > 0)
        {
            Log.Warning($"Mesh '{mesh.name}': {dropped} triangles point past its vertices and are not drawn.");
        }

        return new GpuMesh(chunks, mesh.version);
    }

    /// <summary>How many chunks it has.</summary>
    public int ChunkCount => vertexArrays.Length;

    /// <summary>Binds a chunk's vertex array; answers its index count.</summary>
    public int Bind(int chunk)
    {
        Rlgl.EnableVertexArray(vertexArrays[chunk]);
        return indexCounts[chunk];
    }

    /// <inheritdoc />
    public void Dispose()
    {
        for (var i = 0; i < vertexArrays.Length; i++)
        {
            Rlgl.UnloadVertexArray(vertexArrays[i]);
            Rlgl.UnloadVertexBuffer(vertexBuffers[i]);
            Rlgl.UnloadVertexBuffer(indexBuffers[i]);
        }
    }

    private void UploadChunk(int i, MeshChunk chunk)
    {
        indexCounts[i] = chunk.Indices.Length;
        // The vertex array must stay bound until the end, because it records the attribute layouts
        // and the index buffer set below.
        vertexArrays[i] = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArrays[i]);
        fixed (GpuVertex* vertices = chunk.Vertices)
        {
            vertexBuffers[i] = Rlgl.LoadVertexBuffer(vertices, chunk.Vertices.Length * GpuVertex.Size, false);
        }

        // Offsets follow GpuVertex's field order: 12 + 12 + 8 + 4 + 12 bytes make its 48.
        Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, 0);
        Attribute(ShaderAttributes.Normal, 3, Rlgl.FLOAT, false, 12);
        Attribute(ShaderAttributes.Uv, 2, Rlgl.FLOAT, false, 24);
        // Normalized, so a byte of 255 reaches the shader as 1.0.
        Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, 32);
        Attribute(ShaderAttributes.OutlineNormal, 3, Rlgl.FLOAT, false, 36);
        fixed (ushort* indices = chunk.Indices)
        {
            indexBuffers[i] = Rlgl.LoadVertexBufferElement(indices, chunk.Indices.Length * sizeof(ushort), false);
        }

        InstanceBuffer.EnableAttributes();
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int offset)
    {
        // The attribute reads from the vertex buffer bound at this moment, so the chunk's buffer
        // must be loaded before this call.
        Rlgl.SetVertexAttribute(location, components, type, normalized, GpuVertex.Size, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}

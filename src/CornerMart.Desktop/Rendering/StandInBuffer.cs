using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The frame's stand-in vertices on the GPU (see <see cref="StandInBatch"/>): one dynamic vertex buffer, refilled each
/// frame, and one index buffer that joins each stand-in's vertices into its triangles, made once. It owns them and
/// their vertex array.
/// </summary>
internal sealed unsafe class StandInBuffer : IDisposable
{
    /// <summary>The most stand-ins one draw takes: as many as 16-bit indices reach.</summary>
    public const int MostPerDraw = 65536 / ProxyMeshes.VertexCount;

    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int capacity;

    /// <summary>Replaces the buffer's contents, growing it when needed.</summary>
    public void Upload(ReadOnlySpan<StandInVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        if (vertexArray == 0)
        {
            Create();
        }

        if (vertices.Length > capacity)
        {
            if (vertexBuffer != 0)
            {
                Rlgl.UnloadVertexBuffer(vertexBuffer);
            }

            capacity = Math.Max(vertices.Length, capacity * 2);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, capacity * StandInVertex.Size, true);
        }

        fixed (StandInVertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * StandInVertex.Size, 0);
        }
    }

    /// <summary>Draws a run of the stand-ins, with the instance that carries where they stand.</summary>
    public void Draw(InstanceBuffer instances, StandInRun run)
    {
        Rlgl.EnableVertexArray(vertexArray);
        var end = run.FirstVertex + run.VertexCount;
        for (var first = run.FirstVertex; first < end; first += MostPerDraw * ProxyMeshes.VertexCount)
        {
            var count = Math.Min(MostPerDraw, (end - first) / ProxyMeshes.VertexCount);
            Rlgl.EnableVertexBuffer(vertexBuffer);
            Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, first, 0);
            Attribute(ShaderAttributes.Normal, 3, Rlgl.FLOAT, false, first, 12);
            Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, first, 24);
            instances.Bind(run.Instance);
            Rlgl.DrawVertexArrayElementsInstanced(0, count * ProxyMeshes.Triangles.Length, null, 1);
            DrawCalls.Add();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(vertexArray);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexBuffer(indexBuffer);
        }
    }

    private void Create()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var box = ProxyMeshes.Triangles;
        var indices = new ushort[MostPerDraw * box.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)((i / box.Length * ProxyMeshes.VertexCount) + box[i % box.Length]);
        }

        fixed (ushort* data = indices)
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }

        Rlgl.EnableVertexAttribute(ShaderAttributes.Position);
        Rlgl.EnableVertexAttribute(ShaderAttributes.Normal);
        Rlgl.EnableVertexAttribute(ShaderAttributes.Color);
        InstanceBuffer.EnableAttributes();
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int firstVertex, int offset) =>
        Rlgl.SetVertexAttribute(location, components, type, normalized, StandInVertex.Size, (firstVertex * StandInVertex.Size) + offset);
}

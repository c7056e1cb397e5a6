using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The frame's stand-in vertices on the GPU (see <see cref="StandInBatch"/>): one dynamic vertex buffer, refilled each
/// frame, and one index buffer that joins every four vertices into a quad, made once. It owns them and their vertex array.
/// </summary>
internal sealed unsafe class StandInBuffer : IDisposable
{
    /// <summary>The most vertices one draw takes: as many quads as 16-bit indices reach.</summary>
    public const int MostVerticesPerDraw = 65536;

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

    /// <summary>Draws a run of the vertices as quads, with the instance that carries where they stand.</summary>
    public void Draw(InstanceBuffer instances, StandInRun run)
    {
        Rlgl.EnableVertexArray(vertexArray);
        for (var first = run.FirstVertex; first < run.FirstVertex + run.VertexCount; first += MostVerticesPerDraw)
        {
            var count = Math.Min(MostVerticesPerDraw, run.FirstVertex + run.VertexCount - first);
            Rlgl.EnableVertexBuffer(vertexBuffer);
            Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, first, 0);
            Attribute(ShaderAttributes.Normal, 3, Rlgl.FLOAT, false, first, 12);
            Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, first, 24);
            instances.Bind(run.Instance);
            Rlgl.DrawVertexArrayElementsInstanced(0, count / 4 * 6, null, 1);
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
        var indices = new ushort[MostVerticesPerDraw / 4 * 6];
        // The corners go round a side anticlockwise as seen from outside along the world's axes (x, y, z = x cross y),
        // so its triangles take them the other way round, as the mesh splitter winds every face.
        ReadOnlySpan<int> quad = [0, 2, 1, 0, 3, 2];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (ushort)((i / 6 * 4) + quad[i % 6]);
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

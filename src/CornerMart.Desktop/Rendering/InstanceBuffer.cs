using System.Numerics;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The frame's per-instance matrices in one dynamic vertex buffer, which it owns. System.Numerics stores a
/// matrix row by row, which is exactly the column-by-column layout a GLSL mat4 attribute reads, so the
/// matrices go up untouched.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    private const int MatrixSize = 64;
    private uint buffer;
    private int capacity;

    /// <summary>Replaces the buffer's contents, growing it when needed.</summary>
    public void Upload(ReadOnlySpan<Matrix4x4> matrices)
    {
        if (matrices.Length > capacity)
        {
            Dispose();
            capacity = Math.Max(matrices.Length, capacity * 2);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * MatrixSize, true);
        }

        fixed (Matrix4x4* data = matrices)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, matrices.Length * MatrixSize, 0);
        }
    }

    /// <summary>Points the bound vertex array's instance attributes at the matrices from one index on.</summary>
    public void Bind(int firstInstance)
    {
        Rlgl.EnableVertexBuffer(buffer);
        for (var column = 0u; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(ShaderAttributes.Model + column, 4, Rlgl.FLOAT, false, MatrixSize, (firstInstance * MatrixSize) + ((int)column * 16));
        }
    }

    /// <summary>Turns on the instance attributes of the bound vertex array, one step per instance.</summary>
    public static void EnableAttributes()
    {
        for (var column = 0u; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(ShaderAttributes.Model + column);
            Rlgl.SetVertexAttributeDivisor(ShaderAttributes.Model + column, 1);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (buffer != 0)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }
}

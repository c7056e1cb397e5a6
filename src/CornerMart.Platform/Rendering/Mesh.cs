using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours. The renderer uploads a mesh
/// once and again whenever <see cref="version"/> moves.
/// </summary>
public sealed class Mesh(string name)
{
    private Vector3[] meshVertices = [];
    private Vector3[] meshNormals = [];
    private Vector2[] meshUvs = [];
    private Color[] meshColors = [];
    private int[] meshTriangles = [];

    /// <summary>The mesh's name, for logs.</summary>
    public string name { get; } = name;

    /// <summary>Bumped by every change, so the renderer knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>Vertex positions in local space.</summary>
    public Vector3[] vertices
    {
        get => meshVertices;
        set => Change(() => meshVertices = value);
    }

    /// <summary>Vertex normals, one per vertex.</summary>
    public Vector3[] normals
    {
        get => meshNormals;
        set => Change(() => meshNormals = value);
    }

    /// <summary>Texture coordinates, one per vertex (empty when untextured).</summary>
    public Vector2[] uv
    {
        get => meshUvs;
        set => Change(() => meshUvs = value);
    }

    /// <summary>Vertex colours, one per vertex (empty means white).</summary>
    public Color[] colors
    {
        get => meshColors;
        set => Change(() => meshColors = value);
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => meshTriangles;
        set => Change(() => meshTriangles = value);
    }

    /// <summary>The smallest box around every vertex, in local space.</summary>
    public (Vector3 Min, Vector3 Max) bounds { get; private set; }

    private void Change(Action set)
    {
        set();
        version++;
        RecalculateBounds();
    }

    private void RecalculateBounds()
    {
        if (meshVertices.Length == 0)
        {
            bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in meshVertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        bounds = (min, max);
    }
}

using System.Globalization;
using System.Numerics;

namespace CornerMart.Platform;

/// <summary>The mesh a graphic builds for the renderer: coloured vertices and triangles, reused between rebuilds.</summary>
public sealed class UIVertexBuffer
{
    private readonly List<UIVertex> vertexList = [];
    private readonly List<int> indexList = [];

    /// <summary>The vertices added since the last clear.</summary>
    public IReadOnlyList<UIVertex> vertices => vertexList;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> indices => indexList;

    /// <summary>How many vertices there are.</summary>
    public int currentVertCount => vertexList.Count;

    /// <summary>How many indices there are (three per triangle).</summary>
    public int currentIndexCount => indexList.Count;

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        vertexList.Clear();
        indexList.Clear();
    }

    /// <summary>Adds a vertex with a texture coordinate.</summary>
    public void AddVert(Vector3 position, Color color, Vector2 uv) => vertexList.Add(new UIVertex(position, color, uv));

    /// <summary>Adds an untextured vertex.</summary>
    public void AddVert(Vector3 position, Color color) => vertexList.Add(new UIVertex(position, color, Vector2.Zero));

    /// <summary>Adds a triangle of three vertex indices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var count = vertexList.Count;
        if ((uint)a >= count || (uint)b >= count || (uint)c >= count)
        {
            throw new ArgumentOutOfRangeException(nameof(a), string.Create(CultureInfo.InvariantCulture, $"Triangle ({a}, {b}, {c}) refers past the {count} vertices."));
        }

        indexList.Add(a);
        indexList.Add(b);
        indexList.Add(c);
    }

    /// <summary>Adds an axis-aligned rectangle as two triangles, with the matching part of the texture.</summary>
    /// <param name="area">The rectangle in the element's space.</param>
    /// <param name="uvMin">Texture coordinate of the area's top-left corner.</param>
    /// <param name="uvMax">Texture coordinate of the area's bottom-right corner.</param>
    /// <param name="color">The colour of all four corners.</param>
    public void AddRect(Rect area, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var first = vertexList.Count;
        AddVert(new Vector3(area.xMin, area.yMin, 0f), color, new Vector2(uvMin.X, uvMax.Y));
        AddVert(new Vector3(area.xMin, area.yMax, 0f), color, uvMin);
        AddVert(new Vector3(area.xMax, area.yMax, 0f), color, new Vector2(uvMax.X, uvMin.Y));
        AddVert(new Vector3(area.xMax, area.yMin, 0f), color, uvMax);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }
}

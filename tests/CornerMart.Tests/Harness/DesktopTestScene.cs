using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Small meshes and renderers for the renderer's tests.</summary>
internal static class DesktopTestScene
{
    /// <summary>A quad in the z = 0 plane facing -Z (towards a camera looking along +Z), wound clockwise as seen from the front.</summary>
    public static Mesh QuadFacingBack(string name = "quad") => new(name)
    {
        vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>A cube of side 1 around the origin, one flat normal per face.</summary>
    public static Mesh Cube(string name = "cube")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            var first = vertices.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add((normal + (u * a) + (v * b)) * 0.5f);
                normals.Add(normal);
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new Mesh(name) { vertices = [.. vertices], normals = [.. normals], triangles = [.. triangles] };
    }

    /// <summary>An object with a renderer at a position.</summary>
    public static MeshRenderer Renderer(string name, Mesh mesh, Vector3 position, bool isStatic, params Material[] materials)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = position;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.materials = materials;
        renderer.isStatic = isStatic;
        return renderer;
    }

    /// <summary>A camera at the origin looking along +Z.</summary>
    public static Camera CameraAtOrigin()
    {
        var gameObject = new GameObject("Main Camera") { tag = "MainCamera" };
        return gameObject.AddComponent<Camera>();
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>How dark the shades drawn in the scene make a point of a surface, worked out from their meshes as the renderer would.</summary>
internal static class Shades
{
    // How far off a shade's plane a point may be and still lie on it.
    private const float OnPlane = 0.003f;

    /// <summary>The renderers that draw shades and are on.</summary>
    public static IEnumerable<MeshRenderer> Renderers() =>
        EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.enabled && r.materials is [{ kind: MaterialKind.Shade }, ..]);

    /// <summary>How much of the light the shades take from a point, 0 (none) to 1 (black).</summary>
    public static float At(Vector3 point)
    {
        var light = 1f;
        foreach (var renderer in Renderers())
        {
            var material = renderer.materials[0];
            var mesh = renderer.mesh!;
            var world = renderer.transform.localToWorldMatrix;
            var t = mesh.triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                if (Weights(point, Vector3.Transform(mesh.vertices[t[i]], world), Vector3.Transform(mesh.vertices[t[i + 1]], world), Vector3.Transform(mesh.vertices[t[i + 2]], world)) is { } w)
                {
                    var alpha = (mesh.colors[t[i]].a * w.X) + (mesh.colors[t[i + 1]].a * w.Y) + (mesh.colors[t[i + 2]].a * w.Z);
                    light *= 1f - (alpha * material.color.a);
                }
            }
        }

        return 1f - light;
    }

    // The point's barycentric weights in a triangle whose plane it lies on, or null.
    private static Vector3? Weights(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f || MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), p - a)) > OnPlane)
        {
            return null;
        }

        var area = normal.LengthSquared();
        var wa = Vector3.Dot(Vector3.Cross(c - b, p - b), normal) / area;
        var wb = Vector3.Dot(Vector3.Cross(a - c, p - c), normal) / area;
        var wc = 1f - wa - wb;
        return wa >= 0f && wb >= 0f && wc > 0f ? new Vector3(wa, wb, wc) : null;
    }
}

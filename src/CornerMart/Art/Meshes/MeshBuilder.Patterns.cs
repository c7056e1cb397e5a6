using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Faces that show a pattern of the surface texture, measured in metres.
public sealed partial class MeshBuilder
{
    private SurfacePattern? pattern;

    /// <summary>
    /// Gives the faces added until the returned scope is disposed (and that bring no texture coordinates of their own)
    /// the coordinates of a <see cref="SurfaceTexture"/> pattern, in metres of this builder's space: walls take it
    /// upright, floors and ceilings along X and Z, and streaky patterns (wood, brushed metal) run along a face's longer
    /// side. Faces stay whole: the renderer repeats a band of the picture up them (see <see cref="SurfaceTexture.Uv"/>).
    /// </summary>
    public IDisposable Patterned(SurfacePattern surface)
    {
        var outer = pattern;
        pattern = surface;
        return new PatternScope(this, outer);
    }

    private void AddPatterned(List<Vector3> points, Vector3 normal, Color color, SurfacePattern surface)
    {
        var (across, up) = PatternAxes(points, normal, surface);
        var (bottom, _) = Extent(points, up);
        var coords = points.Select(p => SurfaceTexture.Uv(surface, Vector3.Dot(p, across), Vector3.Dot(p, up), bottom)).ToList();
        AddFan(points, coords, normal, color);
    }

    private static (Vector3 Across, Vector3 Up) PatternAxes(List<Vector3> points, Vector3 normal, SurfacePattern surface)
    {
        var flat = MathF.Abs(normal.Y) > 0.7f;
        var across = flat ? Vector3.UnitX : Vector3.Normalize(new Vector3(normal.Z, 0f, -normal.X));
        var up = flat ? Vector3.UnitZ : Vector3.UnitY;
        var streaky = surface is SurfacePattern.Wood or SurfacePattern.BrushedMetal;
        if (streaky && Span(Extent(points, up)) > Span(Extent(points, across)))
        {
            (across, up) = (up, across);
        }

        return (across, up);
    }

    private static float Span((float Low, float High) extent) => extent.High - extent.Low;

    private static (float Low, float High) Extent(List<Vector3> points, Vector3 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var p in points)
        {
            var d = Vector3.Dot(p, axis);
            (low, high) = (MathF.Min(low, d), MathF.Max(high, d));
        }

        return (low, high);
    }

    private sealed class PatternScope(MeshBuilder builder, SurfacePattern? outer) : IDisposable
    {
        private bool closed;

        public void Dispose()
        {
            if (!closed)
            {
                closed = true;
                builder.pattern = outer;
            }
        }
    }
}

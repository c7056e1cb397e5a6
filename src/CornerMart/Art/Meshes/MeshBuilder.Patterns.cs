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
    /// side. Faces are cut into rows one band high, which is what lets a band of the picture repeat both ways.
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
        var (low, high) = Extent(points, up);
        const float band = SurfaceTexture.BandHeight;
        var first = (int)MathF.Floor((low / band) + 1e-4f);
        var last = (int)MathF.Ceiling((high / band) - 1e-4f);
        for (var row = first; row < last; row++)
        {
            var piece = Clip(Clip(points, up, row * band, 1f), up, (row + 1) * band, -1f);
            if (piece.Count < 3)
            {
                continue;
            }

            // Rows count up from the bottom while the picture's bands read from the top down.
            var coords = piece
                .Select(p => SurfaceTexture.Uv(surface, Vector3.Dot(p, across) + (row * SurfaceTexture.RowShift), 1f - ((Vector3.Dot(p, up) / band) - row)))
                .ToList();
            AddFan(piece, coords, normal, color);
        }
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

    // The part of a convex polygon on one side of a plane across the axis: where side * (p . axis - at) >= 0.
    private static List<Vector3> Clip(List<Vector3> points, Vector3 axis, float at, float side)
    {
        var kept = new List<Vector3>(points.Count + 2);
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            var (da, db) = (side * (Vector3.Dot(a, axis) - at), side * (Vector3.Dot(b, axis) - at));
            if (da >= 0f)
            {
                Keep(kept, a);
            }

            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                Keep(kept, Vector3.Lerp(a, b, da / (da - db)));
            }
        }

        while (kept.Count > 1 && Vector3.DistanceSquared(kept[0], kept[^1]) < MergeDistanceSquared)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        return kept;
    }

    private static void Keep(List<Vector3> kept, Vector3 point)
    {
        if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], point) >= MergeDistanceSquared)
        {
            kept.Add(point);
        }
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

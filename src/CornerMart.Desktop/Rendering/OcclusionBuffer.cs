using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>
/// A small depth picture of the big opaque surfaces in view (walls, panels), drawn on the CPU whenever the view or
/// they change, so that what stands wholly behind them (the goods and customers of the rooms behind a wall) is never
/// sent to the GPU. It holds inverse view depth per pixel (larger is nearer, 0 is nothing). Surfaces are sampled at
/// pixel centres and boxes are tested one pixel wider all round, so only a gap narrower than a pixel between two
/// surfaces can hide what shows through it.
/// </summary>
internal sealed class OcclusionBuffer
{
    /// <summary>The picture's width in pixels; its height follows the view's shape.</summary>
    public const int Width = 256;

    // A box must stand this much (relative inverse depth) behind a surface to count as hidden by it.
    private const float Margin = 1e-3f;

    // 0, 1, 2... across the lanes of a vector.
    private static readonly Vector<float> LaneIndices = Vector.ConvertToSingle(Vector<int>.Indices);

    // Shared by every buffer, so that no two pictures ever have the same version.
    private static int pictures;

    private readonly Vector4[] clipped = new Vector4[4];
    private float[] depth = [];
    private int height;
    private Matrix4x4 viewProjection;
    private float near;
    private int occluders = -1;

    /// <summary>
    /// Moves whenever a picture is begun afresh, whose occluders must then be drawn; what was tested against the same
    /// version, of this buffer or any other, would test the same again.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// Begins the picture for a view-projection matrix, a view's aspect ratio and its near plane distance, of the
    /// occluders at a version that moves whenever they change. When the last picture was of the very same view
    /// and occluders it is kept with its <see cref="Version"/>, and they need not be drawn again; otherwise it is emptied.
    /// </summary>
    public void Begin(Matrix4x4 viewProjectionMatrix, float aspect, float nearPlane, int occludersVersion)
    {
        var rows = Math.Clamp((int)MathF.Round(Width / Math.Max(aspect, 0.1f)), 1, Width * 4);
        if (rows == height && viewProjectionMatrix == viewProjection && nearPlane == near && occludersVersion == occluders)
        {
            return;
        }

        Version = Interlocked.Increment(ref pictures);
        viewProjection = viewProjectionMatrix;
        near = nearPlane;
        occluders = occludersVersion;
        height = rows;
        if (depth.Length != Width * height)
        {
            depth = new float[Width * height];
        }
        else
        {
            Array.Clear(depth);
        }
    }

    /// <summary>Draws world-space triangles (three corners each) whose front faces the eye, by their face normals.</summary>
    public void Draw(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector3> normals, Vector3 eye)
    {
        for (var t = 0; t < normals.Length; t++)
        {
            var a = corners[3 * t];
            if (Vector3.Dot(normals[t], eye - a) > 0f)
            {
                var (ca, cb, cc) = (Clip(a), Clip(corners[(3 * t) + 1]), Clip(corners[(3 * t) + 2]));
                if (!BeyondASide(ca, cb, cc))
                {
                    DrawClipped(ca, cb, cc);
                }
            }
        }
    }

    /// <summary>Whether a world box lies wholly behind what has been drawn; a box reaching the near plane never does.</summary>
    public bool Hides(Vector3 min, Vector3 max)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue, nearest = 0f;

        // The corners' clip coordinates are the first corner's plus the box's edges carried through the matrix.
        var origin = Clip(min);
        var size = max - min;
        var (alongX, alongY, alongZ) = (Row(1) * size.X, Row(2) * size.Y, Row(3) * size.Z);
        for (var i = 0; i < 8; i++)
        {
            var clip = origin + ((i & 1) == 0 ? Vector4.Zero : alongX) + ((i & 2) == 0 ? Vector4.Zero : alongY) + ((i & 4) == 0 ? Vector4.Zero : alongZ);
            if (clip.W <= near)
            {
                return false;
            }

            var inverseW = 1f / clip.W;
            var (x, y) = ToPixels(clip, inverseW);
            x0 = MathF.Min(x0, x);
            y0 = MathF.Min(y0, y);
            x1 = MathF.Max(x1, x);
            y1 = MathF.Max(y1, y);
            nearest = MathF.Max(nearest, inverseW);
        }

        // One pixel more all round: where a surface's edge crosses a pixel whose centre it covers, the open side of
        // the edge shows in the next pixel.
        var (left, bottom) = (Math.Max(0, (int)MathF.Floor(x0) - 1), Math.Max(0, (int)MathF.Floor(y0) - 1));
        var (right, top) = (Math.Min(Width - 1, (int)MathF.Ceiling(x1)), Math.Min(height - 1, (int)MathF.Ceiling(y1)));
        var limit = nearest * (1f + Margin);
        for (var y = bottom; y <= top; y++)
        {
            if (AnyAtOrBelow(depth.AsSpan((y * Width) + left, Math.Max(0, right - left + 1)), limit))
            {
                return false;
            }
        }

        return left <= right && bottom <= top;
    }

    // Whether a triangle lies wholly beyond one side of the view, where it covers no pixel: cutting it at the near
    // plane only adds corners between its own, on the same side.
    private static bool BeyondASide(Vector4 a, Vector4 b, Vector4 c) =>
        (a.X < -a.W && b.X < -b.W && c.X < -c.W) || (a.X > a.W && b.X > b.W && c.X > c.W)
        || (a.Y < -a.W && b.Y < -b.W && c.Y < -c.W) || (a.Y > a.W && b.Y > b.W && c.Y > c.W);

    private Vector4 Clip(Vector3 world) => Vector4.Transform(new Vector4(world, 1f), viewProjection);

    // What one world unit along an axis (1 = X, 2 = Y, 3 = Z) adds to clip coordinates.
    private Vector4 Row(int axis) => axis switch
    {
        1 => new Vector4(viewProjection.M11, viewProjection.M12, viewProjection.M13, viewProjection.M14),
        2 => new Vector4(viewProjection.M21, viewProjection.M22, viewProjection.M23, viewProjection.M24),
        _ => new Vector4(viewProjection.M31, viewProjection.M32, viewProjection.M33, viewProjection.M34),
    };

    private (float X, float Y) ToPixels(Vector4 clip, float inverseW) =>
        (((clip.X * inverseW) + 1f) * 0.5f * Width, ((clip.Y * inverseW) + 1f) * 0.5f * height);

    // Cuts the triangle at the near plane (a polygon of up to four corners), then draws it as a fan.
    private void DrawClipped(Vector4 a, Vector4 b, Vector4 c)
    {
        var count = 0;
        Span<Vector4> input = [a, b, c];
        for (var i = 0; i < 3; i++)
        {
            var from = input[i];
            var to = input[(i + 1) % 3];
            if (from.W >= near)
            {
                clipped[count++] = from;
            }

            if ((from.W >= near) != (to.W >= near))
            {
                clipped[count++] = Vector4.Lerp(from, to, (near - from.W) / (to.W - from.W));
            }
        }

        for (var i = 2; i < count; i++)
        {
            Fill(clipped[0], clipped[i - 1], clipped[i]);
        }
    }

    // Barycentric weights and inverse depth are affine on the screen: per row, the three weights bound the span of
    // pixel centres inside the triangle, and depth steps along it.
    private void Fill(Vector4 a, Vector4 b, Vector4 c)
    {
        var (da, db, dc) = (1f / a.W, 1f / b.W, 1f / c.W);
        var (ax, ay) = ToPixels(a, da);
        var (bx, by) = ToPixels(b, db);
        var (cx, cy) = ToPixels(c, dc);
        var area = ((bx - ax) * (cy - ay)) - ((by - ay) * (cx - ax));
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        var inverse = 1f / area;
        var wa = new Affine((by - cy) * inverse, (cx - bx) * inverse, ((bx * cy) - (by * cx)) * inverse);
        var wb = new Affine((cy - ay) * inverse, (ax - cx) * inverse, ((cx * ay) - (cy * ax)) * inverse);
        var wc = new Affine(-wa.X - wb.X, -wa.Y - wb.Y, 1f - wa.C - wb.C);
        var d = new Affine((wa.X * da) + (wb.X * db) + (wc.X * dc), (wa.Y * da) + (wb.Y * db) + (wc.Y * dc), (wa.C * da) + (wb.C * db) + (wc.C * dc));
        var bottom = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
        var top = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
        for (var y = bottom; y <= top; y++)
        {
            var py = y + 0.5f;
            float lo = 0f, hi = Width;
            if (!wa.Clamp(py, ref lo, ref hi) || !wb.Clamp(py, ref lo, ref hi) || !wc.Clamp(py, ref lo, ref hi))
            {
                continue;
            }

            var first = Math.Max(0, (int)MathF.Ceiling(lo - 0.5f));
            var last = Math.Min(Width - 1, (int)MathF.Floor(hi - 0.5f));
            if (first <= last)
            {
                RaiseSpan(depth.AsSpan((y * Width) + first, last - first + 1), d.At(first + 0.5f, py), d.X);
            }
        }
    }

    // Whether any pixel of a row is as far as the limit or further (or empty), several pixels at a time.
    private static bool AnyAtOrBelow(ReadOnlySpan<float> row, float limit)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var limits = new Vector<float>(limit);
            for (; x + Vector<float>.Count <= row.Length; x += Vector<float>.Count)
            {
                if (Vector.LessThanOrEqualAny(new Vector<float>(row[x..]), limits))
                {
                    return true;
                }
            }
        }

        for (; x < row.Length; x++)
        {
            if (row[x] <= limit)
            {
                return true;
            }
        }

        return false;
    }

    // Keeps the nearer of each pixel and a depth that starts at a value and steps along the row, several pixels at a time.
    private static void RaiseSpan(Span<float> row, float start, float step)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated && row.Length >= Vector<float>.Count)
        {
            var values = new Vector<float>(start) + (LaneIndices * step);
            var stride = new Vector<float>(step * Vector<float>.Count);
            for (; x + Vector<float>.Count <= row.Length; x += Vector<float>.Count, values += stride)
            {
                var target = row[x..];
                Vector.Max(new Vector<float>(target), values).CopyTo(target);
            }
        }

        for (; x < row.Length; x++)
        {
            row[x] = MathF.Max(row[x], start + (x * step));
        }
    }

    /// <summary>A value affine on the screen: X per pixel across, Y per pixel up, C at the origin.</summary>
    private readonly record struct Affine(float X, float Y, float C)
    {
        // Where the value is zero on a row, as a product: a division per row and edge would cost more than the span.
        private readonly float negativeInverseX = X != 0f ? -1f / X : 0f;

        public float At(float x, float y) => (X * x) + (Y * y) + C;

        // Narrows [lo, hi] to the x where the value is not negative on row y; false when nothing is left.
        public bool Clamp(float y, ref float lo, ref float hi)
        {
            var at = (Y * y) + C;
            if (X > 0f)
            {
                lo = MathF.Max(lo, at * negativeInverseX);
            }
            else if (X < 0f)
            {
                hi = MathF.Min(hi, at * negativeInverseX);
            }
            else if (at < 0f)
            {
                return false;
            }

            return lo <= hi;
        }
    }
}

using SkiaSharp;

namespace CornerMart;

/// <summary>
/// A canvas with the few strokes the painted art is made of: shapes filled flat or with a light-to-base gradient,
/// outlined in warm ink, with soft shadows. It owns the paths it makes and frees them when the painting ends.
/// </summary>
internal sealed class Sketch : IDisposable
{
    /// <summary>Width of the ink outline of an icon's shapes, in icon units.</summary>
    public const float OutlineWidth = 4f;

    private readonly List<IDisposable> owned = [];

    public Sketch(SKCanvas canvas) => Canvas = canvas;

    /// <summary>The canvas underneath, for anything the helpers do not cover.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>A path from a builder.</summary>
    public SKPath Path(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return Own(builder.Detach());
    }

    /// <summary>A rectangle by its top left corner and size, with rounded corners when a radius is given.</summary>
    public SKPath Rect(float x, float y, float width, float height, float radius = 0f) => Path(b =>
    {
        var rect = SKRect.Create(x, y, width, height);
        if (radius > 0f)
        {
            b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        }
        else
        {
            b.AddRect(rect, SKPathDirection.Clockwise);
        }
    });

    /// <summary>A circle.</summary>
    public SKPath Circle(float cx, float cy, float radius) => Path(b => b.AddCircle(cx, cy, radius, SKPathDirection.Clockwise));

    /// <summary>An ellipse by its centre and radii.</summary>
    public SKPath Oval(float cx, float cy, float rx, float ry) =>
        Path(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    /// <summary>A closed polygon through x, y pairs.</summary>
    public SKPath Polygon(params float[] xy) => Path(b => b.AddPoly(Points(xy), close: true));

    /// <summary>An open line through x, y pairs, for strokes.</summary>
    public SKPath Polyline(params float[] xy) => Path(b => b.AddPoly(Points(xy), close: false));

    /// <summary>A star of a number of points, the first pointing up, its inner corners softened.</summary>
    public SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var angle = (MathF.PI * i / points) - (MathF.PI / 2f);
            var radius = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + (radius * MathF.Cos(angle));
            xy[(2 * i) + 1] = cy + (radius * MathF.Sin(angle));
        }

        return Polygon(xy);
    }

    /// <summary>The area two paths share, cover together, or the first covers without the second.</summary>
    public SKPath Combine(SKPath a, SKPath b, SKPathOp op) => Own(a.Op(b, op) ?? new SKPath(a));

    /// <summary>A path moved, turned about a point and scaled about it.</summary>
    public SKPath Transformed(SKPath path, float dx, float dy, float degrees = 0f, float cx = 0f, float cy = 0f)
    {
        var matrix = SKMatrix.CreateRotationDegrees(degrees, cx, cy).PostConcat(SKMatrix.CreateTranslation(dx, dy));
        var moved = Own(new SKPath());
        path.Transform(matrix, moved);
        return moved;
    }

    /// <summary>Fills a path flat.</summary>
    public void Fill(SKPath path, SKColor color)
    {
        using var paint = Brush(color);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a path with a vertical gradient over its bounds.</summary>
    public void Fill(SKPath path, SKColor top, SKColor bottom)
    {
        var bounds = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, bounds.Top), new SKPoint(0f, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = Brush(SKColors.White);
        paint.Shader = shader;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Strokes a path with round ends and joins.</summary>
    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var paint = Brush(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width) =>
        Stroke(Polyline(x1, y1, x2, y2), color, width);

    /// <summary>The look of an icon's part: lit from above (lighter at the top) and outlined in ink.</summary>
    public void Body(SKPath path, SKColor color, float outline = OutlineWidth)
    {
        Fill(path, Swatch.Lighten(color, 0.22f), Swatch.Darken(color, 0.06f));
        Stroke(path, Swatch.Ink, outline);
    }

    /// <summary>A soft blurred fill: shadows under shapes and glows around them.</summary>
    public void Blurred(SKPath path, SKColor color, float sigma)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = Brush(color);
        paint.MaskFilter = blur;
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Draws inside a path only.</summary>
    public void Clipped(SKPath clip, Action draw)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, antialias: true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws with a soft shadow under everything drawn.</summary>
    public void Shadowed(Action draw, float dy = 3f, float sigma = 2.5f, float alpha = 0.3f)
    {
        using var filter = SKImageFilter.CreateDropShadow(0f, dy, sigma, sigma, Swatch.Fade(SKColors.Black, alpha));
        using var paint = new SKPaint { ImageFilter = filter };
        Canvas.SaveLayer(paint);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws turned by an angle about a point.</summary>
    public void Turned(float degrees, float cx, float cy, Action draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        draw();
        Canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var item in owned)
        {
            item.Dispose();
        }

        owned.Clear();
    }

    private static SKPaint Brush(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    private static SKPoint[] Points(float[] xy)
    {
        var points = new SKPoint[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new SKPoint(xy[2 * i], xy[(2 * i) + 1]);
        }

        return points;
    }

    private SKPath Own(SKPath path)
    {
        owned.Add(path);
        return path;
    }
}

using SkiaSharp;

namespace CornerMart;

/// <summary>Small drawings several pictures share: coins, stars, sparkles, arrows, boxes and card packs.</summary>
internal static class Motifs
{
    /// <summary>A gold coin with a raised rim and the currency sign.</summary>
    public static void Coin(Sketch s, float cx, float cy, float r)
    {
        var coin = s.Circle(cx, cy, r);
        s.Fill(coin, Swatch.Lighten(Swatch.Gold, 0.3f), Swatch.Darken(Swatch.Gold, 0.12f));
        s.Stroke(s.Circle(cx, cy, r * 0.76f), Swatch.Darken(Swatch.Gold, 0.25f), r * 0.08f);
        Yen(s, cx, cy, r * 0.9f, Swatch.Darken(Swatch.Gold, 0.4f), r * 0.13f);
        s.Clipped(coin, () => s.Fill(s.Oval(cx - (r * 0.35f), cy - (r * 0.5f), r * 0.32f, r * 0.16f), Swatch.Fade(SKColors.White, 0.55f)));
        s.Stroke(coin, Swatch.Ink, Sketch.OutlineWidth);
    }

    /// <summary>The currency sign drawn as strokes: a Y with two bars, centred on a point and fitting a square of a size.</summary>
    public static void Yen(Sketch s, float cx, float cy, float size, SKColor color, float width)
    {
        var h = size / 2f;
        s.Stroke(s.Polyline(cx - (h * 0.55f), cy - (h * 0.8f), cx, cy - (h * 0.05f), cx + (h * 0.55f), cy - (h * 0.8f)), color, width);
        s.Line(cx, cy - (h * 0.05f), cx, cy + (h * 0.8f), color, width);
        s.Line(cx - (h * 0.45f), cy + (h * 0.12f), cx + (h * 0.45f), cy + (h * 0.12f), color, width * 0.85f);
        s.Line(cx - (h * 0.45f), cy + (h * 0.45f), cx + (h * 0.45f), cy + (h * 0.45f), color, width * 0.85f);
    }

    /// <summary>A plump star with a shine.</summary>
    public static void Star(Sketch s, float cx, float cy, float r, SKColor color)
    {
        var star = s.Star(cx, cy, r, r * 0.5f);
        s.Fill(star, Swatch.Lighten(color, 0.35f), Swatch.Darken(color, 0.1f));
        s.Clipped(star, () => s.Fill(s.Oval(cx - (r * 0.2f), cy - (r * 0.35f), r * 0.25f, r * 0.14f), Swatch.Fade(SKColors.White, 0.6f)));
        s.Stroke(star, Swatch.Ink, MathF.Min(Sketch.OutlineWidth, r * 0.2f));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Sketch s, float cx, float cy, float r, SKColor color)
    {
        var k = r * 0.22f;
        s.Fill(s.Polygon(cx, cy - r, cx + k, cy - k, cx + r, cy, cx + k, cy + k, cx, cy + r, cx - k, cy + k, cx - r, cy, cx - k, cy - k), color);
    }

    /// <summary>A thick arrow pointing down with its tip at a point, outlined in ink.</summary>
    public static void ArrowDown(Sketch s, float tipX, float tipY, float length, float width, SKColor color)
    {
        var head = width * 1.05f;
        var shaft = width * 0.42f;
        var neck = tipY - (width * 0.95f);
        var top = tipY - length;
        var arrow = s.Polygon(
            tipX - shaft, top, tipX + shaft, top, tipX + shaft, neck, tipX + head, neck,
            tipX, tipY, tipX - head, neck, tipX - shaft, neck);
        s.Body(arrow, color);
    }

    /// <summary>A closed cardboard box seen from the front and a little above, with its tape.</summary>
    public static void Box(Sketch s, float x, float y, float width, float height)
    {
        var lid = height * 0.28f;
        var front = s.Rect(x, y + lid, width, height - lid, 4f);
        var top = s.Polygon(x, y + lid, x + (width * 0.12f), y, x + (width * 0.88f), y, x + width, y + lid);
        s.Body(top, Swatch.Lighten(Swatch.Cardboard, 0.25f));
        s.Body(front, Swatch.Cardboard);
        var mid = x + (width / 2f);
        var tape = width * 0.09f;
        s.Fill(s.Rect(mid - tape, y + lid + 2f, tape * 2f, (height - lid) * 0.45f), Swatch.Lighten(Swatch.Cardboard, 0.45f));
        s.Fill(s.Polygon(mid - tape, y + lid, mid - (tape * 0.8f), y + 2f, mid + (tape * 0.8f), y + 2f, mid + tape, y + lid), Swatch.Lighten(Swatch.Cardboard, 0.55f));
        s.Stroke(top, Swatch.Ink, Sketch.OutlineWidth);
        s.Stroke(front, Swatch.Ink, Sketch.OutlineWidth);
    }

    /// <summary>A foil card pack, crimped at both ends, with a diamond emblem; centred on a point.</summary>
    public static void Pack(Sketch s, float cx, float cy, float width, float height, SKColor foil)
    {
        var crimp = height * 0.09f;
        float left = cx - (width / 2f), right = cx + (width / 2f), top = cy - (height / 2f), bottom = cy + (height / 2f);
        var body = s.Path(b =>
        {
            b.MoveTo(left + 4f, top + crimp);
            b.LineTo(right - 4f, top + crimp);
            b.QuadTo(right + 3f, cy, right - 4f, bottom - crimp);
            b.LineTo(left + 4f, bottom - crimp);
            b.QuadTo(left - 3f, cy, left + 4f, top + crimp);
            b.Close();
        });
        Crimp(s, left, right, top + crimp + 2f, top, foil);
        Crimp(s, left, right, bottom - crimp - 2f, bottom, foil);
        s.Fill(body, Swatch.Lighten(foil, 0.3f), Swatch.Darken(foil, 0.12f));
        s.Clipped(body, () =>
        {
            s.Fill(s.Polygon(left, top + (height * 0.55f), left + (width * 0.55f), top, left + (width * 0.8f), top, left, top + (height * 0.8f)), Swatch.Fade(SKColors.White, 0.22f));
        });
        var d = width * 0.26f;
        var diamond = s.Polygon(cx, cy - (d * 1.25f), cx + d, cy, cx, cy + (d * 1.25f), cx - d, cy);
        s.Fill(diamond, Swatch.Lighten(foil, 0.75f), Swatch.Lighten(foil, 0.5f));
        s.Stroke(diamond, Swatch.Darken(foil, 0.35f), 2.5f);
        Star(s, cx, cy, d * 0.55f, Swatch.Gold);
        s.Stroke(body, Swatch.Ink, Sketch.OutlineWidth);
    }

    /// <summary>A plain card: a golden frame round a picture window and a name plate.</summary>
    public static void Card(Sketch s, float x, float y, float width, float height, SKColor art)
    {
        var card = s.Rect(x, y, width, height, width * 0.1f);
        s.Fill(card, Swatch.Lighten(Swatch.Yellow, 0.3f), Swatch.Gold);
        var inset = width * 0.1f;
        var window = s.Rect(x + inset, y + inset, width - (2f * inset), height * 0.56f, 3f);
        s.Fill(window, Swatch.Lighten(art, 0.35f), art);
        s.Fill(s.Rect(x + inset, y + (height * 0.7f), width - (2f * inset), height * 0.18f, 3f), Swatch.Paper);
        s.Stroke(window, Swatch.Darken(Swatch.Gold, 0.3f), 2f);
        s.Stroke(card, Swatch.Ink, Sketch.OutlineWidth);
    }

    // The serrated seal across one end of a pack, its teeth along the outer edge.
    private static void Crimp(Sketch s, float left, float right, float inner, float outer, SKColor foil)
    {
        const int Teeth = 7;
        var step = (right - left) / Teeth;
        var tooth = MathF.Sign(outer - inner) * 3f;
        var xy = new List<float> { left, inner, right, inner };
        for (var i = Teeth; i >= 0; i--)
        {
            var x = left + (i * step);
            xy.AddRange([x, outer]);
            if (i > 0)
            {
                xy.AddRange([x - (step / 2f), outer + tooth]);
            }
        }

        s.Body(s.Polygon([.. xy]), Swatch.Darken(foil, 0.2f), 3f);
    }
}

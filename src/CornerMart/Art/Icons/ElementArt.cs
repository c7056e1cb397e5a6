/*
 * Draws the element scenery behind creatures and full-art cards, and the emblems used on it and on
 * the element panels. Backdrop lays a gradient, then calls Pattern inside a clip, and Pattern
 * finishes by stamping a faint emblem in the top right corner. Colours come from ElementStyle,
 * while the shapes are paths scaled by a centre and a radius. Flame is shared with the creature
 * painter, which uses it for a body, a tail and a crest, so reshaping it changes those too.
 */
using SkiaSharp;

namespace CornerMart;

/// <summary>The drawings of the four card elements: a backdrop with the element's pattern, and its emblem.</summary>
internal static class ElementArt
{
    /// <summary>Fills a rectangle with the element's gradient and pattern.</summary>
    public static void Backdrop(Sketch s, CardAttributeType element, SKRect area)
    {
        // The lookup throws for an element without a style before anything is painted.
        var style = ElementStyle.For(element);
        var whole = s.Rect(area.Left, area.Top, area.Width, area.Height);
        s.Fill(whole, style.Top, style.Bottom);
        // The clip is needed because the patterns run past the area: the seventh flame is centred
        // beyond the right edge and the hills reach below the bottom.
        s.Clipped(whole, () => Pattern(s, element, area, style.Pattern));
    }

    /// <summary>The element's emblem centred on a point, fitting a circle of the radius: flame, drop, leaf or swirl.</summary>
    public static void Emblem(Sketch s, CardAttributeType element, float cx, float cy, float r, SKColor color, float outline)
    {
        // The gusts are open strokes with no inside to fill, so Air cannot share the fill and
        // outline steps below.
        if (element == CardAttributeType.Air)
        {
            Gusts(s, cx, cy, r, color, outline);
            return;
        }

        var shape = element switch
        {
            CardAttributeType.Fire => Flame(s, cx, cy, r),
            CardAttributeType.Water => Drop(s, cx, cy, r),
            _ => Leaf(s, cx, cy, r),
        };
        s.Fill(shape, Swatch.Lighten(color, 0.3f), color);
        // Zero means no outline. The test matters because Skia draws a stroke of width 0 as a
        // hairline and not as nothing.
        if (outline > 0f)
        {
            s.Stroke(shape, Swatch.Ink, outline);
        }

        if (element == CardAttributeType.Earth)
        {
            // The leaf's vein, drawn after the outline. Its width is a tenth of the radius but at
            // least 1.5, so the minimum takes over below radius 15; at radius 21 it is 2.1.
            s.Line(cx - (r * 0.45f), cy + (r * 0.55f), cx + (r * 0.4f), cy - (r * 0.45f), Swatch.Darken(color, 0.35f), Math.Max(1.5f, r * 0.1f));
        }
    }

    /// <summary>A flame with three tongues, its base a round belly.</summary>
    public static SKPath Flame(Sketch s, float cx, float cy, float r) => s.Path(b =>
    {
        // Starts at the bottom centre and climbs the left side through the tips at -0.45 r, 0.05 r
        // and 0.5 r across, with the middle one the tallest. The path spans cy - r to cy + r,
        // which callers rely on to place its foot: as a body with centre 104 and radius 64 it
        // stands on y 168.
        b.MoveTo(cx, cy + r);
        b.CubicTo(cx - (r * 0.9f), cy + r, cx - (r * 0.95f), cy + (r * 0.05f), cx - (r * 0.45f), cy - (r * 0.45f));
        b.QuadTo(cx - (r * 0.4f), cy - (r * 0.05f), cx - (r * 0.15f), cy + (r * 0.05f));
        b.QuadTo(cx - (r * 0.35f), cy - (r * 0.55f), cx + (r * 0.05f), cy - r);
        b.QuadTo(cx + (r * 0.1f), cy - (r * 0.4f), cx + (r * 0.35f), cy - (r * 0.2f));
        b.QuadTo(cx + (r * 0.45f), cy - (r * 0.45f), cx + (r * 0.5f), cy - (r * 0.65f));
        b.CubicTo(cx + (r * 1.05f), cy - (r * 0.1f), cx + (r * 0.9f), cy + r, cx, cy + r);
        b.Close();
    });

    private static SKPath Drop(Sketch s, float cx, float cy, float r) => s.Path(b =>
    {
        // Narrower than the creature's DropShape, 0.75 r against 0.85 r a side, and it reaches the
        // full radius at the bottom. The two are separate paths, so a change here leaves the
        // creature alone.
        b.MoveTo(cx, cy - r);
        b.CubicTo(cx + (r * 0.35f), cy - (r * 0.45f), cx + (r * 0.75f), cy - (r * 0.05f), cx + (r * 0.75f), cy + (r * 0.3f));
        b.CubicTo(cx + (r * 0.75f), cy + (r * 0.75f), cx + (r * 0.4f), cy + r, cx, cy + r);
        b.CubicTo(cx - (r * 0.4f), cy + r, cx - (r * 0.75f), cy + (r * 0.75f), cx - (r * 0.75f), cy + (r * 0.3f));
        b.CubicTo(cx - (r * 0.75f), cy - (r * 0.05f), cx - (r * 0.35f), cy - (r * 0.45f), cx, cy - r);
        b.Close();
    });

    private static SKPath Leaf(Sketch s, float cx, float cy, float r) => s.Path(b =>
    {
        // Two curves between the stem end at the lower left and the tip at the upper right. The
        // vein in Emblem runs along this diagonal and has to follow if the leaf is turned.
        b.MoveTo(cx - (r * 0.7f), cy + (r * 0.8f));
        b.CubicTo(cx - (r * 1.0f), cy - (r * 0.2f), cx - (r * 0.1f), cy - (r * 0.9f), cx + (r * 0.8f), cy - (r * 0.85f));
        b.CubicTo(cx + (r * 0.85f), cy + (r * 0.1f), cx + (r * 0.2f), cy + (r * 0.9f), cx - (r * 0.7f), cy + (r * 0.8f));
        b.Close();
    });

    // Two gusts curling at their ends, drawn as strokes.
    private static void Gusts(Sketch s, float cx, float cy, float r, SKColor color, float outline)
    {
        var upper = s.Path(b =>
        {
            b.MoveTo(cx - (r * 0.9f), cy - (r * 0.2f));
            b.LineTo(cx + (r * 0.3f), cy - (r * 0.2f));
            b.CubicTo(cx + (r * 0.85f), cy - (r * 0.2f), cx + (r * 0.85f), cy - (r * 0.9f), cx + (r * 0.4f), cy - (r * 0.9f));
            b.CubicTo(cx + (r * 0.1f), cy - (r * 0.9f), cx + (r * 0.05f), cy - (r * 0.55f), cx + (r * 0.3f), cy - (r * 0.5f));
        });
        var lower = s.Path(b =>
        {
            b.MoveTo(cx - (r * 0.7f), cy + (r * 0.25f));
            b.LineTo(cx + (r * 0.45f), cy + (r * 0.25f));
            b.CubicTo(cx + (r * 0.95f), cy + (r * 0.25f), cx + (r * 0.95f), cy + (r * 0.9f), cx + (r * 0.5f), cy + (r * 0.9f));
            b.CubicTo(cx + (r * 0.2f), cy + (r * 0.9f), cx + (r * 0.15f), cy + (r * 0.6f), cx + (r * 0.4f), cy + (r * 0.55f));
        });
        var width = r * 0.24f;
        foreach (var gust in new[] { upper, lower })
        {
            if (outline > 0f)
            {
                // The outline is a wider ink stroke underneath, so the given width must be added
                // on both sides. At radius 21 and outline 3 the ink is 11.04 wide and the colour
                // 5.04 on top.
                s.Stroke(gust, Swatch.Ink, width + (2f * outline));
            }

            s.Stroke(gust, color, width);
        }
    }

    private static void Pattern(Sketch s, CardAttributeType element, SKRect area, SKColor color)
    {
        // Sizes follow the width alone, while positions are counted from the area's edges, so
        // shapes keep their proportions on a square and on a tall card. The unit is 32 for the 192
        // creature grid and 42 for the 252 wide card.
        var unit = area.Width / 6f;
        var style = ElementStyle.For(element);
        switch (element)
        {
            case CardAttributeType.Fire:
                for (var i = 0; i < 7; i++)
                {
                    // Odd flames stand half a unit higher, which gives a ragged line. With unit 32
                    // and the bottom at 192, the centres alternate between y 172.8 and 156.8, and
                    // the feet of the lower ones fall outside the clip.
                    var x = area.Left + (unit * (0.5f + i));
                    s.Fill(Flame(s, x, area.Bottom - (unit * 0.6f) - (i % 2 * unit * 0.5f), unit * 0.9f), color);
                }

                break;
            case CardAttributeType.Water:
                for (var row = 1; row <= 3; row++)
                {
                    // Rows lie at one, two and three quarters of the height, so none touches the
                    // top or bottom edge: 88, 176 and 264 on a card 352 high.
                    var y = area.Top + (area.Height * row / 4f);
                    s.Stroke(Wave(s, area.Left, area.Right, y, unit * 0.35f, unit), color, unit * 0.12f);
                }

                break;
            case CardAttributeType.Earth:
                s.Fill(s.Oval(area.Left + (unit * 1.2f), area.Bottom, unit * 3f, unit * 1.6f), color);
                s.Fill(s.Oval(area.Right - (unit * 1.5f), area.Bottom + (unit * 0.3f), unit * 3.4f, unit * 1.7f), color);
                break;
            default:
                // Air lands here, as Backdrop has already turned away elements without a style.
                Cloud(s, area.Left + (unit * 1.2f), area.Top + (unit * 1.3f), unit * 0.7f, color);
                Cloud(s, area.Right - (unit * 1.3f), area.Top + (unit * 2.6f), unit * 0.55f, color);
                break;
        }

        Emblem(s, element, area.Right - (unit * 0.9f), area.Top + (unit * 0.9f), unit * 0.55f, Swatch.Lighten(style.Emblem, 0.5f).WithAlpha(150), 0f);
    }

    private static SKPath Wave(Sketch s, float left, float right, float y, float amplitude, float length) => s.Path(b =>
    {
        b.MoveTo(left, y);
        // One pass draws a full crest and trough. The last may overshoot the right edge, which the
        // clip cuts off. The step must be above zero or the loop would not advance; an area of no
        // width gives a zero step but never enters the loop. A quadratic curve rises to half its
        // control point's height, so an amplitude of 11.2 shows as 5.6.
        for (var x = left; x < right; x += length)
        {
            b.QuadTo(x + (length / 4f), y - amplitude, x + (length / 2f), y);
            b.QuadTo(x + (length * 0.75f), y + amplitude, x + length, y);
        }
    });

    private static void Cloud(Sketch s, float cx, float cy, float r, SKColor color)
    {
        // The pieces are joined before filling because the pattern colour is translucent, and
        // separate fills would show brighter patches where they overlap. Both side puffs and the
        // bar end 1.05 r below the centre, which gives the cloud its flat base.
        var cloud = s.Combine(s.Combine(s.Circle(cx, cy, r), s.Circle(cx - (r * 1.1f), cy + (r * 0.35f), r * 0.7f), SKPathOp.Union), s.Circle(cx + (r * 1.1f), cy + (r * 0.3f), r * 0.75f), SKPathOp.Union);
        s.Fill(s.Combine(cloud, s.Rect(cx - (r * 1.8f), cy + (r * 0.3f), r * 3.7f, r * 0.75f, r * 0.35f), SKPathOp.Union), color);
    }
}

/*
 * Composes a creature picture in a fixed order of layers, where later layers cover earlier ones.
 * Body picks the outline, fill colour and head for the body kind without painting anything; Paint
 * then hands the head and the outline's lower edge to the other steps. The head's centre and
 * radius tie the picture together, since the face, the belly and most of the parts are measured
 * from them. Body shapes are built from fixed coordinates on the 192-unit grid, so moving one
 * means checking its head entry and its decorations as well.
 */
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// Paints a card's creature on its element's backdrop: parts behind the body, the body, its face, parts in front.
/// Drawn on a square grid of <see cref="Size"/> units; every creature is a friendly chibi with big eyes.
/// </summary>
internal static partial class CreaturePainter
{
    /// <summary>The side of the grid the creature is drawn on.</summary>
    public const float Size = 192f;

    private const float Outline = 5f;

    /// <summary>Paints the whole picture.</summary>
    public static void Paint(Sketch s, CreatureLook look)
    {
        // The backdrop covers the whole square, so it has to come first. The soft shadow follows,
        // centred at y 170 near the foot of the bodies.
        ElementArt.Backdrop(s, look.Element, new SKRect(0f, 0f, Size, Size));
        s.Blurred(s.Oval(96f, 170f, 58f, 10f), Swatch.Fade(SKColors.Black, 0.22f), 3f);
        // The outline is needed before it is painted, because the parts behind hang from its lower
        // edge. Round has no arm of its own in Body and takes the default one.
        var (body, fill, head) = Body(s, look);
        // SKPath.Bounds also takes in the control points of curves. An outline whose handles reach
        // below its visible edge would push feet, paws and tentacles down with them.
        Behind(s, look, head, body.Bounds.Bottom);
        s.Body(body, fill, Outline);
        Decorate(s, look, body, head);
        Face(s, look.Traits, head);
        InFront(s, look, head, body.Bounds.Bottom);
    }

    // The body's outline, its colour and the head: where the face goes and its radius.
    private static (SKPath Body, SKColor Fill, Head Head) Body(Sketch s, CreatureLook look) => look.Body switch
    {
        CreatureBody.Drop => (DropShape(s, 96f, 108f, 60f), look.Skin, new Head(96f, 118f, 44f)),
        CreatureBody.Flame => (ElementArt.Flame(s, 96f, 104f, 64f), look.Skin, new Head(96f, 124f, 40f)),
        CreatureBody.Stones => (s.Polygon(48f, 92f, 66f, 60f, 100f, 50f, 130f, 62f, 146f, 92f, 148f, 150f, 120f, 164f, 70f, 164f, 44f, 150f), look.Skin, new Head(96f, 108f, 44f)),
        CreatureBody.Segments => (Segments(s), look.Skin, new Head(136f, 92f, 32f)),
        CreatureBody.Flower => (s.Circle(96f, 84f, 36f), look.Accent, new Head(96f, 86f, 34f)),
        CreatureBody.Serpent => (Serpent(s), look.Skin, new Head(114f, 66f, 30f)),
        CreatureBody.Cloud => (Cloud(s), look.Skin, new Head(96f, 114f, 42f)),
        _ => (s.Oval(96f, 112f, 52f, 48f), look.Skin, new Head(96f, 106f, 46f)),
    };

    /// <summary>
    /// Runs clockwise from the tip, and the left half mirrors the right, so edit both together. The
    /// handles at the widest points are vertical, which keeps the sides smooth, while those at the
    /// tip diverge and leave it pointed. With centre (96, 108) and radius 60 it spans y 48 to 165
    /// and x 45 to 147.
    /// </summary>
    private static SKPath DropShape(Sketch s, float cx, float cy, float r) => s.Path(b =>
    {
        b.MoveTo(cx, cy - r);
        b.CubicTo(cx + (r * 0.3f), cy - (r * 0.5f), cx + (r * 0.85f), cy - (r * 0.1f), cx + (r * 0.85f), cy + (r * 0.35f));
        b.CubicTo(cx + (r * 0.85f), cy + (r * 0.8f), cx + (r * 0.45f), cy + (r * 0.95f), cx, cy + (r * 0.95f));
        b.CubicTo(cx - (r * 0.45f), cy + (r * 0.95f), cx - (r * 0.85f), cy + (r * 0.8f), cx - (r * 0.85f), cy + (r * 0.35f));
        b.CubicTo(cx - (r * 0.85f), cy - (r * 0.1f), cx - (r * 0.3f), cy - (r * 0.5f), cx, cy - r);
        b.Close();
    });

    private static SKPath Segments(Sketch s)
    {
        (float X, float Y, float R)[] parts = [(46f, 142f, 20f), (72f, 132f, 23f), (102f, 120f, 26f), (136f, 92f, 34f)];
        // The circles are merged into one path so that the later outline runs round the whole
        // caterpillar and not across its joints. The first circle seeds the union, hence the
        // Skip(1). The last is centred on the head that Body returns for this shape.
        var body = s.Circle(parts[0].X, parts[0].Y, parts[0].R);
        foreach (var (x, y, r) in parts.Skip(1))
        {
            body = s.Combine(body, s.Circle(x, y, r), SKPathOp.Union);
        }

        return body;
    }

    // Round segments along a curve, thinning to the tail, ending in the head.
    private static SKPath Serpent(Sketch s)
    {
        var body = s.Oval(116f, 66f, 32f, 28f);
        // The bound is inclusive so that t runs from exactly 0 to 1. The tail starts at (40, 160)
        // with radius 11, the middle passes (93, 123) with radius 18, and the last circle sits at
        // (104, 76) with radius 25, merging into the head's oval. Fewer steps would make the edge
        // bumpier.
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            var x = Bezier(t, 40f, 190f, 10f, 104f);
            var y = Bezier(t, 160f, 160f, 90f, 76f);
            body = s.Combine(body, s.Circle(x, y, 11f + (14f * t)), SKPathOp.Union);
        }

        return body;
    }

    /// <summary>
    /// One coordinate of a cubic curve, so it is called once for x and once for y with the same t.
    /// It gives p0 at t = 0 and p3 at t = 1; p1 and p2 only pull the curve and need not lie on it.
    /// </summary>
    private static float Bezier(float t, float p0, float p1, float p2, float p3)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    private static SKPath Cloud(Sketch s)
    {
        (float X, float Y, float R)[] puffs = [(56f, 124f, 28f), (84f, 96f, 34f), (120f, 98f, 32f), (144f, 126f, 26f), (100f, 134f, 34f)];
        // The rounded bar seeds the union and fills the gaps between the puffs low down. The
        // lowest point comes from the last puff, 134 + 34 = 168, and that is where feet would
        // hang.
        var cloud = s.Rect(40f, 118f, 112f, 40f, 20f);
        foreach (var (x, y, r) in puffs)
        {
            cloud = s.Combine(cloud, s.Circle(x, y, r), SKPathOp.Union);
        }

        return cloud;
    }

    // The belly patch, the stones' cracks and crystals, the caterpillar's spots.
    private static void Decorate(Sketch s, CreatureLook look, SKPath body, Head head)
    {
        // Flower, serpent and cloud bodies match no case and stay plain.
        switch (look.Body)
        {
            case CreatureBody.Round or CreatureBody.Drop or CreatureBody.Flame:
                // The patch is clipped because it is larger than the room below the face. On the
                // round body it would reach y 170, while the body ends at 160.
                s.Clipped(body, () => s.Fill(s.Oval(head.X, head.Y + (head.R * 0.95f), head.R * 0.62f, head.R * 0.45f), Swatch.Lighten(look.Skin, 0.45f)));
                break;
            case CreatureBody.Stones:
                s.Stroke(s.Polyline(58f, 120f, 70f, 132f, 66f, 148f), Swatch.Darken(look.Skin, 0.35f), 3f);
                s.Stroke(s.Polyline(136f, 112f, 126f, 128f, 134f, 142f), Swatch.Darken(look.Skin, 0.35f), 3f);
                Crystal(s, 78f, 62f, 12f, look.Accent);
                Crystal(s, 116f, 56f, 16f, look.Accent);
                break;
            case CreatureBody.Segments:
                // The spots sit 8, 10 and 12 units above the centres of the first three segments
                // in Segments, so the two lists must move together. The head segment gets none, as
                // the face is there.
                foreach (var (x, y) in new[] { (46f, 134f), (72f, 122f), (102f, 108f) })
                {
                    s.Body(s.Circle(x, y, 6f), look.Accent, 2.5f);
                }

                break;
        }
    }

    /// <summary>
    /// A five-cornered shard standing on its bottom line, 0.8 of its height wide at the foot. At
    /// height 16 the shoulders are 11.2 units up and the foot is 12.8 wide.
    /// </summary>
    private static void Crystal(Sketch s, float cx, float bottom, float height, SKColor color)
    {
        var crystal = s.Polygon(cx - (height * 0.4f), bottom, cx - (height * 0.3f), bottom - (height * 0.7f), cx, bottom - height, cx + (height * 0.3f), bottom - (height * 0.7f), cx + (height * 0.4f), bottom);
        s.Body(crystal, color, 3f);
    }

    // The face: big shining eyes, rosy cheeks and a smile unless a snout, beak or muzzle takes its place.
    private static void Face(Sketch s, CreatureTraits traits, Head head)
    {
        var (x, y, r) = (head.X, head.Y, head.R);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = x + (side * r * 0.36f);
            var ey = y - (r * 0.04f);
            s.Fill(s.Oval(x + (side * r * 0.64f), y + (r * 0.3f), r * 0.15f, r * 0.09f), Swatch.Fade(Swatch.Pink, 0.55f));
            var eye = s.Oval(ex, ey, r * 0.17f, r * 0.21f);
            s.Fill(eye, SKColors.White);
            s.Fill(s.Circle(ex, ey + (r * 0.04f), r * 0.12f), Swatch.Ink);
            // The glint shifts left in both eyes, without the side's sign, so the light seems to
            // come from one direction. The ink rim is stroked last to lie over the white's edge.
            s.Fill(s.Circle(ex - (r * 0.04f), ey - (r * 0.03f), r * 0.05f), SKColors.White);
            s.Stroke(eye, Swatch.Ink, 2.5f);
        }

        if ((traits & (CreatureTraits.Snout | CreatureTraits.Beak | CreatureTraits.Muzzle)) == 0)
        {
            // Skia measures angles clockwise from the right, so a sweep from 20 to 160 degrees
            // passes through the bottom of the oval and curves upwards at both ends.
            s.Stroke(s.Path(b => b.AddArc(new SKRect(x - (r * 0.14f), y + (r * 0.12f), x + (r * 0.14f), y + (r * 0.36f)), 20f, 140f)), Swatch.Ink, 3f);
        }
    }

    // Where the face sits and how big the head is.
    private readonly record struct Head(float X, float Y, float R);
}

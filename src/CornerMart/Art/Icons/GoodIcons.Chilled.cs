/*
 * Draws the pictures of cheese, juice, yoghurt, eggs, milk and cake as vector shapes on a Sketch;
 * the class's Painter picks the method for a kind of good. Later calls paint over earlier ones, so
 * the order of the statements is the depth order. The usual course is to fill a shape, decorate it
 * inside a clip to that shape, and stroke its outline last so that the decoration can't eat into
 * it. Both juices share JuiceCarton, which gets its fruit as a callback and builds on Brick and
 * BrickOutline. Positions are fixed numbers, so moving one part means moving the parts that touch
 * it.
 */
using SkiaSharp;

namespace CornerMart;

// Goods of the chilled displays and the freezer.
internal static partial class GoodIcons
{
    private static readonly SKColor CheeseYellow = new(0xFC, 0xCC, 0x4C);
    private static readonly SKColor CheeseHole = new(0xDB, 0xA3, 0x2E);
    private static readonly SKColor EggShell = new(0xF6, 0xDC, 0xB4);
    private static readonly SKColor EggCarton = new(0xC9, 0xBE, 0xA6);
    private static readonly SKColor Sponge = new(0xF5, 0xD3, 0x8F);
    private static readonly SKColor Icing = new(0xF9, 0xB3, 0xC4);
    private static readonly SKColor MilkBlue = new(0x6F, 0xA8, 0xEE);
    /// <summary>
    /// Serves twice: as the peel in OrangeSlice and as the cap colour Painter hands to the orange
    /// juice's carton.
    /// </summary>
    private static readonly SKColor OrangePeel = new(0xFF, 0x9E, 0x1A);

    // A wedge with holes in its cut faces.
    private static void Cheese(Sketch s)
    {
        var top = s.Polygon(12f, 62f, 92f, 30f, 116f, 62f);
        var front = s.Rect(12f, 62f, 104f, 42f, 3f);
        s.Fill(top, Swatch.Lighten(CheeseYellow, 0.35f), Swatch.Lighten(CheeseYellow, 0.15f));
        s.Fill(front, CheeseYellow, Swatch.Darken(CheeseYellow, 0.08f));
        // The clip matters for the last hole: its centre lies on the wedge's left edge at x 12, so
        // only its right half shows, as if the cut went through it.
        s.Clipped(front, () =>
        {
            (float X, float Y, float R)[] holes = [(32f, 80f, 8f), (60f, 92f, 6f), (84f, 76f, 9f), (106f, 96f, 6f), (12f, 98f, 6f)];
            foreach (var (x, y, r) in holes)
            {
                s.Fill(s.Circle(x, y, r), CheeseHole);
            }
        });
        // This hole reaches down to y 64, past the edge at y 62, and the clip to the top face cuts
        // it off there.
        s.Clipped(top, () => s.Fill(s.Oval(70f, 60f, 9f, 4f), CheeseHole));
        // One stroke follows the silhouette of both faces together; the edge between them is added
        // below as a thinner line.
        s.Stroke(s.Polygon(12f, 62f, 92f, 30f, 116f, 62f, 116f, 104f, 12f, 104f), Swatch.Ink, Sketch.OutlineWidth);
        s.Line(12f, 62f, 116f, 62f, Swatch.Ink, 2.5f);
    }

    // A brick carton with a cap in the fruit's colour and the fruit on a white badge.
    private static void JuiceCarton(Sketch s, SKColor carton, SKColor cap, Action<Sketch, float, float> fruit)
    {
        const float X = 28f, Y = 30f, W = 58f, H = 84f, D = 16f;
        // The cap is painted before the brick, whose top face starts at y 20.4 (30 less 0.6 times
        // the depth of 16) and so hides the cap's foot.
        s.Body(s.Rect(68f, 10f, 16f, 14f, 3f), cap);
        var front = Brick(s, X, Y, W, H, D, carton, Swatch.Darken(carton, 0.2f), Swatch.Paper);
        s.Clipped(front, () =>
        {
            s.Fill(s.Rect(X, Y + 8f, W, 12f), Swatch.Paper);
            s.Fill(s.Circle(X + (W / 2f), Y + 50f, 20f), Swatch.Paper);
        });
        // The fruit is drawn outside the clip, so it has to fit the badge by its own size: the
        // badge has radius 20 and both fruits stay within 17 or so of their centre.
        fruit(s, X + (W / 2f), Y + 51f);
        // Takes the same five numbers as Brick, because it works out the edges afresh instead of
        // reading them from the faces.
        BrickOutline(s, X, Y, W, H, D);
    }

    private static void Apple(Sketch s, float cx, float cy)
    {
        s.Line(cx, cy - 10f, cx + 2f, cy - 17f, Swatch.DarkWood, 3f);
        // The outline starts in the dip at the top, runs down the right lobe to a notch in the
        // base and returns up the left lobe with mirrored x offsets; change both halves together.
        var apple = s.Path(b =>
        {
            b.MoveTo(cx, cy - 9f);
            b.CubicTo(cx + 16f, cy - 16f, cx + 18f, cy + 8f, cx + 6f, cy + 13f);
            b.QuadTo(cx, cy + 11f, cx - 6f, cy + 13f);
            b.CubicTo(cx - 18f, cy + 8f, cx - 16f, cy - 16f, cx, cy - 9f);
            b.Close();
        });
        s.Body(apple, Swatch.Red, 2.5f);
        // The leaf turns about its own centre, so the angle tilts it without moving it.
        s.Turned(-30f, cx + 7f, cy - 15f, () => s.Fill(s.Oval(cx + 7f, cy - 15f, 6f, 3f), Swatch.Green));
    }

    private static void OrangeSlice(Sketch s, float cx, float cy)
    {
        var orange = OrangePeel;
        s.Body(s.Circle(cx, cy, 15f), orange, 2.5f);
        s.Fill(s.Circle(cx, cy, 11f), Swatch.Lighten(orange, 0.45f));
        for (var i = 0; i < 6; i++)
        {
            // Six spokes stand 60 degrees apart. Their length of 11 equals the flesh's radius, so
            // they end at the rim of peel; for i = 1 the tip is at about (cx + 5.5, cy + 9.5).
            var a = i * MathF.PI / 3f;
            s.Line(cx, cy, cx + (11f * MathF.Cos(a)), cy + (11f * MathF.Sin(a)), orange, 2f);
        }
    }

    // A cup widening to a foil lid, white below and pink above.
    private static void Yoghurt(Sketch s)
    {
        var cup = s.Polygon(38f, 112f, 90f, 112f, 100f, 44f, 28f, 44f);
        s.Fill(cup, SKColors.White, new SKColor(0xEA, 0xE4, 0xEA));
        s.Clipped(cup, () =>
        {
            // The band is wider than the cup on purpose: the clip gives it the cup's slanting
            // sides.
            s.Fill(s.Rect(0f, 44f, 128f, 36f), Swatch.Pink);
            s.Fill(s.Circle(64f, 62f, 9f), Swatch.Paper);
            s.Fill(s.Circle(64f, 62f, 5f), Swatch.Red);
        });
        s.Stroke(cup, Swatch.Ink, Sketch.OutlineWidth);
        // Comes after the cup's outline and, reaching from x 24 to 104, overhangs the mouth (28 to
        // 100) and hides its straight upper edge.
        var lid = s.Oval(64f, 42f, 40f, 10f);
        s.Body(lid, new SKColor(0xD8, 0xD6, 0xE2));
        s.Fill(s.Oval(54f, 40f, 16f, 4f), Swatch.Fade(SKColors.White, 0.6f));
    }

    // An open carton of six eggs with its lid standing up at the back.
    private static void Eggs(Sketch s)
    {
        s.Body(s.Rect(16f, 22f, 96f, 50f, 10f), Swatch.Lighten(EggCarton, 0.2f));
        for (var i = 0; i < 3; i++)
        {
            s.Body(s.Oval(34f + (i * 30f), 66f, 13f, 16f), EggShell, 3f);
        }

        // The front row overlaps the back one, and is wider spaced (34 against 30), larger and
        // lighter to look nearer.
        for (var i = 0; i < 3; i++)
        {
            s.Body(s.Oval(30f + (i * 34f), 78f, 14f, 17f), Swatch.Lighten(EggShell, 0.15f), 3f);
            s.Fill(s.Oval(26f + (i * 34f), 70f, 4f, 5f), Swatch.Fade(SKColors.White, 0.7f));
        }

        var tray = s.Path(b =>
        {
            b.MoveTo(12f, 84f);
            for (var i = 0; i < 3; i++)
            {
                // Three scallops of 34.7 lead from x 12 to about 116. A curve passes only halfway
                // to its control point, so each dips to y 91, not 98, and shows a little more of
                // the egg behind it.
                var x = 12f + (i * 34.7f);
                b.QuadTo(x + 17f, 98f, x + 34.7f, 84f);
            }

            b.LineTo(112f, 104f);
            b.QuadTo(112f, 112f, 104f, 112f);
            b.LineTo(24f, 112f);
            b.QuadTo(16f, 112f, 16f, 104f);
            b.Close();
        });
        s.Body(tray, EggCarton);
    }

    // A gable-top carton, white with a blue band and a drop.
    private static void Milk(Sketch s)
    {
        var fin = s.Rect(46f, 12f, 36f, 12f, 2f);
        var roof = s.Polygon(34f, 46f, 94f, 46f, 82f, 24f, 46f, 24f);
        var body = s.Rect(34f, 46f, 60f, 68f, 4f);
        s.Body(fin, Swatch.Paper, 3f);
        s.Body(roof, Swatch.Paper);
        s.Fill(body, SKColors.White, new SKColor(0xEC, 0xEC, 0xEA));
        s.Clipped(body, () =>
        {
            // The band runs from y 62 to 96 and the drop from 66 to 93. The drop is white like the
            // carton, so it has to stay within the band to be seen.
            s.Fill(s.Rect(0f, 62f, 128f, 34f), MilkBlue);
            var drop = s.Path(b =>
            {
                b.MoveTo(64f, 66f);
                b.CubicTo(70f, 76f, 74f, 80f, 74f, 84f);
                b.CubicTo(74f, 90f, 69f, 93f, 64f, 93f);
                b.CubicTo(59f, 93f, 54f, 90f, 54f, 84f);
                b.CubicTo(54f, 80f, 58f, 76f, 64f, 66f);
                b.Close();
            });
            s.Fill(drop, SKColors.White);
        });
        s.Stroke(body, Swatch.Ink, Sketch.OutlineWidth);
    }

    // A round sponge cake with pink icing running down its side and three cherries.
    private static void Cake(Sketch s)
    {
        var side = s.Path(b =>
        {
            b.MoveTo(14f, 60f);
            b.LineTo(14f, 98f);
            b.CubicTo(14f, 116f, 114f, 116f, 114f, 98f);
            b.LineTo(114f, 60f);
            b.Close();
        });
        s.Fill(side, Sponge, Swatch.Darken(Sponge, 0.12f));
        s.Clipped(side, () =>
        {
            s.Fill(s.Rect(0f, 82f, 128f, 7f), Swatch.Paper);
            s.Fill(s.Path(b =>
            {
                b.MoveTo(10f, 60f);
                b.LineTo(10f, 72f);
                // Six waves of 18 run from x 10 to 118, four units past the cake on both sides for
                // the clip to trim. The drips alternate between control heights 84 and 78, which
                // gives lowest points of 78 and 75, clear of the pale layer at y 82.
                for (var i = 0; i < 6; i++)
                {
                    var x = 10f + (i * 18f);
                    b.QuadTo(x + 4.5f, 84f - (i % 2 * 6f), x + 9f, 72f);
                    b.QuadTo(x + 13.5f, 68f, x + 18f, 72f);
                }

                b.LineTo(118f, 60f);
                b.Close();
            }), Icing);
        });
        s.Stroke(side, Swatch.Ink, Sketch.OutlineWidth);
        // As wide as the side (x 14 to 114) and painted after it, so the oval covers the side's
        // straight upper edge at y 60.
        var top = s.Oval(64f, 60f, 50f, 16f);
        s.Body(top, Icing);
        for (var i = -1; i <= 1; i++)
        {
            var x = 64f + (i * 26f);
            // The outer cherries sit at y 57 and the middle one at 54, which sets them on a slight
            // arc.
            var y = 54f + (MathF.Abs(i) * 3f);
            // The stalk goes first, so that the cherry covers its foot.
            s.Stroke(s.Path(b =>
            {
                b.MoveTo(x, y - 6f);
                b.QuadTo(x + 2f, y - 16f, x + 9f, y - 20f);
            }), Swatch.Green, 3f);
            s.Body(s.Circle(x, y - 4f, 8f), Swatch.Red, 3f);
            s.Fill(s.Circle(x - 3f, y - 7f, 2.2f), Swatch.Fade(SKColors.White, 0.75f));
        }
    }
}

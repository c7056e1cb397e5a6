/*
 * Draws the dry goods and bottles as layered shapes on a Sketch; the class's Painter chooses among
 * the methods by kind. Cereal, pasta and sugar share one scheme: Brick paints three faces and
 * returns the front, the decoration is clipped to that front, and BrickOutline inks the edges
 * afterwards with the same measures. Oil and water take their silhouette from Bottle and use it
 * three times, to fill, to clip and to stroke. Flour and bread have paths of their own. What is
 * painted later covers what came before, and several parts rely on that to hide loose ends.
 */
using SkiaSharp;

namespace CornerMart;

// Dry goods: cereal, flour, oil, pasta, bread, sugar and water.
internal static partial class GoodIcons
{
    private static readonly SKColor Crust = new(0xD9, 0x93, 0x45);
    private static readonly SKColor Crumb = new(0xF3, 0xD2, 0x8E);
    private static readonly SKColor OilGold = new(0xF2, 0xBC, 0x2A);
    private static readonly SKColor PastaYellow = new(0xF8, 0xDD, 0x7E);
    private static readonly SKColor WaterBlue = new(0xB8, 0xE0, 0xF7);
    /// <summary>
    /// Colours the water's cap and, faded, the ridges on the bottle.
    /// </summary>
    private static readonly SKColor CapBlue = new(0x26, 0x5A, 0xC0);

    // A yellow box with red sides and band and a bowl of flakes on the front.
    private static void Cereal(Sketch s)
    {
        // With a depth of 18 the top face rises 10.8 above Y, so the box reaches up to y 13.2 and
        // right to x 104.
        const float X = 26f, Y = 24f, W = 60f, H = 90f, D = 18f;
        var front = Brick(s, X, Y, W, H, D, Swatch.Yellow, Swatch.Darken(Swatch.Red, 0.1f), Swatch.Lighten(Swatch.Red, 0.15f));
        s.Clipped(front, () =>
        {
            s.Fill(s.Rect(X, Y + 8f, W, 18f), Swatch.Red);
            s.Fill(s.Rect(X + 10f, Y + 14f, W - 20f, 6f, 3f), Swatch.Paper);
            // The seven flakes run from x 42 to 70.8, inside the bowl's rim (36 to 76). The sine
            // moves them up or down by at most 3 round y 81: the first is at 81, the third at
            // about 78.1. They come before the bowl, which hides whatever hangs below its rim at y
            // 84.
            for (var i = 0; i < 7; i++)
            {
                s.Fill(s.Oval(X + 16f + (i * 4.8f), Y + 57f - (MathF.Sin(i * 0.9f) * 3f), 6f, 4.5f), Swatch.Darken(Swatch.Gold, 0.1f));
            }

            var bowl = s.Path(b =>
            {
                b.MoveTo(X + 10f, Y + 60f);
                b.LineTo(X + W - 10f, Y + 60f);
                b.QuadTo(X + W - 12f, Y + 80f, X + (W / 2f), Y + 80f);
                b.QuadTo(X + 12f, Y + 80f, X + 10f, Y + 60f);
                b.Close();
            });
            s.Fill(bowl, Swatch.Paper, new SKColor(0xE6, 0xE2, 0xDA));
            s.Stroke(bowl, Swatch.Ink, 2.5f);
        });
        BrickOutline(s, X, Y, W, H, D);
    }

    // A soft white paper bag, folded at the top, with a blue band and golden ears of wheat.
    private static void Flour(Sketch s)
    {
        var bag = s.Path(b =>
        {
            b.MoveTo(34f, 30f);
            b.LineTo(94f, 30f);
            b.QuadTo(104f, 70f, 102f, 108f);
            b.QuadTo(64f, 118f, 26f, 108f);
            b.QuadTo(24f, 70f, 34f, 30f);
            b.Close();
        });
        s.Fill(bag, SKColors.White, new SKColor(0xEC, 0xE6, 0xDA));
        s.Clipped(bag, () => s.Fill(s.Rect(0f, 70f, 128f, 24f), Swatch.Blue));
        // The feet stand at x 48, 64 and 80 with turns of -14, 0 and 14 degrees, so the ears
        // spread like a fan. The feet at y 66 stay just above the blue band, which starts at 70.
        for (var i = -1; i <= 1; i++)
        {
            Wheat(s, 64f + (i * 16f), 66f, i * 14f);
        }

        s.Stroke(bag, Swatch.Ink, Sketch.OutlineWidth);
        // The fold has to come last: it covers the bag's upper edge at y 30 and the tip of the
        // middle ear, which is not clipped and reaches up to 25.5.
        var fold = s.Rect(30f, 16f, 68f, 16f, 4f);
        s.Body(fold, Swatch.Cream);
        s.Line(40f, 24f, 88f, 24f, Swatch.Fade(Swatch.Ink, 0.3f), 2f);
    }

    // One ear of wheat on its stalk, its foot at a point, leaning by an angle.
    private static void Wheat(Sketch s, float x, float y, float degrees) => s.Turned(degrees, x, y, () =>
    {
        var grain = Swatch.Darken(Swatch.Gold, 0.05f);
        s.Line(x, y, x, y - 28f, Swatch.Darken(Swatch.Gold, 0.35f), 2.5f);
        for (var k = 0; k < 3; k++)
        {
            // Three pairs sit 14, 21 and 28 above the foot, the last at the top of the stalk. Both
            // grains of a pair turn about the same point on the stalk by opposite angles, which
            // mirrors them.
            var gy = y - 14f - (k * 7f);
            s.Turned(-30f, x, gy, () => s.Fill(s.Oval(x - 4f, gy, 4.5f, 2.6f), grain));
            s.Turned(30f, x, gy, () => s.Fill(s.Oval(x + 4f, gy, 4.5f, 2.6f), grain));
        }

        s.Fill(s.Oval(x, y - 36f, 2.8f, 4.5f), grain);
    });

    // A golden bottle with a green label, a narrow neck and a red cap.
    private static void Oil(Sketch s)
    {
        var bottle = Bottle(s, 40f, 48f, 88f, 116f, 24f);
        s.Fill(bottle, Swatch.Lighten(OilGold, 0.35f), Swatch.Darken(OilGold, 0.08f));
        s.Clipped(bottle, () =>
        {
            s.Fill(s.Rect(0f, 72f, 128f, 26f), Swatch.Green);
            s.Fill(s.Oval(64f, 85f, 10f, 7f), Swatch.Lighten(Swatch.Yellow, 0.3f));
            // The shine follows the label and crosses it, so glass and label seem lit together.
            s.Fill(s.Rect(46f, 40f, 6f, 70f, 3f), Swatch.Fade(SKColors.White, 0.45f));
        });
        s.Stroke(bottle, Swatch.Ink, Sketch.OutlineWidth);
        // The cap covers y 8 to 24 and with it the flat end of the neck at y 20.
        s.Body(s.Rect(53f, 8f, 22f, 16f, 4f), Swatch.Red);
    }

    // A tall blue pack of spaghetti with a window onto the pasta and strands poking out of the top.
    private static void Pasta(Sketch s)
    {
        var strands = Swatch.Darken(PastaYellow, 0.05f);
        // Remainders vary the strands without chance, so the picture is the same on each drawing:
        // even ones lean left by 3 and odd ones right, and the tips lie at y 8, 12, 16, 8 and 12.
        for (var i = 0; i < 5; i++)
        {
            var x = 50f + (i * 7f);
            // The wide ink line under the narrow coloured one leaves 1.75 of ink showing on both
            // sides as an outline. The feet at y 30 vanish behind the pack, which is painted
            // afterwards.
            s.Line(x, 30f, x - 3f + (i % 2 * 6f), 8f + (i % 3 * 4f), Swatch.Ink, 6f);
            s.Line(x, 30f, x - 3f + (i % 2 * 6f), 8f + (i % 3 * 4f), strands, 2.5f);
        }

        const float X = 38f, Y = 26f, W = 44f, H = 90f, D = 12f;
        var front = Brick(s, X, Y, W, H, D, Swatch.Blue, Swatch.Darken(Swatch.Blue, 0.25f), Swatch.Lighten(Swatch.Blue, 0.2f));
        s.Clipped(front, () =>
        {
            s.Fill(s.Rect(X, Y + 6f, W, 14f), Swatch.Paper);
            var window = s.Rect(X + 9f, Y + 30f, W - 18f, 48f, 8f);
            s.Fill(window, PastaYellow);
            // Four strands at x 52, 57.5, 63 and 68.5 lie inside the window, which spans 47 to 73;
            // the window is stroked after them.
            for (var i = 0; i < 4; i++)
            {
                s.Line(X + 14f + (i * 5.5f), Y + 32f, X + 14f + (i * 5.5f), Y + 76f, Swatch.Darken(PastaYellow, 0.18f), 1.6f);
            }

            s.Stroke(window, Swatch.Ink, 2.5f);
        });
        BrickOutline(s, X, Y, W, H, D);
    }

    // A loaf with a rounded crust and three slashes on top.
    private static void Bread(Sketch s)
    {
        // The right half mirrors the left about x 64, so a change to one control point needs its
        // partner changed too.
        var loaf = s.Path(b =>
        {
            b.MoveTo(20f, 102f);
            b.CubicTo(8f, 78f, 14f, 38f, 64f, 36f);
            b.CubicTo(114f, 38f, 120f, 78f, 108f, 102f);
            b.QuadTo(64f, 110f, 20f, 102f);
            b.Close();
        });
        s.Fill(loaf, Swatch.Lighten(Crust, 0.2f), Swatch.Darken(Crust, 0.2f));
        // Only the part of this oval within the loaf shows, as a shadow along the bottom from y 96
        // down.
        s.Clipped(loaf, () => s.Fill(s.Oval(64f, 110f, 60f, 14f), Swatch.Fade(Swatch.Darken(Crust, 0.4f), 0.5f)));
        for (var i = -1; i <= 1; i++)
        {
            var x = 64f + (i * 24f);
            s.Turned(30f, x, 58f, () => s.Fill(s.Oval(x, 58f, 6f, 15f), Crumb));
        }

        s.Fill(s.Oval(44f, 46f, 10f, 4f), Swatch.Fade(SKColors.White, 0.35f));
        s.Stroke(loaf, Swatch.Ink, Sketch.OutlineWidth);
    }

    // A white brick with pink sides and band, and sugar cubes in front of it.
    private static void Sugar(Sketch s)
    {
        const float X = 20f, Y = 30f, W = 60f, H = 78f, D = 18f;
        var front = Brick(s, X, Y, W, H, D, Swatch.Paper, Swatch.Darken(Swatch.Pink, 0.08f), Swatch.Lighten(Swatch.Pink, 0.3f));
        s.Clipped(front, () =>
        {
            s.Fill(s.Rect(X, Y + 48f, W, 18f), Swatch.Pink);
            s.Fill(s.Circle(X + (W / 2f), Y + 24f, 11f), Swatch.Pink);
            s.Fill(s.Rect(X + (W / 2f) - 5f, Y + 19f, 10f, 10f, 2f), Swatch.Paper);
        });
        BrickOutline(s, X, Y, W, H, D);
        // The cubes follow the brick's outline because they stand over its right edges. Two lie
        // side by side and the third, centred above the gap between them, rests on top.
        Cube(s, 92f, 96f, 16f);
        Cube(s, 76f, 104f, 16f);
        Cube(s, 84f, 82f, 16f);
    }

    // A sugar cube centred on a point: three faces, outlined.
    private static void Cube(Sketch s, float cx, float cy, float size)
    {
        // The corners are offsets of h and h / 2 from the centre, where the three faces meet. For
        // size 16 round (92, 96), h is 8 and the top face has corners (84, 92), (92, 88), (100,
        // 92) and (92, 96).
        var h = size / 2f;
        var top = s.Polygon(cx - h, cy - (h * 0.5f), cx, cy - h, cx + h, cy - (h * 0.5f), cx, cy);
        var left = s.Polygon(cx - h, cy - (h * 0.5f), cx, cy, cx, cy + h, cx - h, cy + (h * 0.5f));
        var right = s.Polygon(cx, cy, cx + h, cy - (h * 0.5f), cx + h, cy + (h * 0.5f), cx, cy + h);
        s.Fill(top, SKColors.White);
        s.Fill(left, new SKColor(0xEE, 0xEA, 0xE4));
        s.Fill(right, new SKColor(0xDC, 0xD8, 0xD2));
        // Strokes the six outer corners only; the inner edges show just by the three shades.
        s.Stroke(s.Polygon(cx - h, cy - (h * 0.5f), cx, cy - h, cx + h, cy - (h * 0.5f), cx + h, cy + (h * 0.5f), cx, cy + h, cx - h, cy + (h * 0.5f)), Swatch.Ink, 2.5f);
    }

    // A tall pale-blue bottle with ridges, a blue label and a blue cap.
    private static void Water(Sketch s)
    {
        var bottle = Bottle(s, 42f, 40f, 86f, 116f, 20f);
        s.Fill(bottle, Swatch.Lighten(WaterBlue, 0.4f), WaterBlue);
        s.Clipped(bottle, () =>
        {
            s.Fill(s.Rect(0f, 66f, 128f, 24f), Swatch.Blue);
            s.Stroke(s.Path(b =>
            {
                b.MoveTo(46f, 80f);
                b.QuadTo(55f, 72f, 64f, 80f);
                b.QuadTo(73f, 88f, 82f, 80f);
            }), SKColors.White, 3f);
            // Gives ridges at y 98, 105 and 112; the next, 119, would be below the bottle's bottom
            // at 116.
            for (var y = 98f; y < 116f; y += 7f)
            {
                s.Line(40f, y, 90f, y, Swatch.Fade(CapBlue, 0.3f), 2f);
            }

            s.Fill(s.Rect(48f, 34f, 6f, 74f, 3f), Swatch.Fade(SKColors.White, 0.6f));
        });
        s.Stroke(bottle, Swatch.Ink, Sketch.OutlineWidth);
        s.Body(s.Rect(53f, 8f, 22f, 14f, 4f), CapBlue);
    }

    // A bottle outline: a body between left and right from a shoulder down to the bottom, narrowing to a neck.
    private static SKPath Bottle(Sketch s, float left, float shoulder, float right, float bottom, float neckWidth)
    {
        // The neck starts at y 20 whatever the arguments, and both callers place their caps to
        // suit. It ends 16 above the shoulder, so shoulder must exceed 36 or the neck would fold
        // back on itself; water's 40 leaves a neck 4 long. The straight sides need bottom to be
        // more than 18 below shoulder, for the curve takes 10 and the rounded corner 8.
        var cx = (left + right) / 2f;
        var neck = neckWidth / 2f;
        return s.Path(b =>
        {
            b.MoveTo(cx - neck, 20f);
            b.LineTo(cx + neck, 20f);
            b.LineTo(cx + neck, shoulder - 16f);
            b.QuadTo(right, shoulder - 8f, right, shoulder + 10f);
            b.LineTo(right, bottom - 8f);
            b.QuadTo(right, bottom, right - 8f, bottom);
            b.LineTo(left + 8f, bottom);
            b.QuadTo(left, bottom, left, bottom - 8f);
            b.LineTo(left, shoulder + 10f);
            b.QuadTo(left, shoulder - 8f, cx - neck, shoulder - 16f);
            b.Close();
        });
    }
}

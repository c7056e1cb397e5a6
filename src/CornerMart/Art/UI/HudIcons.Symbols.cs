/*
 * Paints the menu and panel icons as layers on a Sketch, so later shapes cover earlier ones and
 * the order of calls matters. Recipes hands these methods out as paint actions, and the sketch
 * they receive owns and frees the paths they make. Close and Plus share Cross.
 */
using SkiaSharp;

namespace CornerMart;

// The menu and panel icons: card book, travel, settings and the plain signs.
internal static partial class HudIcons
{
    // A red album with a card on its cover.
    private static void CardBook(Sketch s)
    {
        var pages = s.Rect(26f, 20f, 80f, 96f, 8f);
        s.Body(pages, Swatch.Paper);
        // Same size as the pages but 8 left and 6 up, so paper shows only along the right and
        // bottom edges.
        var cover = s.Rect(18f, 14f, 80f, 96f, 8f);
        s.Body(cover, Swatch.Red);
        s.Fill(s.Rect(22f, 18f, 12f, 88f, 4f), Swatch.Darken(Swatch.Red, 0.2f));
        s.Line(34f, 18f, 34f, 106f, Swatch.Ink, 3f);
        s.Turned(8f, 66f, 62f, () => Motifs.Card(s, 46f, 32f, 40f, 58f, Swatch.Blue));
    }

    // A map pin standing in a glowing ring.
    private static void Travel(Sketch s)
    {
        var glow = new SKColor(0x3F, 0xC1, 0xC9);
        s.Blurred(s.Oval(64f, 100f, 46f, 16f), Swatch.Fade(glow, 0.5f), 4f);
        var ring = s.Oval(64f, 100f, 40f, 13f);
        // The wider ink stroke goes first: 10 under 5 leaves a 2.5 ink edge on both sides of the
        // glowing ring.
        s.Stroke(ring, Swatch.Ink, 10f);
        s.Stroke(ring, glow, 5f);
        var pin = s.Path(b =>
        {
            b.MoveTo(64f, 104f);
            b.CubicTo(50f, 82f, 30f, 66f, 30f, 46f);
            b.CubicTo(30f, 26f, 46f, 12f, 64f, 12f);
            b.CubicTo(82f, 12f, 98f, 26f, 98f, 46f);
            b.CubicTo(98f, 66f, 78f, 82f, 64f, 104f);
            b.Close();
        });
        s.Body(pin, Swatch.Red);
        var eye = s.Circle(64f, 45f, 13f);
        s.Fill(eye, SKColors.White);
        s.Stroke(eye, Swatch.Ink, 3f);
        s.Fill(s.Oval(48f, 30f, 7f, 4f), Swatch.Fade(SKColors.White, 0.45f));
    }

    // A cog wheel.
    private static void Settings(Sketch s)
    {
        const int Teeth = 8;
        var gear = s.Circle(64f, 64f, 38f);
        for (var i = 0; i < Teeth; i++)
        {
            // Each tooth starts at the top, spanning y 10 to 36 and so overlapping the rim at y
            // 26, then turns by 45 degrees times i.
            var tooth = s.Transformed(s.Rect(54f, 10f, 20f, 26f, 5f), 0f, 0f, 360f * i / Teeth, 64f, 64f);
            gear = s.Combine(gear, tooth, SKPathOp.Union);
        }

        var wheel = s.Combine(gear, s.Circle(64f, 64f, 15f), SKPathOp.Difference);
        s.Body(wheel, new SKColor(0x7E, 0x93, 0xAE));
        s.Stroke(s.Circle(64f, 64f, 27f), Swatch.Fade(Swatch.Ink, 0.35f), 3f);
    }

    // A white cross on a red badge.
    private static void Close(Sketch s)
    {
        s.Body(s.Circle(64f, 64f, 50f), Swatch.Red);
        Cross(s, 64f, 64f, 22f, SKColors.White, 45f);
    }

    private static void Plus(Sketch s) => Cross(s, 64f, 64f, 40f, Swatch.Green, 0f);

    private static void Minus(Sketch s) => s.Body(s.Rect(22f, 52f, 84f, 24f, 12f), Swatch.Orange);

    // A chunky plus turned by an angle: arms of a half-length about a centre.
    private static void Cross(Sketch s, float cx, float cy, float arm, SKColor color, float degrees)
    {
        var half = arm * 0.3f;
        var bar = s.Rect(cx - arm, cy - half, 2f * arm, 2f * half, half);
        var post = s.Rect(cx - half, cy - arm, 2f * half, 2f * arm, half);
        // Joined before Body so no ink outline crosses the middle; turning the path, not the
        // canvas, keeps the gradient vertical at 45 degrees.
        var cross = s.Transformed(s.Combine(bar, post, SKPathOp.Union), 0f, 0f, degrees, cx, cy);
        s.Body(cross, color);
    }
}

/*
 * Lists named sprite recipes, each pairing a pixel size and an optional 9-slice border with a
 * method that paints on the Sketch it is handed. Calling Recipes only builds this list; the
 * painting runs when a recipe's Paint delegate is invoked. Painters work in the pixel coordinates
 * of their recipe's size and layer from back to front, so a size, its border and the numbers in
 * its painter must change together. The two buttons and the round one share Raised, which takes an
 * outline and a Look of colours.
 */
using System.Numerics;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The HUD's skin: rounded panels and buttons sliced into nine so that they stretch without blurring their corners,
/// plus the joystick, slider, toggle and crosshair parts. Parts the HUD tints (panels, popups, the slider) are
/// painted in white and greys so that the tint gives their colour.
/// </summary>
internal static class UISkin
{
    /// <summary>Where the skin's sprites are registered: this prefix and the part's name.</summary>
    public const string Folder = "Art/UI/";

    /// <summary>
    /// Wide enough to keep the panel's corners out of the stretched middle: a radius of 22 starting
    /// at x = 5 ends at 27, inside 32.
    /// </summary>
    private static readonly Vector4 PanelBorder = new(32f);
    /// <summary>
    /// On the 64 by 36 slider sprites this leaves 32 columns and 8 rows to stretch; the pill's
    /// corners end at x = 12 and y = 14.
    /// </summary>
    private static readonly Vector4 PillBorder = new(16f, 14f, 16f, 14f);

    private static readonly Look Plain = new(new SKColor(0xFF, 0xFB, 0xF2), new SKColor(0xFC, 0xE6, 0xC4), new SKColor(0xE3, 0xAE, 0x72), new SKColor(0xC4, 0x7F, 0x3F));
    private static readonly Look Primary = new(new SKColor(0xFF, 0xD3, 0x70), new SKColor(0xF7, 0xA0, 0x38), new SKColor(0xD0, 0x73, 0x20), new SKColor(0xB0, 0x5A, 0x18));
    /// <summary>
    /// Must stay below Plain: static fields initialise in textual order, and copying from a Plain
    /// that is still null would throw.
    /// </summary>
    private static readonly Look Rounded = Plain with { Rim = new SKColor(0xE8, 0x86, 0x26), Lip = new SKColor(0xF2, 0xA4, 0x4E) };

    /// <summary>Every part of the skin.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
    [
        new(Folder + "Panel", 96, 96, Panel, PanelBorder),
        new(Folder + "Popup", 96, 96, Popup, PanelBorder),
        new(Folder + "Button", 96, 96, s => RaisedBox(s, Plain), PanelBorder),
        new(Folder + "ButtonPrimary", 96, 96, s => RaisedBox(s, Primary), PanelBorder),
        new(Folder + "Round", 128, 128, Round),
        new(Folder + "SpeechBubble", 128, 128, SpeechBubble, new Vector4(52f, 52f, 32f, 32f)),
        new(Folder + "Toggle", 64, 64, Toggle, new Vector4(20f)),
        new(Folder + "Checkmark", 64, 64, Checkmark),
        new(Folder + "SliderTrack", 64, 36, SliderTrack, PillBorder),
        new(Folder + "SliderFill", 64, 36, SliderFill, PillBorder),
        new(Folder + "SliderHandle", 64, 64, SliderHandle),
        new(Folder + "JoystickBase", 256, 256, JoystickBase),
        new(Folder + "JoystickKnob", 128, 128, JoystickKnob),
        new(Folder + "Crosshair", 32, 32, Crosshair),
        new(Folder + "White", 4, 4, s => s.Canvas.Clear(SKColors.White)),
    ];

    private static void Panel(Sketch s)
    {
        s.Blurred(s.Rect(6f, 8f, 84f, 82f, 22f), Swatch.Fade(SKColors.Black, 0.22f), 3f);
        var face = s.Rect(5f, 4f, 86f, 84f, 22f);
        s.Fill(face, SKColors.White, new SKColor(0xF2, 0xEC, 0xE4));
        // Inset by 1.5, half the stroke's width, with the radius cut to match, so the border's
        // outer edge falls on the face's edge.
        s.Stroke(s.Rect(6.5f, 5.5f, 83f, 81f, 20.5f), new SKColor(0xE4, 0xD0, 0xB2), 3f);
    }

    private static void Popup(Sketch s)
    {
        s.Blurred(s.Rect(6f, 9f, 84f, 82f, 20f), Swatch.Fade(SKColors.Black, 0.35f), 3f);
        s.Fill(s.Rect(5f, 5f, 86f, 84f, 20f), SKColors.White, new SKColor(0xE4, 0xE4, 0xE4));
        s.Stroke(s.Rect(7f, 7f, 82f, 80f, 18f), Swatch.Fade(SKColors.White, 0.8f), 2f);
    }

    private static void RaisedBox(Sketch s, Look look) =>
        Raised(s, (top, bottom) => s.Rect(5f, top, 86f, bottom - top, 24f), 4f, 88f, look);

    /// <summary>
    /// The half-width stays 58 while the height follows top and bottom, so the shorter face is a
    /// slightly flattened oval as wide as the lip.
    /// </summary>
    private static void Round(Sketch s) =>
        Raised(s, (top, bottom) => s.Oval(64f, (top + bottom) / 2f, 58f, (bottom - top) / 2f), 5f, 122f, Rounded);

    // A face standing on a darker lip, the way a pressable key looks from slightly above.
    private static void Raised(Sketch s, Func<float, float, SKPath> shape, float top, float bottom, Look look)
    {
        s.Blurred(shape(top + 4f, bottom + 2f), Swatch.Fade(SKColors.Black, 0.25f), 3f);
        var whole = shape(top, bottom);
        s.Fill(whole, look.Lip);
        // The face stops 7 pixels above the bottom, which leaves the lip visible there: on a box
        // from 4 to 88 the lip shows from 81 to 88.
        s.Fill(shape(top, bottom - 7f), look.Top, look.Bottom);
        // The highlight follows the face's top edge 5 pixels down. Its shape runs 20 pixels past
        // the bottom so that the clip cuts its lower edge away.
        s.Clipped(shape(top, bottom - 7f), () => s.Stroke(shape(top + 5f, bottom + 20f), Swatch.Fade(SKColors.White, 0.55f), 3f));
        s.Stroke(whole, look.Rim, 3f);
    }

    private static void SpeechBubble(Sketch s)
    {
        var body = s.Rect(6f, 6f, 116f, 92f, 22f);
        // The tail starts at y = 90, inside a body that ends at 98, so the two overlap. It leaves
        // the body near x = 49, within the 52-pixel border, so slicing does not stretch it.
        var tail = s.Path(b =>
        {
            b.MoveTo(26f, 90f);
            b.LineTo(58f, 90f);
            b.QuadTo(40f, 106f, 20f, 122f);
            b.QuadTo(30f, 104f, 26f, 90f);
            b.Close();
        });
        // Joined into one path first, so that the gradient runs through both and the outline does
        // not cross the bubble where the tail meets it.
        var bubble = s.Combine(body, tail, SKPathOp.Union);
        s.Blurred(s.Transformed(bubble, 0f, 3f), Swatch.Fade(SKColors.Black, 0.22f), 3f);
        s.Fill(bubble, SKColors.White, new SKColor(0xFF, 0xF6, 0xE8));
        s.Stroke(bubble, new SKColor(0xD8, 0xB0, 0x82), 3f);
    }

    private static void Toggle(Sketch s)
    {
        var box = s.Rect(5f, 5f, 54f, 54f, 12f);
        s.Blurred(s.Rect(6f, 8f, 52f, 52f, 12f), Swatch.Fade(SKColors.Black, 0.2f), 2f);
        s.Fill(box, new SKColor(0xF3, 0xE6, 0xD2), Swatch.Cream);
        s.Stroke(box, Plain.Rim, 3f);
    }

    private static void Checkmark(Sketch s)
    {
        // Stroked twice along one path, wide then narrow: widths of 13 and 7 leave a 3-pixel ink
        // edge on each side.
        var tick = s.Polyline(14f, 33f, 27f, 46f, 51f, 17f);
        s.Stroke(tick, Swatch.Ink, 13f);
        s.Stroke(tick, Swatch.Green, 7f);
    }

    private static void SliderTrack(Sketch s)
    {
        var pill = s.Rect(2f, 4f, 60f, 28f, 10f);
        // Dark at the top and light below, the reverse of SliderFill, so the track looks sunken
        // and the fill raised. Both use the same pill, so they line up.
        s.Fill(pill, new SKColor(0xB4, 0xB4, 0xB4), SKColors.White);
        s.Stroke(pill, Swatch.Fade(SKColors.White, 0.7f), 1.5f);
    }

    private static void SliderFill(Sketch s)
    {
        s.Fill(s.Rect(2f, 4f, 60f, 28f, 10f), SKColors.White, new SKColor(0xD2, 0xD2, 0xD2));
        s.Fill(s.Rect(9f, 7f, 46f, 6f, 3f), Swatch.Fade(SKColors.White, 0.9f));
    }

    private static void SliderHandle(Sketch s)
    {
        s.Blurred(s.Circle(32f, 34f, 26f), Swatch.Fade(SKColors.Black, 0.3f), 2.5f);
        var knob = s.Circle(32f, 31f, 26f);
        s.Fill(knob, SKColors.White, Swatch.Cream);
        s.Stroke(knob, Swatch.Orange, 4f);
        s.Fill(s.Circle(32f, 31f, 8f), Swatch.Orange, Swatch.Darken(Swatch.Orange, 0.15f));
    }

    private static void JoystickBase(Sketch s)
    {
        s.Fill(s.Circle(128f, 128f, 120f), Swatch.Fade(SKColors.Black, 0.3f));
        s.Stroke(s.Circle(128f, 128f, 118f), Swatch.Fade(SKColors.White, 0.85f), 6f);
        s.Stroke(s.Circle(128f, 128f, 82f), Swatch.Fade(SKColors.White, 0.25f), 3f);
        for (var i = 0; i < 4; i++)
        {
            // One arrowhead pointing up, turned about the centre by 0, 90, 180 and 270 degrees. It
            // spans y = 16 to 34, between the two rings.
            s.Turned(90f * i, 128f, 128f, () => s.Fill(s.Polygon(128f, 16f, 146f, 34f, 110f, 34f), Swatch.Fade(SKColors.White, 0.8f)));
        }
    }

    private static void JoystickKnob(Sketch s)
    {
        s.Blurred(s.Circle(64f, 68f, 54f), Swatch.Fade(SKColors.Black, 0.35f), 4f);
        var knob = s.Circle(64f, 62f, 54f);
        s.Fill(knob, SKColors.White, new SKColor(0xE9, 0xE1, 0xD6));
        s.Stroke(s.Circle(64f, 62f, 38f), Swatch.Fade(Swatch.Ink, 0.12f), 3f);
        s.Stroke(knob, Swatch.Orange, 5f);
    }

    private static void Crosshair(Sketch s)
    {
        var ring = s.Circle(16f, 16f, 8f);
        // A wider dark stroke under the white one leaves 1.5 pixels of edge on both sides, and the
        // dot gets 1 pixel, so the crosshair shows against light and dark scenes alike.
        s.Stroke(ring, Swatch.Fade(Swatch.Ink, 0.65f), 5.5f);
        s.Stroke(ring, SKColors.White, 2.5f);
        s.Fill(s.Circle(16f, 16f, 2.8f), Swatch.Fade(Swatch.Ink, 0.65f));
        s.Fill(s.Circle(16f, 16f, 1.8f), SKColors.White);
    }

    // The colours of a raised button: its face from top to bottom, the lip under it and the rim round it.
    private sealed record Look(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Rim);
}

using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The pictures on the HUD's buttons, registered as "Art/UI/Icon" and the button's icon name. They are drawn in full
/// colour, outlined in ink, to sit on the cream round buttons above their labels.
/// </summary>
internal static partial class HudIcons
{
    /// <summary>Where an icon is registered: this prefix and its name.</summary>
    public const string Prefix = UISkin.Folder + "Icon";

    /// <summary>Every HUD icon.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
    [
        Icon("Use", Use),
        Icon("Drop", Drop),
        Icon("PutIn", s => ShelfArrow(s, up: false)),
        Icon("TakeOut", s => ShelfArrow(s, up: true)),
        Icon("Price", Price),
        Icon("OpenPack", OpenPack),
        Icon("Sleep", Sleep),
        Icon("Leave", Leave),
        Icon("CardBook", CardBook),
        Icon("Travel", Travel),
        Icon("Settings", Settings),
        Icon("Close", Close),
        Icon("Plus", Plus),
        Icon("Minus", Minus),
        Icon("Coin", s => Motifs.Coin(s, 64f, 64f, 46f)),
        Icon("Star", s => Motifs.Star(s, 64f, 66f, 54f, Swatch.Gold)),
    ];

    private static SpriteRecipe Icon(string name, Action<Sketch> paint) => SpriteRecipe.Icon(Prefix + name, paint);

    // A hand with its index finger raised, tapping: ripples round the fingertip.
    private static void Use(Sketch s)
    {
        var ripple = Swatch.Orange;
        s.Stroke(s.Path(b => b.AddArc(new SKRect(33f, 2f, 81f, 50f), 200f, 140f)), ripple, 5f);
        s.Stroke(s.Path(b => b.AddArc(new SKRect(41f, 10f, 73f, 42f), 205f, 130f)), Swatch.Lighten(ripple, 0.3f), 4f);
        var finger = s.Rect(48f, 20f, 20f, 62f, 10f);
        var palm = s.Rect(38f, 58f, 58f, 58f, 18f);
        var knuckles = s.Rect(64f, 52f, 34f, 30f, 12f);
        var thumb = s.Transformed(s.Rect(22f, 66f, 34f, 18f, 9f), 0f, 0f, 35f, 40f, 75f);
        var hand = s.Combine(s.Combine(s.Combine(finger, palm, SKPathOp.Union), knuckles, SKPathOp.Union), thumb, SKPathOp.Union);
        s.Body(hand, Swatch.Skin);
        s.Line(70f, 64f, 70f, 76f, Swatch.Darken(Swatch.Skin, 0.35f), 3f);
        s.Line(83f, 62f, 83f, 76f, Swatch.Darken(Swatch.Skin, 0.35f), 3f);
        s.Fill(s.Rect(52f, 25f, 6f, 20f, 3f), Swatch.Fade(SKColors.White, 0.6f));
    }

    // A box and an arrow down to the floor.
    private static void Drop(Sketch s)
    {
        s.Line(20f, 114f, 108f, 114f, Swatch.Ink, 6f);
        Motifs.Box(s, 28f, 44f, 72f, 62f);
        Motifs.ArrowDown(s, 64f, 60f, 52f, 22f, Swatch.Green);
    }

    // A shelf tray with goods and an arrow into it (green) or out of it (orange).
    private static void ShelfArrow(Sketch s, bool up)
    {
        s.Body(s.Rect(34f, 80f, 14f, 20f, 3f), Swatch.Red);
        s.Body(s.Rect(80f, 76f, 14f, 24f, 3f), Swatch.Blue);
        s.Body(s.Path(b =>
        {
            b.MoveTo(12f, 86f);
            b.LineTo(22f, 86f);
            b.LineTo(22f, 98f);
            b.LineTo(106f, 98f);
            b.LineTo(106f, 86f);
            b.LineTo(116f, 86f);
            b.LineTo(116f, 112f);
            b.LineTo(12f, 112f);
            b.Close();
        }), Swatch.Wood);
        if (up)
        {
            s.Turned(180f, 64f, 50f, () => Motifs.ArrowDown(s, 64f, 92f, 70f, 24f, Swatch.Orange));
        }
        else
        {
            Motifs.ArrowDown(s, 64f, 92f, 80f, 24f, Swatch.Green);
        }
    }

    // A yellow price tag on its string, hanging aslant, with the currency sign upright on it.
    private static void Price(Sketch s)
    {
        s.Turned(-38f, 64f, 64f, () =>
        {
            var tag = s.Path(b =>
            {
                b.MoveTo(40f, 40f);
                b.LineTo(64f, 16f);
                b.LineTo(88f, 40f);
                b.LineTo(88f, 112f);
                b.QuadTo(88f, 118f, 82f, 118f);
                b.LineTo(46f, 118f);
                b.QuadTo(40f, 118f, 40f, 112f);
                b.Close();
            });
            s.Body(tag, Swatch.Yellow);
            s.Fill(s.Circle(64f, 38f, 7f), SKColors.White);
            s.Stroke(s.Circle(64f, 38f, 7f), Swatch.Ink, 3f);
            s.Stroke(s.Path(b =>
            {
                b.MoveTo(64f, 31f);
                b.CubicTo(60f, 22f, 72f, 16f, 68f, 6f);
            }), Swatch.Ink, 3f);
        });

        // The middle of the tag's body, where the turn about the icon's centre took it.
        Motifs.Yen(s, 74f, 77f, 38f, Swatch.Ink, 6f);
    }

    // A pack torn open at the top with a card rising out of it, and sparkles.
    private static void OpenPack(Sketch s)
    {
        s.Turned(-12f, 58f, 46f, () => Motifs.Card(s, 42f, 14f, 40f, 56f, Swatch.Blue));
        var foil = Swatch.Purple;
        var pack = s.Path(b =>
        {
            b.MoveTo(30f, 54f);
            b.LineTo(40f, 60f);
            b.LineTo(50f, 52f);
            b.LineTo(62f, 61f);
            b.LineTo(74f, 52f);
            b.LineTo(86f, 60f);
            b.LineTo(98f, 54f);
            b.QuadTo(102f, 84f, 96f, 112f);
            b.LineTo(32f, 112f);
            b.QuadTo(26f, 84f, 30f, 54f);
            b.Close();
        });
        s.Body(pack, foil);
        s.Clipped(pack, () => s.Fill(s.Polygon(20f, 100f, 60f, 50f, 74f, 50f, 30f, 112f), Swatch.Fade(SKColors.White, 0.22f)));
        Motifs.Star(s, 64f, 86f, 14f, Swatch.Gold);
        Motifs.Sparkle(s, 22f, 30f, 10f, Swatch.Gold);
        Motifs.Sparkle(s, 104f, 22f, 12f, Swatch.Gold);
        Motifs.Sparkle(s, 106f, 46f, 6f, Swatch.Lighten(Swatch.Gold, 0.4f));
    }

    // A crescent moon with sleepy Zs.
    private static void Sleep(Sketch s)
    {
        var moon = s.Combine(s.Circle(56f, 70f, 42f), s.Circle(80f, 52f, 36f), SKPathOp.Difference);
        s.Body(moon, Swatch.Gold);
        var z = new SKColor(0x5B, 0x7F, 0xD6);
        Zee(s, 80f, 20f, 22f, z);
        Zee(s, 104f, 46f, 15f, Swatch.Lighten(z, 0.25f));
        Motifs.Sparkle(s, 96f, 92f, 8f, Swatch.Lighten(Swatch.Gold, 0.3f));
    }

    private static void Zee(Sketch s, float x, float y, float size, SKColor color)
    {
        var z = s.Polyline(x, y, x + size, y, x, y + size, x + size, y + size);
        s.Stroke(z, Swatch.Ink, size * 0.36f);
        s.Stroke(z, color, size * 0.2f);
    }

    // An open door and an arrow leading out of it.
    private static void Leave(Sketch s)
    {
        var frame = s.Rect(18f, 14f, 60f, 100f, 6f);
        s.Body(frame, Swatch.DarkWood);
        s.Fill(s.Rect(26f, 22f, 44f, 92f, 3f), new SKColor(0x3A, 0x2A, 0x22));
        var door = s.Polygon(26f, 22f, 54f, 30f, 54f, 120f, 26f, 114f);
        s.Body(door, Swatch.Wood);
        s.Fill(s.Circle(47f, 72f, 4f), Swatch.Gold);
        var arrow = s.Polygon(58f, 60f, 86f, 60f, 86f, 44f, 116f, 70f, 86f, 96f, 86f, 80f, 58f, 80f);
        s.Body(arrow, Swatch.Red);
    }
}

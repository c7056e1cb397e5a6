/*
 * Draws the parts that surround a creature's body, in two passes that Paint runs on either side of
 * the body itself. Behind goes first, so the body painted next covers the roots of petals, ears,
 * wings and tails. InFront goes last and lays mouth parts, feet and paws over the finished face
 * and body. Positions are mostly multiples of the head's radius from its centre, which lets one
 * set of drawings fit bodies of different sizes; feet, paws and tentacles hang from the bottom
 * edge of the body's bounds. Traits are tested one by one, so they combine freely, and where two
 * overlap the later test paints on top.
 */
using SkiaSharp;

namespace CornerMart;

// The parts round a creature's body: behind it (ears, wings, tails, shells) and in front (snouts, paws).
internal static partial class CreaturePainter
{
    /// <summary>
    /// Shared by the horns on the head and the claws of a paw, so a change recolours both.
    /// </summary>
    private static readonly SKColor Horn = new(0xFF, 0xF1, 0xD0);
    private static readonly SKColor BeakOrange = new(0xFF, 0x9A, 0x2A);

    private static void Behind(Sketch s, CreatureLook look, Head head, float bottom)
    {
        var traits = look.Traits;
        var (x, y, r) = (head.X, head.Y, head.R);
        var accent = look.Accent;
        // The flower and the pine tuft come from the body kind, not from a trait. They go down
        // first, so ears, wings or a crest on the same creature lie over them.
        if (look.Body == CreatureBody.Flower)
        {
            Flower(s, look, head);
        }

        if (look.Body == CreatureBody.Cloud)
        {
            PineTuft(s, x, y - (r * 1.05f), accent);
        }

        if (traits.HasFlag(CreatureTraits.Tentacles))
        {
            // Five tentacles start 16 units inside the body's bottom edge, which the body later
            // hides, and end 20 units below it. The tips drift outwards by i * 3, so the outer two
            // end 6 units further out than they began. On the round body the bottom is 160 and the
            // tips reach 180, inside the 192 grid.
            for (var i = -2; i <= 2; i++)
            {
                var tx = x + (i * r * 0.32f);
                var tentacle = s.Path(b =>
                {
                    b.MoveTo(tx, bottom - 16f);
                    b.CubicTo(tx - 10f, bottom, tx + 10f, bottom + 8f, tx + (i * 3f), bottom + 20f);
                });
                // The same curve is stroked twice: 11 units of ink, then 6 of colour, which leaves
                // a rim of 2.5 units on both sides. Swapping the two would bury the colour.
                s.Stroke(tentacle, Swatch.Ink, 11f);
                s.Stroke(tentacle, accent, 6f);
            }
        }

        if (traits.HasFlag(CreatureTraits.Shell))
        {
            // The shell has to be wider than the body to be seen at all. For the round body the
            // head radius is 46, so the shell's half-width is about 56 against the body's 52.
            var shell = s.Oval(x, y + (r * 0.2f), r * 1.22f, r * 1.08f);
            s.Body(shell, accent, Outline);
            s.Stroke(s.Oval(x, y + (r * 0.2f), r * 1.02f, r * 0.9f), Swatch.Darken(accent, 0.25f), 3f);
        }

        if (traits.HasFlag(CreatureTraits.Wings))
        {
            Pair(side =>
            {
                var wx = x + (side * r * 1.2f);
                var wy = y - (r * 0.05f);
                // The angle carries the side's sign as the offsets do, so the two wings stay
                // mirror images.
                s.Turned(side * -30f, wx, wy, () =>
                {
                    s.Body(s.Oval(wx, wy, r * 0.62f, r * 0.34f), accent, Outline);
                    s.Body(s.Oval(wx - (side * r * 0.1f), wy + (r * 0.26f), r * 0.46f, r * 0.22f), Swatch.Darken(accent, 0.1f), 4f);
                });
            });
        }

        if (traits.HasFlag(CreatureTraits.FlameTail))
        {
            s.Turned(35f, x + (r * 1.1f), y + (r * 0.5f), () => s.Body(ElementArt.Flame(s, x + (r * 1.1f), y + (r * 0.5f), r * 0.5f), accent, 4f));
        }

        if (traits.HasFlag(CreatureTraits.Fins))
        {
            Pair(side => s.Body(s.Polygon(x + (side * r * 0.8f), y + (r * 0.05f), x + (side * r * 1.4f), y - (r * 0.05f), x + (side * r * 1.15f), y + (r * 0.55f)), accent, 4f));
        }

        // Still part of the pass behind the body, so the lower ends of the headgear disappear
        // under it.
        Headgear(s, traits, head, look.Skin, accent);
    }

    // Ears, horns, antennae and crests on top of the head.
    private static void Headgear(Sketch s, CreatureTraits traits, Head head, SKColor skin, SKColor accent)
    {
        var (x, y, r) = (head.X, head.Y, head.R);
        if (traits.HasFlag(CreatureTraits.PointyEars))
        {
            Pair(side =>
            {
                // The two base corners must fall inside the body or the ear seems to float. On the
                // round body, the right ear's corners are near (107, 71) and (135, 90), both
                // inside the oval, while the tip near (136, 43) stands clear.
                s.Body(s.Polygon(x + (side * r * 0.25f), y - (r * 0.75f), x + (side * r * 0.88f), y - (r * 1.38f), x + (side * r * 0.85f), y - (r * 0.35f)), skin, Outline);
                s.Fill(s.Polygon(x + (side * r * 0.42f), y - (r * 0.72f), x + (side * r * 0.8f), y - (r * 1.12f), x + (side * r * 0.76f), y - (r * 0.5f)), accent);
            });
        }

        if (traits.HasFlag(CreatureTraits.RoundEars))
        {
            Pair(side =>
            {
                s.Body(s.Circle(x + (side * r * 0.72f), y - (r * 0.72f), r * 0.34f), skin, Outline);
                s.Fill(s.Circle(x + (side * r * 0.72f), y - (r * 0.72f), r * 0.18f), accent);
            });
        }

        if (traits.HasFlag(CreatureTraits.Horns))
        {
            Pair(side => s.Body(s.Path(b =>
            {
                b.MoveTo(x + (side * r * 0.3f), y - (r * 0.8f));
                b.QuadTo(x + (side * r * 0.45f), y - (r * 1.3f), x + (side * r * 0.85f), y - (r * 1.45f));
                b.QuadTo(x + (side * r * 0.7f), y - (r * 1.05f), x + (side * r * 0.68f), y - (r * 0.62f));
                b.Close();
            }), Horn, 4f));
        }

        if (traits.HasFlag(CreatureTraits.Antennae))
        {
            Pair(side =>
            {
                s.Line(x + (side * r * 0.28f), y - (r * 0.85f), x + (side * r * 0.6f), y - (r * 1.45f), Swatch.Ink, 4f);
                // The knob is drawn after the stalk and centred close to its end, which hides the
                // line's cut end.
                s.Body(s.Circle(x + (side * r * 0.62f), y - (r * 1.5f), r * 0.15f), accent, 3f);
            });
        }

        if (traits.HasFlag(CreatureTraits.Crest))
        {
            // A flame reaches its radius below its centre, so its foot lies 0.7 r above the head's
            // centre (1.12 - 0.42). On the round body that is y 74, below the body's top at 64, so
            // the body covers the foot.
            s.Body(ElementArt.Flame(s, x, y - (r * 1.12f), r * 0.42f), accent, 4f);
        }
    }

    private static void InFront(Sketch s, CreatureLook look, Head head, float bottom)
    {
        var traits = look.Traits;
        var (x, y, r) = (head.X, head.Y, head.R);
        // Snout, muzzle and beak replace the smile, which Face leaves out for these same three
        // flags. A new mouth part needs adding to the mask there too.
        if (traits.HasFlag(CreatureTraits.Snout))
        {
            s.Body(s.Oval(x, y + (r * 0.34f), r * 0.3f, r * 0.2f), Swatch.Lighten(look.Accent, 0.35f), 3f);
            Pair(side => s.Fill(s.Oval(x + (side * r * 0.11f), y + (r * 0.34f), r * 0.06f, r * 0.09f), Swatch.Darken(look.Accent, 0.45f)));
        }

        if (traits.HasFlag(CreatureTraits.Muzzle))
        {
            s.Body(s.Oval(x, y + (r * 0.36f), r * 0.36f, r * 0.24f), Swatch.Lighten(look.Skin, 0.6f), 3f);
            s.Fill(s.Oval(x, y + (r * 0.24f), r * 0.12f, r * 0.08f), Swatch.Ink);
            s.Stroke(s.Polyline(x - (r * 0.13f), y + (r * 0.38f), x, y + (r * 0.46f), x + (r * 0.13f), y + (r * 0.38f)), Swatch.Ink, 2.5f);
        }

        if (traits.HasFlag(CreatureTraits.Beak))
        {
            s.Body(s.Polygon(x - (r * 0.2f), y + (r * 0.18f), x + (r * 0.2f), y + (r * 0.18f), x, y + (r * 0.46f)), BeakOrange, 3f);
        }

        if (traits.HasFlag(CreatureTraits.Feet))
        {
            Pair(side => s.Body(s.Oval(x + (side * r * 0.45f), bottom - 2f, r * 0.26f, r * 0.13f), Swatch.Darken(look.Skin, 0.12f), 4f));
        }

        if (traits.HasFlag(CreatureTraits.Claws))
        {
            Pair(side => Paw(s, x + (side * r * 0.55f), bottom - 8f, r * 0.24f, look.Skin));
        }
    }

    private static void Paw(Sketch s, float cx, float cy, float r, SKColor skin)
    {
        // The three claws go first so that the paw's oval covers their upper ends. Here r is the
        // paw's radius, not the head's: the middle claw ends at 1.15 r and the oval at 0.7 r, so
        // 0.45 r of it shows.
        for (var i = -1; i <= 1; i++)
        {
            var tx = cx + (i * r * 0.55f);
            s.Body(s.Polygon(tx - (r * 0.2f), cy + (r * 0.5f), tx + (r * 0.2f), cy + (r * 0.5f), tx, cy + (r * 1.15f)), Horn, 2.5f);
        }

        s.Body(s.Oval(cx, cy, r, r * 0.7f), Swatch.Darken(skin, 0.05f), 4f);
    }

    private static void Flower(Sketch s, CreatureLook look, Head head)
    {
        var stem = Swatch.Green;
        // The stem starts 30 units below the head's centre, at y 116, under the flower's disc,
        // which reaches down to 120. Its foot at 172 and the leaves at 148 are fixed grid
        // positions and do not follow the head.
        s.Line(head.X, head.Y + 30f, head.X, 172f, Swatch.Ink, 12f);
        s.Line(head.X, head.Y + 30f, head.X, 172f, stem, 7f);
        Pair(side => s.Turned(side * -35f, head.X, 148f, () => s.Body(s.Oval(head.X + (side * 22f), 148f, 22f, 10f), stem, 4f)));
        // Ten petals at 36 degrees close the full circle, so count and angle must change together.
        // A petal spans about 28 to 70 units from the head's centre, and its inner end vanishes
        // under the disc of radius 36.
        for (var i = 0; i < 10; i++)
        {
            s.Turned(i * 36f, head.X, head.Y, () => s.Body(s.Oval(head.X, head.Y - (head.R * 1.45f), head.R * 0.4f, head.R * 0.62f), look.Skin, 4f));
        }
    }

    private static void PineTuft(Sketch s, float cx, float bottom, SKColor green)
    {
        s.Line(cx, bottom + 12f, cx, bottom - 8f, Swatch.DarkWood, 7f);
        // The tiers run from top to bottom, widening from 12 to 26 units a side, and the lower
        // ones overlap those above. The last one ends 8 units below the given bottom, tucked
        // behind the cloud.
        for (var i = 0; i < 3; i++)
        {
            var top = bottom - 40f + (i * 13f);
            var half = 12f + (i * 7f);
            s.Body(s.Polygon(cx, top, cx + half, top + 22f, cx - half, top + 22f), green, 4f);
        }
    }

    // Draws something on both sides of the centre line: side is -1 (left) or 1 (right).
    private static void Pair(Action<float> draw)
    {
        draw(-1f);
        draw(1f);
    }
}

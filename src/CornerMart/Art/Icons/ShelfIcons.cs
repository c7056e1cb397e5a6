/*
 * Makes one icon recipe for each ShelfType and draws the fixtures as layered shapes on a Sketch.
 * Painter maps a kind to its drawing; the single and double versions share a method and differ in
 * position, width and number of bays or doors. Shelving and Fridge divide their width into equal
 * parts and let Stock fill the shelves, while Freezer lays out its own goods and adds a Snowflake.
 * The order of painting is the depth order: goods, then the shelf edge before them, then shine and
 * outlines.
 */
using SkiaSharp;

namespace CornerMart;

/// <summary>A picture of every buyable fixture kind for the terminal, registered at "Art/Icons/" and the kind's name.</summary>
internal static class ShelfIcons
{
    /// <summary>
    /// Stock and Freezer cycle through these by remainder, so the list may grow or shrink but must
    /// not be empty.
    /// </summary>
    private static readonly SKColor[] Goods = [Swatch.Red, Swatch.Yellow, Swatch.Blue, Swatch.Green, Swatch.Orange, Swatch.Pink];
    private static readonly SKColor Chill = new(0x9F, 0xD6, 0xF0);

    /// <summary>An icon for every fixture kind.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
        Enum.GetValues<ShelfType>().Select(type => SpriteRecipe.Icon(GoodIcons.Folder + type, Painter(type)));

    /// <summary>
    /// Recipes calls this for each value of the enum while its sequence is being enumerated, so a
    /// new ShelfType without a case here throws then, not at the call to Recipes.
    /// </summary>
    private static Action<Sketch> Painter(ShelfType type) => type switch
    {
        ShelfType.Shelf => s => Shelving(s, 28f, 72f, 1),
        ShelfType.ShelfDouble => s => Shelving(s, 10f, 108f, 2),
        ShelfType.Fridge => s => Fridge(s, 32f, 64f, 1),
        ShelfType.FridgeDouble => s => Fridge(s, 12f, 104f, 2),
        ShelfType.Freezer => Freezer,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown fixture kind."),
    };

    // Wooden shelving of one or two bays, four shelves each, stocked.
    private static void Shelving(Sketch s, float x, float width, int bays)
    {
        var frame = s.Rect(x, 10f, width, 106f, 5f);
        s.Body(frame, Swatch.Wood);
        // Takes off 4 at both sides and 6 between bays. Two bays in 108 get (108 - 8 - 6) / 2 = 47
        // each; the second starts at x 67 and ends at 114, 4 short of the frame's right side.
        var bay = (width - 8f - ((bays - 1) * 6f)) / bays;
        for (var b = 0; b < bays; b++)
        {
            var bx = x + 4f + (b * (bay + 6f));
            s.Fill(s.Rect(bx, 16f, bay, 94f, 2f), Swatch.Lighten(Swatch.Wood, 0.45f));
            for (var level = 0; level < 4; level++)
            {
                // The planks are at y 39.5, 63, 86.5 and 110, the last level with the bottom of
                // the back panel.
                var plank = 16f + ((level + 1) * 23.5f);
                // The seed differs between bays and levels, so that neighbouring shelves don't
                // begin with the same colour.
                Stock(s, bx + 3f, plank - 3f, bay - 6f, 15f, (level * 2) + b);
                s.Fill(s.Rect(bx - 2f, plank - 3f, bay + 4f, 5f), Swatch.Darken(Swatch.Wood, 0.15f));
            }
        }

        s.Stroke(frame, Swatch.Ink, Sketch.OutlineWidth);
    }

    // Small goods standing side by side on a shelf whose top is at the given height.
    private static void Stock(Sketch s, float x, float bottom, float width, float height, int seed)
    {
        // About one item for 11 units of width: 58 gives 5 and 41 gives 3. The minimum of 2 also
        // keeps the division below from dividing by zero.
        var count = Math.Max(2, (int)(width / 11f));
        var slot = width / count;
        for (var i = 0; i < count; i++)
        {
            // Heights step down by 0, 2.5 or 5 in turn. The seed must not be negative, or the
            // remainder could be a negative index into Goods.
            var h = height - ((i + seed) % 3 * 2.5f);
            var item = s.Rect(x + (i * slot) + 1f, bottom - h, slot - 2f, h, 1.5f);
            s.Fill(item, Goods[(i + seed) % Goods.Length]);
            s.Stroke(item, Swatch.Ink, 1.5f);
        }
    }

    // A chilled display: a steel cabinet with a lit top and glass doors onto stocked shelves.
    private static void Fridge(Sketch s, float x, float width, int doors)
    {
        var cabinet = s.Rect(x, 8f, width, 110f, 6f);
        s.Body(cabinet, Swatch.Lighten(Swatch.Steel, 0.25f));
        s.Fill(s.Rect(x + 6f, 13f, width - 12f, 9f, 3f), Swatch.Lighten(Swatch.Blue, 0.35f));
        var door = (width - 12f - ((doors - 1) * 4f)) / doors;
        for (var d = 0; d < doors; d++)
        {
            var dx = x + 6f + (d * (door + 4f));
            var glass = s.Rect(dx, 26f, door, 84f, 3f);
            s.Fill(glass, Swatch.Lighten(Chill, 0.3f), Chill);
            for (var level = 0; level < 3; level++)
            {
                // Shelves at y 52, 78 and 104 within the glass, which spans 26 to 110.
                var shelf = 26f + ((level + 1) * 26f);
                Stock(s, dx + 3f, shelf - 2f, door - 6f, 16f, level + (2 * d));
                s.Fill(s.Rect(dx, shelf - 2f, door, 3f), Swatch.Steel);
            }

            s.Fill(s.Polygon(dx + 4f, 100f, dx + (door * 0.5f), 30f, dx + (door * 0.7f), 30f, dx + 12f, 100f), Swatch.Fade(SKColors.White, 0.35f));
            s.Stroke(glass, Swatch.Ink, 2.5f);
            // Even doors have the handle on the right and odd ones on the left, so the handles of
            // a double fridge meet in the middle.
            var handle = d % 2 == 0 ? dx + door - 6f : dx + 3f;
            s.Body(s.Rect(handle, 58f, 3f, 22f, 1.5f), Swatch.Steel, 2f);
        }
    }

    // A chest freezer with a glass lid onto frozen goods and a snowflake on its front.
    private static void Freezer(Sketch s)
    {
        var lid = s.Polygon(18f, 52f, 30f, 28f, 110f, 28f, 118f, 52f);
        s.Body(lid, Swatch.Lighten(Swatch.Steel, 0.3f));
        var glass = s.Polygon(26f, 48f, 35f, 32f, 105f, 32f, 111f, 48f);
        s.Fill(glass, Swatch.Lighten(Chill, 0.2f), Chill);
        s.Clipped(glass, () =>
        {
            // Alternate goods lie 3 lower; the clip trims those that cross the slanting glass.
            for (var i = 0; i < 8; i++)
            {
                s.Fill(s.Rect(30f + (i * 10f), 38f + (i % 2 * 3f), 8f, 8f, 2f), Goods[i % Goods.Length]);
            }

            s.Fill(s.Polygon(40f, 48f, 60f, 32f, 70f, 32f, 50f, 48f), Swatch.Fade(SKColors.White, 0.45f));
        });
        s.Stroke(glass, Swatch.Ink, 2.5f);
        var chest = s.Rect(18f, 52f, 100f, 62f, 6f);
        s.Body(chest, Swatch.Paper);
        s.Fill(s.Rect(18f, 52f, 100f, 8f), Swatch.Lighten(Swatch.Steel, 0.2f));
        // Stroked again because the steel strip has just been painted over the chest's upper edge.
        s.Stroke(chest, Swatch.Ink, Sketch.OutlineWidth);
        Snowflake(s, 68f, 86f, 16f, Swatch.Blue);
    }

    private static void Snowflake(Sketch s, float cx, float cy, float r, SKColor color)
    {
        // Three lines through the centre, turned by 0, 60 and 120 degrees, make six arms.
        for (var i = 0; i < 3; i++)
        {
            s.Turned(i * 60f, cx, cy, () =>
            {
                s.Line(cx, cy - r, cx, cy + r, color, 3.5f);
                foreach (var end in new[] { -1f, 1f })
                {
                    // The barbs leave the arm at 0.6 of the radius and end at 0.9, inside its tip:
                    // for radius 16, at 9.6 and 14.4 from the centre.
                    var y = cy + (end * r * 0.6f);
                    s.Line(cx, y, cx - (r * 0.3f), y + (end * r * 0.3f), color, 2.5f);
                    s.Line(cx, y, cx + (r * 0.3f), y + (end * r * 0.3f), color, 2.5f);
                }
            });
        }
    }
}

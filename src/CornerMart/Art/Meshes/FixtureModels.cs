using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The shelf fixtures with their layers, slots and price-tag points. Each stands on its origin with its open side
/// facing +Z; layers count from the bottom up and slots fill from the shopper's left.
/// </summary>
public static partial class FixtureModels
{
    /// <summary>Width of one slot on the shelves, fridges and freezer.</summary>
    public const float SlotPitch = 0.2f;

    /// <summary>Width of one slot in the card cabinet, where packs and cards are narrow.</summary>
    public const float CardSlotPitch = 0.14f;

    private const float Lift = 0.001f;
    private const float BayWidth = 6 * SlotPitch;

    // The unlit insides of chilled fixtures: the back brightest, so the box still reads in depth without shading.
    private static readonly Color ChillBack = new(0.88f, 0.96f, 1f);
    private static readonly Color ChillSide = new(0.74f, 0.86f, 0.94f);
    private static readonly Color ChillTop = new(0.8f, 0.9f, 0.97f);
    private static readonly Color ChillFloor = new(0.62f, 0.74f, 0.82f);
    private static readonly Color ChillLamp = new(0.95f, 0.98f, 1f);

    // The sheen across a pane, brighter than the tinted glass, so that it reads as glass and not as an opening.
    private static readonly Color Glint = new(1f, 1f, 1f, 0.22f);

    /// <summary>The single shelf 货架: 4 layers of 6 slots.</summary>
    public static FixtureModel Shelf() => ShelfUnit(1, "Shelf");

    /// <summary>The double shelf 大货架: two bays side by side, 4 layers of 12 slots.</summary>
    public static FixtureModel ShelfDouble() => ShelfUnit(2, "ShelfDouble");

    /// <summary>The fridge 冰柜: one glass door, 4 layers of 6 slots.</summary>
    public static FixtureModel Fridge() => FridgeUnit(1, "Fridge");

    /// <summary>The double fridge 大冰柜: two glass doors, 4 layers of 12 slots.</summary>
    public static FixtureModel FridgeDouble() => FridgeUnit(2, "FridgeDouble");

    /// <summary>The model of a buyable fixture kind.</summary>
    public static FixtureModel For(ShelfType type) => type switch
    {
        ShelfType.Shelf => Shelf(),
        ShelfType.ShelfDouble => ShelfDouble(),
        ShelfType.Fridge => Fridge(),
        ShelfType.FridgeDouble => FridgeDouble(),
        ShelfType.Freezer => Freezer(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a fixture kind."),
    };

    /// <summary>
    /// The card that shows a layer's price, standing a few millimetres proud of its point: a red stripe at the
    /// shopper's left and the text point in the middle of the rest. Its top is level with the layer's top, 1.5 cm above
    /// every fixture's tag point, so it hangs below the layer's front instead of hiding the goods' feet; it is wide
    /// enough for the longest name and price in type the player can read from as far as they reach. Only its face is
    /// modelled: a store holds over a hundred tags, and edges this thin never show.
    /// </summary>
    public static PriceTagModel PriceTag()
    {
        var size = new Vector3(0.3f, 0.05f, 0.004f);
        const float stripe = 0.02f;
        var middle = 0.015f - (size.Y / 2f);
        var b = new MeshBuilder();
        b.Quad(new Vector2(size.X, size.Y), Palette.Paper, Placement.At(0f, middle, size.Z));
        b.Quad(new Vector2(stripe, size.Y), Palette.StoreRed, Placement.At((size.X - stripe) / 2f, middle, size.Z + Lift));
        return new PriceTagModel(b.Build("PriceTag"), new Vector3(-stripe / 2f, middle, size.Z + (2f * Lift)));
    }

    // A tinted pane looking along +Z, with two slanted streaks of glint a hair in front of it.
    private static void GlassPane(MeshBuilder glass, Vector2 size, Placement at)
    {
        glass.Quad(size, Palette.Glass, at);
        var (w, h) = (size.X / 2f, size.Y / 2f);
        foreach (var (from, width, shine) in new[] { (-0.8f, 0.22f, 1f), (-0.45f, 0.08f, 0.7f) })
        {
            var (left, right, slant) = (from * w, (from + width) * w, 0.6f * w);
            Vector3[] corners = [new(left, -h, Lift), new(right, -h, Lift), new(right + slant, h, Lift), new(left + slant, h, Lift)];
            glass.Face(corners, Glint with { a = Glint.a * shine }, Vector3.UnitZ, at);
        }
    }

    // Middles of bays of the given width laid side by side with a post between neighbours, centred on x = 0.
    private static float[] BayCentres(int bays, float bayWidth, float post)
    {
        var inner = (bays * bayWidth) + ((bays - 1) * post);
        return Enumerable.Range(0, bays).Select(i => (-inner / 2f) + (bayWidth / 2f) + (i * (bayWidth + post))).ToArray();
    }

    // Slots across the bays, evenly spread over each bay, from the shopper's left (+X) to the right.
    private static Vector3[] SlotRow(IReadOnlyList<float> bayCentres, float pitch, int perBay, float y, float z) =>
        bayCentres
            .OrderDescending()
            .SelectMany(centre => Enumerable.Range(0, perBay).Select(i => new Vector3(centre + ((((perBay - 1) / 2f) - i) * pitch), y, z)))
            .ToArray();

    // A layer whose collider box spans the given width about x = 0, heights and depths.
    private static FixtureLayerModel Layer(float width, (float Bottom, float Top) height, (float Back, float Front) depth, Vector3[] slots, Vector3 tag) =>
        new(
            new Vector3(0f, (height.Bottom + height.Top) / 2f, (depth.Back + depth.Front) / 2f),
            new Vector3(width, height.Top - height.Bottom, depth.Front - depth.Back),
            slots,
            tag);
}

/*
 * Checks the geometry of the generated fixture models and the price tag without drawing them.
 * Fixture turns a kind's name into a model, and the tests compare its layer boxes, product slots,
 * body mesh, glass and interior with each other through Inside, Overlap and Luminance. Heights run
 * along Y and a fixture's front faces positive Z. MeshChecks covers the shading and winding of the
 * body, glass and tag meshes.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public class FixtureModelsTests
{
    /// <summary>
    /// Slack for float rounding: a slot may stick out of its box by this much, and two layers may
    /// sink into each other by it.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Theory]
    [InlineData("CardCabinet", 4, 16)]
    [InlineData(nameof(ShelfType.Shelf), 4, 6)]
    [InlineData(nameof(ShelfType.ShelfDouble), 4, 12)]
    [InlineData(nameof(ShelfType.Fridge), 4, 6)]
    [InlineData(nameof(ShelfType.FridgeDouble), 4, 12)]
    [InlineData(nameof(ShelfType.Freezer), 2, 8)]
    public void Each_fixture_has_its_layers_of_slots_inside_their_boxes(string kind, int layers, int slots)
    {
        var model = Fixture(kind);

        Assert.Equal(layers, model.Layers.Count);
        foreach (var layer in model.Layers)
        {
            Assert.Equal(slots, layer.ProductPoints.Count);
            Assert.All(layer.ProductPoints, p => Assert.True(Inside(layer, p), $"{kind}: slot {p} outside its layer box"));
            // No two slots of a layer may share a point, or two products would stand in the same
            // place.
            Assert.Equal(slots, layer.ProductPoints.Distinct().Count());
            var front = layer.Center.Z + (layer.Size.Z / 2f);
            Assert.True(layer.PriceTagPoint.Z >= front - Tolerance, $"{kind}: price tag behind its layer's front");
        }
    }

    [Theory]
    [InlineData("CardCabinet")]
    [InlineData(nameof(ShelfType.Shelf))]
    [InlineData(nameof(ShelfType.ShelfDouble))]
    [InlineData(nameof(ShelfType.Fridge))]
    [InlineData(nameof(ShelfType.FridgeDouble))]
    [InlineData(nameof(ShelfType.Freezer))]
    public void Layers_rise_from_the_bottom_within_the_body_without_overlapping(string kind)
    {
        var model = Fixture(kind);

        MeshChecks.AssertFlatShadedAndWound(model.Mesh);
        // The first slot stands for its layer's height. Sorted order together with distinct values
        // means strictly rising from the first layer to the last.
        var slotHeights = model.Layers.Select(l => l.ProductPoints[0].Y).ToList();
        Assert.Equal(slotHeights.Order(), slotHeights);
        Assert.Equal(slotHeights.Count, slotHeights.Distinct().Count());
        var (min, max) = model.Mesh.bounds;
        foreach (var layer in model.Layers)
        {
            var half = layer.Size / 2f;
            // Min and Max work per component, so the result equals the body's corner only if the
            // layer's corner passes it on no axis. This comparison is exact, without the
            // tolerance.
            Assert.True(Vector3.Min(layer.Center - half, min) == min && Vector3.Max(layer.Center + half, max) == max, $"{kind}: a layer box leaves the body");
        }

        for (var i = 0; i < model.Layers.Count; i++)
        {
            for (var j = i + 1; j < model.Layers.Count; j++)
            {
                Assert.False(Overlap(model.Layers[i], model.Layers[j]), $"{kind}: layers {i} and {j} overlap");
            }
        }

        if (model.Glass is { } glass)
        {
            MeshChecks.AssertFlatShadedAndWound(glass);
            Assert.All(glass.colors, c => Assert.True(c.a < 1f));
        }
    }

    [Fact]
    public void The_price_tag_has_room_for_its_text_on_its_face()
    {
        var tag = FixtureModels.PriceTag();

        MeshChecks.AssertFlatShadedAndWound(tag.Mesh);
        var (min, max) = tag.Mesh.bounds;
        Assert.True(min.Z > 0f, "the tag's face stands clear of the shelf it is fixed to");
        Assert.True(tag.TextPoint.Z > max.Z - Tolerance && tag.TextPoint.X > min.X && tag.TextPoint.X < max.X, $"the text point {tag.TextPoint} is not on the face between {min} and {max}");
    }

    // Chilled fixtures glow inside: a bright, cool interior of its own for an unlit material, its back the brightest,
    // behind glass that carries a brighter streak of glint over its tint.
    [Theory]
    [InlineData(nameof(ShelfType.Fridge))]
    [InlineData(nameof(ShelfType.FridgeDouble))]
    [InlineData(nameof(ShelfType.Freezer))]
    public void Chilled_fixtures_have_a_bright_cool_interior_behind_glass_with_a_glint(string kind)
    {
        var model = Fixture(kind);

        var interior = Assert.IsType<Mesh>(model.Interior);
        Assert.All(interior.colors, c => Assert.True(c.b >= c.r && Luminance(c) > 0.6f, $"{kind}: interior colour {c} is not bright and cool"));
        Assert.Contains(interior.colors, c => Luminance(c) > 0.9f);
        var (min, max) = model.Mesh.bounds;
        Assert.True(Vector3.Min(interior.bounds.Min, min) == min && Vector3.Max(interior.bounds.Max, max) == max, $"{kind}: interior outside the body");
        var glass = model.Glass!.colors;
        // At least one glass colour must be the glint: brighter than the tint, with an alpha
        // between half the tint's and the whole of it.
        Assert.Contains(glass, c => c.a > Palette.Glass.a * 0.5f && c.a < Palette.Glass.a && Luminance(c) > Luminance(Palette.Glass));
        // The plain shelf is the counterexample: it has no interior mesh.
        Assert.Null(Fixture(nameof(ShelfType.Shelf)).Interior);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and the thresholds above read as fractions of
    /// white.
    /// </summary>
    private static float Luminance(Color c) => (0.2126f * c.r) + (0.7152f * c.g) + (0.0722f * c.b);

    /// <summary>
    /// The card cabinet is no ShelfType and has its own builder; any other name must parse as one
    /// or Enum.Parse throws.
    /// </summary>
    private static FixtureModel Fixture(string kind) =>
        kind == "CardCabinet" ? FixtureModels.CardCabinet() : FixtureModels.For(Enum.Parse<ShelfType>(kind));

    private static bool Inside(FixtureLayerModel layer, Vector3 p)
    {
        // Distance from the centre minus half the size, per axis: with a half size of 0.5, a point
        // 0.4 away gives -0.1 and is inside.
        var d = Vector3.Abs(p - layer.Center) - (layer.Size / 2f);
        return d.X <= Tolerance && d.Y <= Tolerance && d.Z <= Tolerance;
    }

    private static bool Overlap(FixtureLayerModel a, FixtureLayerModel b)
    {
        // Boxes overlap only when they do so on all three axes. Two layers 0.4 high with centres
        // 0.4 apart give a Y gap of 0 and merely touch; 0.3 apart gives -0.1, an overlap if X and
        // Z agree.
        var gap = Vector3.Abs(a.Center - b.Center) - ((a.Size + b.Size) / 2f);
        return gap.X < -Tolerance && gap.Y < -Tolerance && gap.Z < -Tolerance;
    }
}

/*
 * Measures the price tags of a fully furnished store as a player would see them on a screen 720
 * pixels high. The store is registered, loaded and furnished in that order, and then the tags are
 * gathered from the shelf registry. For each tag the test works out how many pixels one em covers
 * at the farthest reach and whether the text stays on its plate.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class PriceTagTests : IDisposable
{
    // Below about 12 pixels to the em the strokes of Chinese characters run together into a blur.
    private const float LegiblePixels = 12f;
    private const float ScreenHeight = 720f;

    private readonly GameHarness game = new(BenchScene.Seed);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_tag_of_a_full_store_is_legible_at_720p_from_the_players_reach_and_its_text_fits_its_face()
    {
        GameBoot.Register();
        BenchScene.Load();
        BenchScene.Furnish();
        var camera = CameraManager.instance.playerCamera;
        // The view at distance d is 2 · tan(fov / 2) · d high, and fov · π / 360 is half the angle
        // in radians. With a field of view of 60 degrees and a reach of 2 metres, that would give
        // about 312 pixels to the metre.
        var pixelsPerMetre = ScreenHeight / (2f * MathF.Tan(camera.fieldOfView * MathF.PI / 360f) * CameraManager.Reach);
        var measurer = SkiaTextMeasurer.Load();
        var tags = PlayerPrefsManager.instance.shelfInfo.Values.SelectMany(s => s.shelfLayers).Select(l => l.priceTag!).ToList();

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(tags);
        Assert.All(tags, tag =>
        {
            var text = tag.priceText!;
            var plate = tag.GetComponent<MeshRenderer>()!.mesh!.bounds;
            var point = text.transform.parent!.localPosition;
            // The length of the transformed up axis brings in the scale of the parents as well, so
            // the em is in metres of the world.
            var em = text.characterSize * Vector3.TransformNormal(Vector3.UnitY, text.transform.localToWorldMatrix).Length();
            var pixels = em * pixelsPerMetre;
            Assert.True(pixels >= LegiblePixels, $"\"{text.text}\" is {pixels:F1} pixels to the em from {CameraManager.Reach} m");
            var half = measurer.MeasureWidth(text.text, text.characterSize) / 2f;
            // The text spreads equally to both sides of its point, so the nearer edge of the plate
            // decides. On a plate from -0.2 to 0.2 with the point at 0.05, half the text may take
            // 0.15.
            Assert.True(half <= Math.Min(plate.Max.X + point.X, point.X - plate.Min.X), $"\"{text.text}\" is wider than its tag");
        });
        // Makes sure that the store really held card packs, so their tags were among those
        // measured.
        Assert.Contains(tags, tag => tag.priceText!.text.Contains("卡包", StringComparison.Ordinal));
    }
}

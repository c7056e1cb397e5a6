/*
 * Checks art and font loading started ahead by ArtInProgress against the same work done on demand.
 * Each test hands the started work to GameArt.Register, then reads it back through Resources and
 * TextLayout, which the game's UI shares. The harness records logged errors, so one test ends by
 * proving there were none and the other by finding exactly one.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class ArtInProgressTests : IDisposable
{
    private readonly GameHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void Art_made_ahead_on_the_thread_pool_is_the_art_made_on_demand()
    {
        GameArt.Register(art: ArtInProgress.Start());

        Assert.All(GameArt.Recipes(), recipe =>
        {
            var ahead = Assert.IsType<Sprite>(Resources.Load<Sprite>(recipe.Path));
            var now = Assert.IsType<Sprite>(SpritePainter.Paint(recipe));
            Assert.Equal((now.rect, now.border), (ahead.rect, ahead.border));
            Assert.Equal(now.texture.pixels, ahead.texture.pixels);
            // A second load must return the same object, so a sprite painted ahead is kept and not
            // painted again.
            Assert.Same(ahead, Resources.Load<Sprite>(recipe.Path));
        });
        var measurer = SkiaTextMeasurer.Load();
        Assert.All(new[] { "拥有金币：54.80", "Corner Mart", "\U0001F600?" }, text =>
            Assert.Equal(measurer.MeasureWidth(text, 30f), TextLayout.measurer.MeasureWidth(text, 30f)));
        Assert.Equal(measurer.LineHeight(30f), TextLayout.measurer.LineHeight(30f));
        harness.AssertNoErrors();
    }

    [Fact]
    public void A_missing_font_made_ahead_is_logged_and_text_is_measured_approximately()
    {
        var empty = Directory.CreateTempSubdirectory("cornermart-art-").FullName;
        // The error is declared before the work that causes it starts.
        harness.ExpectError("could not be read");
        try
        {
            GameArt.Register(empty, ArtInProgress.Start(empty));

            // Measuring waits for the font, so its error is in the log by then.
            Assert.Equal(ApproximateTextMeasurer.instance.LineHeight(30f), TextLayout.measurer.LineHeight(30f));
            Assert.Contains("could not be read", Assert.Single(harness.Errors), StringComparison.Ordinal);
        }
        finally
        {
            // This overload deletes only an empty directory, so it would throw if loading had
            // written anything there.
            Directory.Delete(empty);
        }
    }
}

/*
 * Checks that a font can be rasterised without a window and then uploaded as the same font Raylib
 * would load itself. FontAtlas.Rasterise reads the Fonts folder of a content directory and reports
 * failure through Problem; Upload turns the result into a font and gives null when there was a
 * problem. The two Pixels methods copy textures and glyph images into arrays for comparison, and
 * the class is unsafe because Raylib hands out glyphs and image data as pointers.
 */
using CornerMart.Desktop;
using CornerMart.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace CornerMart.Tests;

public sealed unsafe class DesktopFontRasterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cornermart-font-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_or_unreadable_font_says_why_and_has_nothing_to_upload()
    {
        using (var missing = FontAtlas.Rasterise(folder))
        {
            Assert.StartsWith("is missing (", missing.Problem, StringComparison.Ordinal);
            Assert.Null(missing.Upload());
        }

        // Now both files exist and the character list is readable, so only the font's content can
        // cause the failure, and Problem has to name a different reason.
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        File.WriteAllText(Path.Combine(folder, "Fonts", "NotoSansSC-Subset.ttf"), "not a font");
        File.WriteAllText(Path.Combine(folder, "Fonts", "chars.txt"), "# characters\nabc\n");
        using var unreadable = FontAtlas.Rasterise(folder);
        Assert.Equal("could not be read", unreadable.Problem);
        Assert.Null(unreadable.Upload());
    }

    // The window library warns of every glyph taller than the font's size, and its warnings reach the player's
    // console at each start.
    [Fact]
    public void The_bundled_font_rasterises_without_a_warning()
    {
        using var game = new GameHarness();
        // Has to come before the rasterising: Raylib's messages must reach the game's log, or the
        // empty list of warnings would prove nothing.
        RaylibLog.Install();
        using var raster = FontAtlas.Rasterise(Path.Combine(AppContext.BaseDirectory, "Content"));

        Assert.Null(raster.Problem);
        Assert.Empty(game.Logs.At(LogLevel.Warning));
    }

    // Needs a window for the upload.
    [WindowFact]
    public void The_font_rasterised_apart_and_uploaded_is_the_one_the_window_library_loads_itself()
    {
        using var game = new GameHarness();
        // Loading and uploading a font both create a texture, which needs the graphics context of
        // an open window.
        using var window = GameWindow.Open(new DesktopOptions());
        Assert.NotNull(window);
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        // Both fonts are built from the same character list, so glyph i of one can be compared
        // with glyph i of the other.
        var codepoints = FontRaster.Codepoints(File.ReadAllLines(Path.Combine(content, "Fonts", "chars.txt")));
        var expected = Raylib.LoadFontEx(Path.Combine(content, "Fonts", "NotoSansSC-Subset.ttf"), FontAtlas.BaseSize, codepoints, codepoints.Length);
        using var raster = FontAtlas.Rasterise(content);
        var actual = raster.Upload()!.Value;
        try
        {
            Assert.Null(raster.Problem);
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
            Assert.Equal(Pixels(expected.Texture), Pixels(actual.Texture));
            for (var i = 0; i < expected.GlyphCount; i++)
            {
                var (e, a) = (expected.Glyphs[i], actual.Glyphs[i]);
                Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX, expected.Recs[i]), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, actual.Recs[i]));
                Assert.Equal(Pixels(e.Image), Pixels(a.Image));
            }
        }
        finally
        {
            // Both fonts own native memory and a texture, and unloading needs the window, which is
            // disposed only after this block.
            Raylib.UnloadFont(expected);
            Raylib.UnloadFont(actual);
        }
    }

    /// <summary>
    /// Reads the texture back from the graphics card into a temporary image, which is freed once
    /// its bytes are copied.
    /// </summary>
    private static byte[] Pixels(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            return Pixels(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// An image without data counts as empty. Otherwise the length follows from size and pixel
    /// format, and ToArray copies the bytes so that they outlive the image.
    /// </summary>
    private static byte[] Pixels(Image image) =>
        image.Data is null ? [] : new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
}

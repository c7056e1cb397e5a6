/*
 * Checks the sprites that GameArt registers, as raw RGBA bytes, along with their nine-slice
 * borders and the names the HUD looks up. Recipes supply the expected sizes and the theory cases,
 * while Resources.Load returns the painted result to compare with them. The constructor registers
 * the art anew for each case, so the tests do not depend on one another's order.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class GameArtTests : IDisposable
{
    private readonly GameHarness harness = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the harness already exists when the
    /// art is registered.
    /// </summary>
    public GameArtTests() => GameArt.Register();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The cases are listed without a test instance, so Recipes has to work before any harness or
    /// registration exists.
    /// </summary>
    public static TheoryData<string> Paths() => [.. GameArt.Recipes().Select(r => r.Path)];

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_sprite_paints_at_its_size_with_visible_content_and_is_kept(string path)
    {
        var recipe = GameArt.Recipes().Single(r => r.Path == path);
        var sprite = Assert.IsType<Sprite>(Resources.Load<Sprite>(path));
        Assert.Equal((recipe.Width, recipe.Height), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new(0f, 0f, recipe.Width, recipe.Height), sprite.rect);
        var pixels = sprite.texture.pixels;
        // Four bytes make a pixel and the fourth is alpha; half opaque or more counts as solid.
        var solid = Enumerable.Range(0, pixels.Length / 4).Count(i => pixels[(4 * i) + 3] >= 128);
        // At least a twentieth of the pixels must be solid: a 100x100 sprite has 10000 pixels and
        // needs 500. This catches a sprite that paints without error but comes out blank.
        Assert.True(solid >= pixels.Length / 4 / 20, $"{path} has only {solid} solid pixels");
        Assert.Same(sprite, Resources.Load<Sprite>(path));
        harness.AssertNoErrors();
    }

    [Fact]
    public void Paths_are_unique_and_icons_are_square_at_the_icon_size()
    {
        var recipes = GameArt.Recipes().ToList();
        // Paths serve as lookup keys; a duplicate would also make the Single call in the painting
        // test throw.
        Assert.Equal(recipes.Count, recipes.Select(r => r.Path).Distinct().Count());
        Assert.All(recipes.Where(r => r.Path.StartsWith(HudIcons.Prefix, StringComparison.Ordinal) || r.Path.StartsWith(GoodIcons.Folder, StringComparison.Ordinal)), r =>
            Assert.Equal((SpriteRecipe.IconSize, SpriteRecipe.IconSize), (r.Width, r.Height)));
    }

    [Fact]
    public void Pixels_are_rgba_from_the_top()
    {
        // The primary button is orange: red above green above blue, opaque in its middle, clear in its corner.
        var button = Resources.Load<Sprite>("Art/UI/ButtonPrimary")!.texture;
        // Byte offset of column 48 in row 40: whole rows first, then the column, times four bytes
        // a pixel.
        var middle = 4 * ((40 * button.width) + 48);
        var (r, g, b, a) = (button.pixels[middle], button.pixels[middle + 1], button.pixels[middle + 2], button.pixels[middle + 3]);
        Assert.True(r > g && g > b && a == 255, $"rgba {r} {g} {b} {a}");
        // Byte 3 is the alpha of the very first pixel, the top left corner.
        Assert.Equal(0, button.pixels[3]);

        // The speech bubble's tail hangs at the bottom left.
        var bubble = Resources.Load<Sprite>("Art/UI/SpeechBubble")!.texture;
        // Both probes read row 110, counted from the top: column 30 lies in the tail and column
        // 100 beside it. If rows ran from the bottom, the tail would not be found here.
        Assert.Equal(255, bubble.pixels[(4 * ((110 * bubble.width) + 30)) + 3]);
        Assert.Equal(0, bubble.pixels[(4 * ((110 * bubble.width) + 100)) + 3]);
    }

    public static TheoryData<string> SlicedPaths() => [.. GameArt.Recipes().Where(r => r.Border != default).Select(r => r.Path)];

    // A slice stretches cleanly when its middle band has nothing that changes along the stretch:
    // each row is the same across the middle columns, and the edge columns keep their shape down the middle rows.
    [Theory]
    [MemberData(nameof(SlicedPaths))]
    public void Nine_slice_borders_fit_inside_and_leave_a_middle_that_stretches_cleanly(string path)
    {
        var sprite = Resources.Load<Sprite>(path)!;
        var (w, h) = (sprite.texture.width, sprite.texture.height);
        // A border holds left, bottom, right, top in X, Y, Z, W, so bottom comes before top.
        var (left, bottom, right, top) = ((int)sprite.border.X, (int)sprite.border.Y, (int)sprite.border.Z, (int)sprite.border.W);
        Assert.True(left >= 0 && right >= 0 && top >= 0 && bottom >= 0, $"{path}: border {sprite.border} has a negative side");
        // The strict comparison leaves at least one middle column and row, which the loops below
        // use as their reference.
        Assert.True(left + right < w && top + bottom < h, $"{path}: border {sprite.border} leaves no middle in {w}x{h}");
        var pixels = sprite.texture.pixels;
        byte At(int x, int y, int channel) => pixels[(4 * ((y * w) + x)) + channel];
        for (var y = 0; y < h; y++)
        {
            for (var x = left; x < w - right; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    // Each column is compared with the first middle column and not with its
                    // neighbour, so a slow gradient cannot slip through: one step of 1 a column
                    // already fails four columns in.
                    Assert.True(Math.Abs(At(x, y, c) - At(left, y, c)) <= 3, $"{path}: row {y} changes at column {x}");
                }
            }
        }

        for (var y = top; y < h - bottom; y++)
        {
            // These are the columns outside the middle band; a side with a zero border adds none.
            foreach (var x in Enumerable.Range(0, left).Concat(Enumerable.Range(w - right, right)))
            {
                // Only alpha is compared, so colour may still shade from top to bottom while the
                // outline must stay straight.
                Assert.True(Math.Abs(At(x, y, 3) - At(x, top, 3)) <= 3, $"{path}: column {x} changes shape at row {y}");
            }
        }
    }

    [Fact]
    public void Every_skin_part_and_icon_the_hud_asks_for_is_painted()
    {
        string[] skins = ["Panel", "Popup", "Button", "ButtonPrimary", "Round", "SpeechBubble", "Toggle", "Checkmark",
            "SliderTrack", "SliderFill", "SliderHandle", "JoystickBase", "JoystickKnob", "Crosshair", "White"];
        string[] icons = ["Use", "Drop", "PutIn", "TakeOut", "Price", "OpenPack", "Sleep", "Leave", "CardBook", "Travel",
            "Settings", "Close", "Plus", "Minus", "Coin", "Star"];
        Assert.All(skins, name => Assert.NotNull(UIFactory.Skin(name)));
        // Icons go through the same lookup as skins, under their name with "Icon" in front.
        Assert.All(icons, name => Assert.NotNull(UIFactory.Skin("Icon" + name)));
    }

    [Fact]
    public void Registering_plugs_the_bundled_fonts_metrics_into_text_layout() =>
        Assert.IsType<SkiaTextMeasurer>(TextLayout.measurer);
}

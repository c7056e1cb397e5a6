using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The game's painted 2D art and its text metrics. Every sprite is registered as a factory: it is painted the first
/// time it is loaded and kept from then on, so start-up pays only for what is shown.
/// </summary>
public static class GameArt
{
    /// <summary>Registers every sprite and plugs the bundled font's metrics into text layout (content folder next to the executable by default).</summary>
    public static void Register(string? contentFolder = null)
    {
        TextLayout.measurer = SkiaTextMeasurer.Load(SkiaTextMeasurer.FontFile(contentFolder ?? CatalogueContent.DefaultFolder));
        foreach (var recipe in Recipes())
        {
            Resources.Register(recipe.Path, () => SpritePainter.Paint(recipe));
        }
    }

    /// <summary>Every sprite the game paints.</summary>
    internal static IEnumerable<SpriteRecipe> Recipes() =>
        UiSkin.Recipes()
            .Concat(HudIcons.Recipes())
            .Concat(GoodIcons.Recipes())
            .Concat(ShelfIcons.Recipes())
            .Concat(CardArt.Recipes())
            .Concat(FactionPanels.Recipes())
            .Concat(CardFrames.Recipes());
}

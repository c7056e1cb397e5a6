using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The game's painted 2D art and its text metrics. Every sprite is registered as a factory: it is painted the first
/// time it is loaded and kept from then on, so start-up pays only for what is shown; the game itself starts with art
/// in progress, which paints every sprite on the thread pool ahead of that first load.
/// </summary>
public static class GameArt
{
    /// <summary>
    /// Registers every sprite and plugs the bundled font's metrics into text layout (content folder next to the executable
    /// by default), taking them from the art in progress when there is some.
    /// </summary>
    public static void Register(string? contentFolder = null, ArtInProgress? art = null)
    {
        TextLayout.measurer = art?.Measurer ?? SkiaTextMeasurer.Load(SkiaTextMeasurer.FontFile(contentFolder ?? CatalogueContent.DefaultFolder));
        foreach (var recipe in Recipes())
        {
            Resources.Register(recipe.Path, art is null ? () => SpritePainter.Paint(recipe) : () => art.Sprite(recipe));
        }
    }

    /// <summary>Every sprite the game paints, in the order the store first asks for them, so that art painted ahead comes ready in that order.</summary>
    internal static IEnumerable<SpriteRecipe> Recipes() =>
        CardFrames.Recipes()
            .Concat(FactionPanels.Recipes())
            .Concat(UISkin.Recipes())
            .Concat(HudIcons.Recipes())
            .Concat(GoodIcons.Recipes())
            .Concat(ShelfIcons.Recipes())
            .Concat(CardArt.Recipes());
}

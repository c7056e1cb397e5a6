using CornerMart.Platform;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The game's art being made on the thread pool while the window opens and the scene builds: the font's metrics,
/// every sprite, every sound and the world's surface texture. Making them reads nothing of the running game, so it can start before the game
/// exists, and each comes out the same on whichever thread it is made; what the game asks for first waits for it.
/// </summary>
public sealed class ArtInProgress
{
    private readonly Task<ITextMeasurer> measurer;
    private readonly Dictionary<string, Task<Sprite?>> sprites;

    private ArtInProgress(Task<ITextMeasurer> measurer, Dictionary<string, Task<Sprite?>> sprites)
    {
        this.measurer = measurer;
        this.sprites = sprites;
    }

    /// <summary>
    /// Starts the drawing library on the thread pool. Its first use scans the system's fonts (a tenth of a second here,
    /// longer where many are installed), which the art then finds done; a library that cannot start is left for the
    /// art to report.
    /// </summary>
    public static void WarmUp() => System.Threading.Tasks.Task.Run(() =>
    {
        try
        {
            using var paint = new SKPaint();
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
        }
    });

    /// <summary>Starts making the art, with the font of a content folder (default next to the executable).</summary>
    public static ArtInProgress Start(string? contentFolder = null)
    {
        var fontFile = SkiaTextMeasurer.FontFile(contentFolder ?? CatalogueContent.DefaultFolder);
        var measurer = System.Threading.Tasks.Task.Factory.StartNew(() => SkiaTextMeasurer.Load(fontFile), TaskCreationOptions.LongRunning);

        // The drawing library is ready once the font is: sprites started sooner would only hold pool threads waiting for it.
        var sprites = GameArt.Recipes().ToDictionary(
            r => r.Path, r => measurer.ContinueWith(_ => SpritePainter.Paint(r), TaskScheduler.Default), StringComparer.Ordinal);
        System.Threading.Tasks.Task.Run(GameSounds.RenderAll);
        System.Threading.Tasks.Task.Run(() => SurfaceTexture.Atlas);
        return new ArtInProgress(measurer, sprites);
    }

    /// <summary>The font's metrics; measuring waits for them while they load.</summary>
    internal ITextMeasurer Measurer => measurer.IsCompletedSuccessfully ? measurer.Result : new PendingTextMeasurer(measurer);

    /// <summary>The sprite of a recipe: the one being painted, or painted now when it was not started.</summary>
    internal Sprite? Sprite(SpriteRecipe recipe) =>
        sprites.TryGetValue(recipe.Path, out var painting) ? painting.GetAwaiter().GetResult() : SpritePainter.Paint(recipe);
}

using System.Runtime.InteropServices;
using CornerMart.Platform;
using SkiaSharp;

namespace CornerMart;

/// <summary>Paints a recipe into a new texture and wraps it in a sprite.</summary>
internal static class SpritePainter
{
    /// <summary>The painted sprite, or null (logged) when the drawing library cannot start.</summary>
    public static Sprite? Paint(SpriteRecipe recipe)
    {
        try
        {
            return new Sprite(recipe.Path, Texture(recipe), recipe.Border);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            Log.Error($"The sprite {recipe.Path} could not be painted: {e.Message}");
            return null;
        }
    }

    /// <summary>Paints <paramref name="texture"/> over from a clear canvas and marks it for upload.</summary>
    public static void Repaint(Texture2D texture, Action<Sketch> paint)
    {
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        using (var sketch = new Sketch(surface.Canvas))
        {
            paint(sketch);
        }

        // The engine's textures are unpremultiplied, rows from the top: exactly what Skia reads back with this info.
        var pinned = GCHandle.Alloc(texture.pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), pinned.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            pinned.Free();
        }

        texture.Apply();
    }

    private static Texture2D Texture(SpriteRecipe recipe)
    {
        var texture = new Texture2D(recipe.Path, recipe.Width, recipe.Height);
        Repaint(texture, recipe.Paint);
        return texture;
    }
}

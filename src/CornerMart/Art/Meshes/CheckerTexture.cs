using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The 2 x 2 texture of two alternating colours that a <see cref="MeshBuilder.Checkerboard"/> floor is drawn with,
/// sampled to the nearest pixel so that the cells keep hard edges.
/// </summary>
public static class CheckerTexture
{
    /// <summary>A checker texture whose first cell (the floor's -X, -Z corner) shows <paramref name="even"/>.</summary>
    public static Texture2D Of(string name, Color even, Color odd)
    {
        var texture = new Texture2D(name, 2, 2) { filterMode = FilterMode.Point };

        // The renderer reads pictures from their bottom row up, so the first cell samples the bottom left pixel.
        for (var pixel = 0; pixel < 4; pixel++)
        {
            var colour = (pixel % 2) + (pixel / 2) == 1 ? even : odd;
            texture.pixels[pixel * 4] = ToByte(colour.r);
            texture.pixels[(pixel * 4) + 1] = ToByte(colour.g);
            texture.pixels[(pixel * 4) + 2] = ToByte(colour.b);
            texture.pixels[(pixel * 4) + 3] = ToByte(colour.a);
        }

        texture.Apply();
        return texture;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}

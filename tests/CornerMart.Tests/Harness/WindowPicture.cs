using CornerMart.Desktop;
using RayColor = Raylib_cs.Color;
using RayImage = Raylib_cs.Image;
using Raylib = Raylib_cs.Raylib;

namespace CornerMart.Tests;

/// <summary>What a test window shows, saved and read back as pixels.</summary>
internal static class WindowPicture
{
    /// <summary>
    /// Draws the view twice (the first frame settles what the second shows), saves the second at
    /// <paramref name="path"/> and answers what <paramref name="measure"/> reads from the picture.
    /// </summary>
    public static T Measure<T>(GameWindow window, string path, Func<RayImage, T> measure)
    {
        window.Present(null);
        window.Present(path);
        var image = Raylib.LoadImage(path);
        try
        {
            return measure(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Reads a rectangle of the picture every <paramref name="step"/> pixels: the share of the pixels read that
    /// <paramref name="counts"/> keeps (all of them when it is null) and the mean luminance of those kept.
    /// </summary>
    public static (double Share, double Brightness) Sample(RayImage image, int left, int top, int width, int height, int step, Func<RayColor, bool>? counts = null)
    {
        var (sum, kept, all) = (0.0, 0, 0);
        for (var y = top; y < top + height; y += step)
        {
            for (var x = left; x < left + width; x += step)
            {
                var c = Raylib.GetImageColor(image, x, y);
                all++;
                if (counts is null || counts(c))
                {
                    sum += (0.2126 * c.R) + (0.7152 * c.G) + (0.0722 * c.B);
                    kept++;
                }
            }
        }

        return (all == 0 ? 0.0 : (double)kept / all, kept == 0 ? 0.0 : sum / kept);
    }

    /// <summary>The mean luminance of a rectangle of the picture, read every third pixel unless told otherwise.</summary>
    public static double MeanLuminance(RayImage image, int left, int top, int width, int height, int step = 3) =>
        Sample(image, left, top, width, height, step).Brightness;
}

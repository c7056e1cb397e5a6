/*
 * Plots a list of career days as stacked line charts, one band per entry of Bands, and writes them
 * to a PNG. Save owns the bitmap and the file, Draw lays out each band's frame and labels, and
 * DrawLine adds the curve. The bands share one day axis but each scales to its own largest value,
 * so heights compare within a band and not between bands. The picture's height follows the length
 * of Bands, so another entry there adds a band.
 */
using System.Globalization;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// A picture of a career for the people pacing the game: money, level, fixtures and expansions against game days,
/// one band each, stacked so that a change of pacing shows at a glance. Written as a PNG.
/// </summary>
public static class CareerChart
{
    private const int Width = 1200;
    private const int BandHeight = 200;
    private const float Margin = 70f;
    private const float TextSize = 18f;

    private static readonly (string Name, Func<CareerDay, float> Value, SKColor Colour)[] Bands =
    [
        ("money", d => d.Money, new SKColor(0xE0, 0xA0, 0x20)),
        ("level", d => d.Level, new SKColor(0x40, 0x90, 0xE0)),
        ("fixtures", d => d.Fixtures, new SKColor(0x50, 0xB0, 0x60)),
        ("expansions", d => d.Expansions, new SKColor(0xD0, 0x50, 0x50)),
    ];

    /// <summary>Draws the days and saves the PNG; answers false with the reason when the file cannot be written.</summary>
    public static bool Save(string file, IReadOnlyList<CareerDay> days, out string error)
    {
        error = "";
        try
        {
            using var bitmap = new SKBitmap(Width, BandHeight * Bands.Length);
            using (var canvas = new SKCanvas(bitmap))
            {
                Draw(canvas, days);
            }

            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            // Opened only once the picture is drawn and encoded, so a failure before this leaves
            // an existing file as it was; from here its old content is gone.
            using var stream = File.Create(file);
            png.SaveTo(stream);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only the kinds of exception in the filter become an answer of false; others reach
            // the caller.
            error = e.Message;
            return false;
        }
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<CareerDay> days)
    {
        canvas.Clear(new SKColor(0xFB, 0xF7, 0xEE));
        using var typeface = File.Exists(SkiaTextMeasurer.DefaultFontFile) ? SKTypeface.FromFile(SkiaTextMeasurer.DefaultFontFile) : SKTypeface.Default;
        using var font = new SKFont(typeface, TextSize);
        using var ink = new SKPaint { Color = new SKColor(0x40, 0x38, 0x30), IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xD8, 0xD0, 0xC0), StrokeWidth = 1f, Style = SKPaintStyle.Stroke };
        // At least 1, even without days, because DrawLine divides by it.
        var lastDay = Math.Max(1, days.Count == 0 ? 1 : days.Max(d => d.Day));
        for (var band = 0; band < Bands.Length; band++)
        {
            var (name, value, colour) = Bands[band];
            // The 30 pixels left free above and below hold the name and the day label: band 1 runs
            // from 230 to 370.
            var area = new SKRect(Margin, (band * BandHeight) + 30f, Width - 20f, ((band + 1) * BandHeight) - 30f);
            // The floor of 1 keeps an all-zero band on its bottom line instead of dividing by
            // zero.
            var most = days.Count == 0 ? 1f : MathF.Max(1f, days.Max(value));
            canvas.DrawRect(area, grid);
            canvas.DrawText(name, 10f, area.Top - 8f, SKTextAlign.Left, font, ink);
            canvas.DrawText(Number(most), area.Left - 6f, area.Top + TextSize, SKTextAlign.Right, font, ink);
            canvas.DrawText("0", area.Left - 6f, area.Bottom, SKTextAlign.Right, font, ink);
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"day {lastDay}"), area.Right, area.Bottom + TextSize + 2f, SKTextAlign.Right, font, ink);
            DrawLine(canvas, days, value, colour, area, lastDay, most);
        }
    }

    private static void DrawLine(SKCanvas canvas, IReadOnlyList<CareerDay> days, Func<CareerDay, float> value, SKColor colour, SKRect area, int lastDay, float most)
    {
        if (days.Count == 0)
        {
            return;
        }

        using var pen = new SKPaint { Color = colour, StrokeWidth = 3f, Style = SKPaintStyle.Stroke, IsAntialias = true };
        using var dot = new SKPaint { Color = colour, IsAntialias = true };
        using var builder = new SKPathBuilder();
        for (var i = 0; i < days.Count; i++)
        {
            // The product is a float, so no fraction is lost: day 5 of 20 lands at 70 + 1110 * 5 /
            // 20 = 347.5.
            var x = area.Left + (area.Width * days[i].Day / lastDay);
            // Pixels count downwards, hence the subtraction; negative values are drawn as 0.
            var y = area.Bottom - (area.Height * MathF.Max(0f, value(days[i])) / most);
            if (i == 0)
            {
                builder.MoveTo(x, y);
            }
            else
            {
                // Points join in list order, so the days must come in ascending order or the line
                // doubles back.
                builder.LineTo(x, y);
            }

            canvas.DrawCircle(x, y, 4f, dot);
        }

        using var path = builder.Detach();
        canvas.DrawPath(path, pen);
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}

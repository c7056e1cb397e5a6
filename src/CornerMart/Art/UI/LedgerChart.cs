using CornerMart.Platform;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The books' chart of a week: a bar of takings and a point of profit per day, drawn on a texture of its own. It is
/// painted only when asked, when the figures have changed, never per frame.
/// </summary>
public sealed class LedgerChart
{
    /// <summary>The takings bars' colour, for the legend beside the chart.</summary>
    public static readonly Color TakingsColour = new(0.96f, 0.6f, 0.18f);

    /// <summary>The profit line's colour, for the legend.</summary>
    public static readonly Color ProfitColour = new(0.3f, 0.6f, 0.26f);

    private const float Padding = 18f;
    private static readonly SKColor Loss = new(0xD9, 0x47, 0x3A);

    public LedgerChart(string name, int width, int height)
    {
        Texture = new Texture2D(name, width, height);
        Sprite = new Sprite(name, Texture);
    }

    /// <summary>The picture, for an image.</summary>
    public Sprite Sprite { get; }

    /// <summary>The texture under the picture.</summary>
    public Texture2D Texture { get; }

    /// <summary>The takings of each slot as last painted, oldest first.</summary>
    public float[] Takings { get; } = new float[StoreLedger.WeekLength];

    /// <summary>The profit of each slot as last painted.</summary>
    public float[] Profits { get; } = new float[StoreLedger.WeekLength];

    /// <summary>How many slots hold a day; the rest, at the right, are empty.</summary>
    public int DaysShown { get; private set; }

    /// <summary>The left edge of slot <paramref name="slot"/>'s bar and its width, in pixels.</summary>
    public (float X, float Width) Bar(int slot)
    {
        var step = (Texture.width - (2f * Padding)) / StoreLedger.WeekLength;
        return (Padding + (slot * step) + (step * 0.2f), step * 0.6f);
    }

    /// <summary>The pixel row of a value on the chart's current scale.</summary>
    public float Row(float value)
    {
        var (top, bottom) = Scale();
        return Padding + ((top - value) / (top - bottom) * (Texture.height - (2f * Padding)));
    }

    /// <summary>Paints the days (at most a week, oldest first) from the left slot on.</summary>
    public void Paint(IReadOnlyList<LedgerDay> week)
    {
        DaysShown = Math.Min(week.Count, StoreLedger.WeekLength);
        for (var i = 0; i < StoreLedger.WeekLength; i++)
        {
            Takings[i] = i < DaysShown ? week[i].Sales : 0f;
            Profits[i] = i < DaysShown ? week[i].Profit : 0f;
        }

        try
        {
            SpritePainter.Repaint(Texture, Draw);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            // As with the sprites: without the drawing library the figures still show, the chart stays blank.
            Log.Error($"The chart {Texture.name} could not be painted: {e.Message}");
        }
    }

    private static SKColor Sk(Color c) => new((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f));

    // From zero or the deepest loss up to the best day, never flat.
    private (float Top, float Bottom) Scale()
    {
        var top = 1f;
        var bottom = 0f;
        for (var i = 0; i < DaysShown; i++)
        {
            top = MathF.Max(top, MathF.Max(Takings[i], Profits[i]));
            bottom = MathF.Min(bottom, Profits[i]);
        }

        return (top, bottom);
    }

    private void Draw(Sketch s)
    {
        s.Fill(s.Rect(0f, 0f, Texture.width, Texture.height, 16f), Swatch.Paper);
        var zero = Row(0f);
        s.Line(Padding, zero, Texture.width - Padding, zero, Swatch.Fade(Swatch.Ink, 0.5f), 2f);
        for (var i = 0; i < DaysShown; i++)
        {
            var (x, width) = Bar(i);
            var top = Row(Takings[i]);
            if (zero - top >= 1f)
            {
                s.Fill(s.Rect(x, top, width, zero - top, 4f), Sk(TakingsColour));
            }
        }

        ProfitLine(s);
    }

    private void ProfitLine(Sketch s)
    {
        if (DaysShown == 0)
        {
            return;
        }

        var points = new float[DaysShown * 2];
        for (var i = 0; i < DaysShown; i++)
        {
            var (x, width) = Bar(i);
            points[2 * i] = x + (width / 2f);
            points[(2 * i) + 1] = Row(Profits[i]);
        }

        var profit = Sk(ProfitColour);
        s.Stroke(s.Polyline(points), profit, 5f);
        for (var i = 0; i < DaysShown; i++)
        {
            s.Fill(s.Circle(points[2 * i], points[(2 * i) + 1], 8f), Profits[i] < 0f ? Loss : profit);
        }
    }
}

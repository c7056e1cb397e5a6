/*
 * Lays out the ledger view in code: Build adds a LedgerView to the caller's block and hands it the
 * texts and the chart it creates. The figures hang from the block's top-left corner, while the
 * chart, day labels and legend hang from its top-right, so the block's width decides the gap
 * between the two halves. The chart must exist before the day labels, which ask it where its bars
 * stand. Figures and day labels start empty.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds a view of the books: a column of figures at the left of a block and the week's chart with its legend at the right.</summary>
public static class LedgerBlock
{
    // In the order of the view's values.
    private static readonly (string Label, string Key)[] Figures =
    [
        ("天数", "ledger_day"), ("销售额", "ledger_sales"), ("进货", "ledger_stock"), ("货架", "ledger_fixtures"),
        ("扩张", "ledger_expansions"), ("返还", "ledger_refunds"), ("利润", "ledger_profit"), ("成交顾客", "ledger_served"),
        ("嫌贵离开", "ledger_refused"),
    ];

    private const int TextSize = 30;
    private const float RowHeight = 50f;
    /// <summary>
    /// Label and value columns together take 280 + 190 = 470 units, so a block narrower than that
    /// plus the chart's width lets the chart run into the values.
    /// </summary>
    private const float LabelWidth = 280f;
    private const float ValueWidth = 190f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>Builds the view into <paramref name="block"/> with a chart of the given size in pixels.</summary>
    public static LedgerView Build(RectTransform block, string chartName, int chartWidth, int chartHeight)
    {
        var view = block.gameObject.AddComponent<LedgerView>();
        view.figures = new Text[Figures.Length];
        for (var i = 0; i < Figures.Length; i++)
        {
            // Rows step downwards from the top: row 0 at 0, row 1 at -50, and the ninth at -400.
            var y = -i * RowHeight;
            var label = UIFactory.Text(UIFactory.Rect("Label_" + Figures[i].Key, block.transform, TopLeft, new Vector2(0f, y), new Vector2(LabelWidth, RowHeight)), Figures[i].Label, TextSize, TextAnchor.MiddleLeft);
            UIFactory.Localize(label, Figures[i].Key);
            view.figures[i] = UIFactory.Text(UIFactory.Rect("Value_" + Figures[i].Key, block.transform, TopLeft, new Vector2(LabelWidth, y), new Vector2(ValueWidth, RowHeight)), string.Empty, TextSize, TextAnchor.MiddleRight);
        }

        view.chart = new LedgerChart(chartName, chartWidth, chartHeight);
        var picture = UIFactory.Rect("Chart", block.transform, TopRight, Vector2.Zero, new Vector2(chartWidth, chartHeight));
        var image = UIFactory.Image(picture, null);
        image.sprite = view.chart.Sprite;
        image.raycastTarget = false;
        view.dayLabels = DayLabels(block.transform, view.chart, chartWidth, chartHeight);
        // Day labels take the 40 units under the chart, so starting 50 below it leaves a gap of
        // 10.
        Legend(block.transform, chartWidth, -chartHeight - 50f);
        return view;
    }

    // Under each slot, its day number.
    private static Text[] DayLabels(Transform block, LedgerChart chart, int chartWidth, int chartHeight)
    {
        var labels = new Text[StoreLedger.WeekLength];
        for (var i = 0; i < labels.Length; i++)
        {
            var (x, width) = chart.Bar(i);
            // Bar positions count from the chart's left edge but the label is anchored at the
            // block's right, hence the subtraction: in a chart 700 wide, a bar at 100 with width
            // 60 gets its label at 130 - 700 = -570.
            var centre = x + (width / 2f) - chartWidth;
            var rect = UIFactory.Rect("DayLabel" + i, block, TopRight, new Vector2(centre, -chartHeight), new Vector2(80f, 40f), new Vector2(0.5f, 1f));
            labels[i] = UIFactory.Text(rect, string.Empty, 26);
        }

        return labels;
    }

    private static void Legend(Transform block, int chartWidth, float y)
    {
        LegendEntry(block, "营业额", "ledger_takings", LedgerChart.TakingsColour, new Vector2(-chartWidth, y));
        // The second entry starts at the chart's middle; an entry spans 44 + 220 = 264 units, so a
        // chart narrower than 528 makes the two overlap.
        LegendEntry(block, "利润", "ledger_profit", LedgerChart.ProfitColour, new Vector2(-chartWidth / 2f, y));
    }

    private static void LegendEntry(Transform block, string label, string key, Color colour, Vector2 position)
    {
        var swatch = UIFactory.Rect("Swatch_" + key, block, TopRight, position, new Vector2(32f, 32f), TopLeft);
        UIFactory.Image(swatch, "White", colour).raycastTarget = false;
        // The text starts 12 units after the 32-wide swatch, and 4 higher because it is 8 taller,
        // which lines up their middles.
        var text = UIFactory.Rect("Legend_" + key, block, TopRight, position + new Vector2(44f, 4f), new Vector2(220f, 40f), TopLeft);
        UIFactory.Localize(UIFactory.Text(text, label, 28, TextAnchor.MiddleLeft), key);
    }
}

/*
 * Tests text measuring with the real font, line breaking on top of it, and the fallback when a
 * font can't be read. The measurer is loaded once per test, while the harness collects the log
 * entries that the fallback test counts. Expected widths are given in ems times the font size, so
 * they hold at whatever size is asked for.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class SkiaTextMeasurerTests : IDisposable
{
    private readonly GameHarness harness = new();
    /// <summary>
    /// Load returns the approximation when the font fails, so the exact type check stops each test
    /// here instead of letting it measure with the wrong class.
    /// </summary>
    private readonly SkiaTextMeasurer measurer = Assert.IsType<SkiaTextMeasurer>(SkiaTextMeasurer.Load());

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The last two pairs have equal character counts, so a measurer that merely counted characters
    /// would fail them.
    /// </summary>
    [Theory]
    [InlineData("a", "ab")]
    [InlineData("Hello", "Hello world")]
    [InlineData("拥有", "拥有金币")]
    [InlineData("iiii", "WWWW")]
    [InlineData("abcd", "货架柜子")]
    public void A_longer_or_wider_text_measures_wider(string narrow, string wide) =>
        Assert.True(measurer.MeasureWidth(narrow, 30f) < measurer.MeasureWidth(wide, 30f));

    [Fact]
    public void Sizes_are_ems_and_a_line_is_the_fonts_ascent_plus_descent()
    {
        Assert.Equal(30f, measurer.MeasureWidth("货", 30f), 3);
        Assert.Equal(2f * measurer.MeasureWidth("超市等级:1", 20f), measurer.MeasureWidth("超市等级:1", 40f), 3);
        // The line height of 1.448 ems less the ascent of 1.16 leaves 0.288 for the descent.
        Assert.Equal(1.448f, measurer.LineHeightInEms, 3);
        Assert.Equal(1.16f, measurer.AscentInEms, 3);
        Assert.Equal(1.448f * 30f, measurer.LineHeight(30f), 3);
        Assert.Equal(0f, measurer.MeasureWidth("", 30f));
    }

    [Fact]
    public void Characters_the_font_lacks_measure_as_the_question_mark_drawn_for_them_and_a_pair_counts_once() =>
        Assert.All(new[] { "\u2603", "\U0001F600", "\uD800" }, missing =>
            Assert.Equal(measurer.MeasureWidth("?", 30f), measurer.MeasureWidth(missing, 30f), 3));

    [Fact]
    public void Wrapped_lines_fit_and_carry_the_measured_width_of_their_text()
    {
        // TextLayout measures through this static field, so it must be set before the first
        // BreakLines.
        TextLayout.measurer = measurer;
        var lines = new List<TextLine>();

        TextLayout.BreakLines("一二三四五六七八九十", 20f, 100f, lines);
        // Each character is 20 wide, so five fill the limit of 100 exactly, and an exact fit stays
        // on the line.
        Assert.Equal(["一二三四五", "六七八九十"], lines.Select(l => l.text));

        const string mixed = "今天的任务：把 Cereal 和 Milk 放到货架上，然后定价。";
        TextLayout.BreakLines(mixed, 30f, 260f, lines);
        Assert.True(lines.Count > 1);
        Assert.All(lines, line =>
        {
            Assert.True(line.width <= 260f, $"'{line.text}' is {line.width} wide");
            Assert.Equal(measurer.MeasureWidth(line.text, 30f), line.width, 3);
        });
        // Spaces are left out of the comparison, so one dropped at a line break doesn't count as
        // lost text. The list is reused, so this also needs BreakLines to replace the earlier
        // lines.
        Assert.Equal(mixed.Replace(" ", "", StringComparison.Ordinal), string.Concat(lines.Select(l => l.text)).Replace(" ", "", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_or_damaged_font_logs_one_error_and_falls_back_to_the_approximation()
    {
        var damaged = Path.GetTempFileName();
        File.WriteAllText(damaged, "not a font");
        harness.ExpectError("could not be read; text is measured approximately");
        try
        {
            foreach (var file in new[] { Path.Combine(Path.GetTempPath(), "no-such-font.ttf"), damaged })
            {
                // Cleared for each file, so that Assert.Single counts the errors of this load
                // alone.
                harness.Logs.Clear();
                Assert.Same(ApproximateTextMeasurer.instance, SkiaTextMeasurer.Load(file));
                Assert.Contains(file, Assert.Single(harness.Errors), StringComparison.Ordinal);
            }
        }
        finally
        {
            File.Delete(damaged);
        }
    }
}

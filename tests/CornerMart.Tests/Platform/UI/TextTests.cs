/*
 * Checks how a Text measures, breaks and aligns its content, at font size 20 and in rectangles
 * placed at the origin under the fixture's root. Label builds the subject, and the tests read
 * preferredWidth, preferredHeight and lines back after changing content, wrapping, alignment or
 * the shared measurer. No frame is run between a change and its check, so the layout has to be
 * current whenever it is read.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class TextTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    private Text Label(string content, float width, bool wrap = true)
    {
        var text = UIFixture.Place("Label", ui.root, 0, 0, width, 100).gameObject.AddComponent<Text>();
        text.fontSize = 20;
        text.wrap = wrap;
        text.text = content;
        return text;
    }

    /// <summary>
    /// At size 20 a CJK character takes 20 and a Latin letter or a space 10, so "商店 open" needs 2 ×
    /// 20 + 5 × 10 = 90. The label is only 10 wide, which shows that wrapping does not affect this
    /// figure.
    /// </summary>
    [Theory]
    [InlineData("abcd", 40f)]
    [InlineData("商店", 40f)]
    [InlineData("商店 open", 90f)]
    [InlineData("two\nlines longer", 120f)]
    public void The_preferred_width_is_the_widest_unwrapped_line_with_CJK_full_and_Latin_half_width(string content, float width)
    {
        Assert.Equal(width, Label(content, 10).preferredWidth);
    }

    /// <summary>
    /// In a width of 100 five CJK characters fit, but "。" may not begin a line, so 本 moves down
    /// with it. "买 Cola 吧" needs 100 against 90, and the space at the break is dropped.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 100f, new[] { "hello", "world", "again" })]
    [InlineData("abcdefghijkl", 100f, new[] { "abcdefghij", "kl" })]
    [InlineData("欢迎光临本店", 100f, new[] { "欢迎光临本", "店" })]
    [InlineData("欢迎光临本。店", 100f, new[] { "欢迎光临", "本。店" })]
    [InlineData("买 Cola 吧", 90f, new[] { "买 Cola", "吧" })]
    [InlineData("买Cola吧", 70f, new[] { "买Cola", "吧" })]
    [InlineData("one\n\nthree", 100f, new[] { "one", "", "three" })]
    public void Lines_break_at_spaces_between_CJK_characters_and_inside_long_words(string content, float width, string[] lines)
    {
        var text = Label(content, width);

        Assert.Equal(lines, text.lines.Select(l => l.text));
        Assert.Equal(lines.Length * 24f, text.preferredHeight);
    }

    [Fact]
    public void Preferred_sizes_grow_with_the_text_and_wrapping_turns_width_into_height()
    {
        var text = Label("短", 100);
        var sizes = new List<(float, float)> { (text.preferredWidth, text.preferredHeight) };
        text.text = "一个很长的句子需要换行";
        sizes.Add((text.preferredWidth, text.preferredHeight));
        text.wrap = false;
        sizes.Add((text.preferredWidth, text.preferredHeight));

        // Eleven characters of 20 make 220; wrapped at 100 they fill three lines of 24, and
        // unwrapped they fall back to one.
        Assert.Equal([(20f, 24f), (220f, 72f), (220f, 24f)], sizes);
    }

    [Fact]
    public void Lines_are_placed_by_the_alignment_inside_the_rectangle()
    {
        // Y grows upwards: the block is 48 high, so centred it starts at 50 + 24 = 74, and "ab",
        // 20 wide, starts at (200 - 20) / 2 = 90.
        var text = Label("ab\nabcd", 200);
        text.alignment = TextAnchor.MiddleCenter;

        // A 200x100 rectangle from (0, 0); two lines of 24, each placed by its top-left corner.
        Assert.Equal([new Vector2(90, 74), new Vector2(80, 50)], text.lines.Select(l => l.position));
        text.alignment = TextAnchor.LowerRight;
        Assert.Equal([new Vector2(180, 48), new Vector2(160, 24)], text.lines.Select(l => l.position));
    }

    private sealed class WideFont : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => 2f * fontSize;
    }

    [Fact]
    public void Plugging_in_a_font_lays_existing_texts_out_again()
    {
        var text = Label("abc", 50);
        // Reading the width first forces a layout with the old measurer, so the later figures
        // prove that it was redone.
        Assert.Equal(30f, text.preferredWidth);

        TextLayout.measurer = new WideFont();

        Assert.Equal(60f, text.preferredWidth);
        Assert.Equal(["ab", "c"], text.lines.Select(l => l.text));
        Assert.Equal(80f, text.preferredHeight);
    }
}

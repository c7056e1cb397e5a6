/*
 * Checks how TextMesh lays out its lines, when its version number moves, and which texts
 * RenderScene lists. Tag makes a text with a known character size, so the expected positions can
 * be worked out by hand from the approximate metrics. The layout is read back through bounds,
 * lines and the preferred sizes right after a property is set, without running a frame.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Rendering;

// Headless layout runs with the approximate metrics: Latin characters half an em wide, CJK one em, lines 1.2 em.
public class TextMeshTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static TextMesh Tag(string content, float characterSize = 0.5f)
    {
        var text = new GameObject("Tag").AddComponent<TextMesh>();
        text.characterSize = characterSize;
        text.text = content;
        return text;
    }

    // Two lines, 0.5 and 1 wide, 0.6 high each: a block of 1 by 1.2 placed around the origin.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, -1.2f)]
    [InlineData(TextAnchor.UpperRight, -1f, -1.2f)]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, -0.6f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, -0.6f)]
    [InlineData(TextAnchor.LowerCenter, -0.5f, 0f)]
    [InlineData(TextAnchor.LowerRight, -1f, 0f)]
    public void The_anchor_puts_that_point_of_the_block_at_the_origin(TextAnchor anchor, float left, float bottom)
    {
        var text = Tag("ab\nabcd");
        text.anchor = anchor;

        AssertNear(new Rect(left, bottom, 1f, 1.2f), text.bounds);
        // A line's position is its top left corner with y pointing up. The first line starts at
        // the top of the block, 1.2 above the bottom, and the second 0.6 lower.
        AssertNear(new Vector2(left, bottom + 1.2f), text.lines[0].position);
        AssertNear(new Vector2(left, bottom + 0.6f), text.lines[1].position);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 0.25f)]
    [InlineData(TextAlignment.Right, 0.5f)]
    public void The_alignment_places_shorter_lines_inside_the_widest(TextAlignment alignment, float shortLineLeft)
    {
        // The short line has 1 - 0.5 = 0.5 to spare: left uses none of it, centre half and right
        // all. The widest line stays at 0 in each case.
        var text = Tag("ab\nabcd");
        text.alignment = alignment;

        Assert.Equal(["ab", "abcd"], text.lines.Select(l => l.text));
        Assert.Equal(shortLineLeft, text.lines[0].position.X, 5);
        Assert.Equal(0f, text.lines[1].position.X, 5);
    }

    [Fact]
    public void The_bounds_grow_with_the_text_the_size_and_the_line_spacing()
    {
        var text = Tag("无");
        var sizes = new List<(float, float)> { (text.preferredWidth, text.preferredHeight) };
        text.text = "无商品 3.50";
        sizes.Add((text.preferredWidth, text.preferredHeight));
        text.text = "无商品\n3.50";
        sizes.Add((text.preferredWidth, text.preferredHeight));
        text.lineSpacing = 2f;
        sizes.Add((text.preferredWidth, text.preferredHeight));
        text.characterSize = 1f;
        sizes.Add((text.preferredWidth, text.preferredHeight));
        // A null text must lay out as nothing, with zero size and no lines, instead of throwing.
        text.text = null!;
        sizes.Add((text.preferredWidth, text.preferredHeight));

        // The second entry is three wide characters and five narrow ones, 3 + 2.5 = 5.5 em, times
        // 0.5 = 2.75. Broken in two, the wider line gives 1.5. Doubling the spacing doubles only
        // the height, and doubling the size doubles both.
        var expected = new[] { (0.5f, 0.6f), (2.75f, 0.6f), (1.5f, 1.2f), (1.5f, 2.4f), (3f, 4.8f), (0f, 0f) };
        Assert.Equal(expected.Length, sizes.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item1, sizes[i].Item1, 5);
            Assert.Equal(expected[i].Item2, sizes[i].Item2, 5);
        }

        Assert.Empty(text.lines);
    }

    [Fact]
    public void The_version_moves_on_every_change_of_what_is_drawn_and_only_then()
    {
        var text = Tag("3.50");
        // The starting number is read after Tag has set the text, so the expected values count
        // from there and not from zero.
        var versions = new List<int> { text.version };
        foreach (var change in new Action[]
        {
            () => text.text = "3.50",
            () => text.text = "4.00",
            () => text.color = Color.red,
            () => text.characterSize = 0.5f,
            () => text.characterSize = 0.1f,
            () => text.anchor = TextAnchor.MiddleCenter,
            () => text.alignment = TextAlignment.Right,
            () => text.lineSpacing = 1.5f,
            () => TextLayout.measurer = new ApproximateTextMeasurer(),
        })
        {
            change();
            versions.Add(text.version);
        }

        var first = versions[0];
        // Setting the same text or the same size again leaves the number as it was. Each of the
        // other seven steps adds one, including the last, which replaces the shared measurer and
        // not a property of the text.
        Assert.Equal([first, first, first + 1, first + 2, first + 2, first + 3, first + 4, first + 5, first + 6, first + 7], versions);
    }

    [Fact]
    public void The_scene_lists_enabled_texts_on_active_objects()
    {
        var shown = Tag("shown");
        var disabled = Tag("disabled");
        disabled.enabled = false;
        var inactive = Tag("inactive");
        inactive.gameObject.SetActive(false);
        // Lets a frame pass after the switches and before the refresh. One text is off by its own
        // flag and one through its object, and neither may be listed.
        game.Frames(1);

        RenderScene.Refresh();

        Assert.Equal([shown], RenderScene.textMeshes);
    }

    /// <summary>
    /// Comparing both corners covers place and size together, and the tolerance absorbs rounding in
    /// the layout sums.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.min, actual.min);
        AssertNear(expected.max, actual.max);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");
}

/*
 * Checks that layout groups and the content size fitter place and size their children. Layout
 * happens during a frame, so each test changes something, runs one frame and then measures.
 * Rectangles are measured by BoundsIn in the parent's own space, with the origin at its lower left
 * and y pointing up. The table-driven test pairs a layout name, which Configure turns into
 * components, with the rectangles expected for three children.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class LayoutTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// In the first column, y is 300 - 5 - 50 = 245, then 245 - 5 - 30 = 210, then 210 - 5 - 40 =
    /// 165. The names must match the cases in Configure.
    /// </summary>
    public static TheoryData<string, Rect[]> Cases => new()
    {
        { "column upper left", [new(10, 245, 100, 50), new(10, 210, 80, 30), new(10, 165, 60, 40)] },
        { "column middle centre, widths controlled", [new(0, 170, 400, 50), new(0, 130, 400, 30), new(0, 80, 400, 40)] },
        { "row lower right", [new(140, 10, 100, 50), new(245, 10, 80, 30), new(330, 10, 60, 40)] },
        { "grid of two columns", [new(10, 240, 100, 50), new(120, 240, 100, 50), new(10, 185, 100, 50)] },
        { "flexible grid middle centre", [new(40, 125, 100, 50), new(150, 125, 100, 50), new(260, 125, 100, 50)] },
        { "grid of two rows", [new(0, 250, 100, 50), new(100, 250, 100, 50), new(0, 200, 100, 50)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Layout_groups_place_their_children(string layout, Rect[] expected)
    {
        var group = UIFixture.Place("Group", ui.root, 0, 0, 400, 300);
        Vector2[] sizes = [new(100, 50), new(80, 30), new(60, 40)];
        // The children start at 500, 500, outside the group, so a matching result can only come
        // from the layout.
        var children = sizes.Select((s, i) => UIFixture.Place($"Child {i}", group.transform, 500, 500, s.X, s.Y)).ToArray();
        Configure(group.gameObject, layout);

        game.Frames(1);

        Assert.Equal(expected, children.Select(c => BoundsIn(c, group)));
    }

    [Fact]
    public void A_fitted_column_of_texts_follows_wrapping_switched_off_rows_and_new_rows()
    {
        var list = UIFixture.Place("Content", ui.root, 0, 0, 400, 10);
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childControlWidth = true;
        column.childControlHeight = true;
        // The list starts 10 high and takes its height from what the column asks for.
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var rows = new[] { "row one", "row two", "row three" }.Select(Row).ToArray();
        // A local function, because one more row is added the same way after the list has been
        // laid out.
        Text Row(string line)
        {
            var text = UIFixture.Place(line, list.transform, 0, 0, 100, 10).gameObject.AddComponent<Text>();
            text.fontSize = 20;
            text.text = line;
            return text;
        }

        game.Frames(1);
        var heights = new List<float> { list.rect.height };
        // Fifty characters do not fit in 400 units at this size, so the text wraps to two lines
        // and the row doubles in height.
        rows[1].text = new string('x', 50);
        game.Frames(1);
        heights.Add(list.rect.height);
        rows[0].gameObject.SetActive(false);
        game.Frames(1);
        heights.Add(list.rect.height);
        Row("row four");
        game.Frames(1);
        heights.Add(list.rect.height);

        // A line is 24 high at font size 20: 3 * 24 = 72, one wrapped row adds 24, hiding a single
        // row takes 24 away and the new row puts it back.
        Assert.Equal([72f, 96f, 72f, 96f], heights);
        // The wrapped row is now the first visible one, so it fills the upper half of the 96 high
        // list.
        Assert.Equal(new Rect(0, 48, 400, 48), BoundsIn(rows[1].rectTransform, list));
    }

    [Fact]
    public void A_column_closes_up_when_a_plain_child_is_switched_off_and_makes_room_for_a_new_one()
    {
        var group = UIFixture.Place("Group", ui.root, 0, 0, 400, 300);
        group.gameObject.AddComponent<VerticalLayoutGroup>();
        var first = UIFixture.Place("First", group.transform, 0, 0, 100, 50);
        var second = UIFixture.Place("Second", group.transform, 0, 0, 100, 50);
        game.Frames(1);

        first.gameObject.SetActive(false);
        game.Frames(1);
        var closedUp = BoundsIn(second, group).y;
        first.gameObject.SetActive(true);
        // Reordering makes the returning child go below the other one, at 300 - 50 - 50 = 200,
        // rather than back to its old place on top.
        first.transform.SetAsLastSibling();
        game.Frames(1);

        Assert.Equal(250f, closedUp);
        Assert.Equal(200f, BoundsIn(first, group).y);
        Assert.Equal(250f, BoundsIn(second, group).y);
    }

    private static Rect BoundsIn(RectTransform child, RectTransform space)
    {
        var (min, max) = child.CalculateBoundsIn(space);
        var r = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        // Rounding to three decimals removes float noise, so that whole rectangles can be compared
        // for exact equality.
        return new Rect(MathF.Round(r.x, 3), MathF.Round(r.y, 3), MathF.Round(r.width, 3), MathF.Round(r.height, 3));
    }

    /// <summary>
    /// Adds the layout group for one name from Cases. A name without a case adds nothing, and the
    /// children then stay where they were placed.
    /// </summary>
    private static void Configure(GameObject group, string layout)
    {
        switch (layout)
        {
            case "column upper left":
                var column = group.AddComponent<VerticalLayoutGroup>();
                // The offsets are given in the order left, right, top, bottom.
                column.padding = new RectOffset(10, 20, 5, 15);
                column.spacing = 5;
                break;
            case "column middle centre, widths controlled":
                var centred = group.AddComponent<VerticalLayoutGroup>();
                // The content is 50 + 30 + 40 + 2 * 10 = 140 high, which leaves 80 free above and
                // below in the 300 high group.
                centred.childAlignment = TextAnchor.MiddleCenter;
                centred.childControlWidth = true;
                centred.spacing = 10;
                break;
            case "row lower right":
                var row = group.AddComponent<HorizontalLayoutGroup>();
                // The row is 240 + 2 * 5 = 250 wide and ends 10 before the right edge, so it
                // starts at 390 - 250 = 140.
                row.childAlignment = TextAnchor.LowerRight;
                row.padding = new RectOffset(0, 10, 0, 10);
                row.spacing = 5;
                break;
            case "grid of two columns":
                var grid = group.AddComponent<GridLayoutGroup>();
                grid.constraint = GridConstraint.FixedColumnCount;
                grid.constraintCount = 2;
                // Cells have a fixed size, so the children's own sizes are overridden, as they are
                // in the other two grids.
                grid.cellSize = new Vector2(100, 50);
                grid.spacing = new Vector2(10, 5);
                grid.padding = new RectOffset(10, 0, 10, 0);
                break;
            case "flexible grid middle centre":
                // With no constraint set, the width decides the columns: three cells take 320 of
                // the 400 units and a fourth would need 430, so all three children share a row
                // starting at x 40.
                var flexible = group.AddComponent<GridLayoutGroup>();
                flexible.cellSize = new Vector2(100, 50);
                flexible.spacing = new Vector2(10, 10);
                flexible.childAlignment = TextAnchor.MiddleCenter;
                break;
            case "grid of two rows":
                var rows = group.AddComponent<GridLayoutGroup>();
                // Three children in two rows need two columns, and the first row is filled before
                // the second.
                rows.constraint = GridConstraint.FixedRowCount;
                rows.constraintCount = 2;
                rows.cellSize = new Vector2(100, 50);
                break;
        }
    }
}

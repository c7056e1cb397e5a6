/*
 * Checks dragging, wheel scrolling and clicking in a vertical scroll list. The constructor builds
 * the same list for each test, as xUnit creates a new instance every time. Content moves between
 * -600, where the top of the list shows, and 0, where its end shows. Tests drive it through the
 * harness and read the content's position.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class ScrollRectTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui;
    private readonly ScrollRect list;
    private readonly RectTransform content;
    private readonly Button row;

    /// <summary>A 400x400 view at (100, 100) over a 1000-high list shown from its top; a button row shows at y 200..300.</summary>
    public ScrollRectTests()
    {
        ui = new UIFixture();
        var view = ui.Image("Viewport", 100, 100, 400, 400);
        view.gameObject.AddComponent<Mask>();
        list = view.gameObject.AddComponent<ScrollRect>();
        // The view hides 1000 - 400 = 600 units, so -600 lines the content's top up with the
        // view's top.
        content = UIFixture.Place("Content", view.transform, 0, -600, 400, 1000);
        list.content = content;
        list.horizontal = false;
        row = ui.Button("Row 3", 0, 700, 400, 100, content.transform);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_and_does_not_click_even_released_on_it()
    {
        var clicks = UIFixture.CountClicks(row);
        Assert.Equal(1f, list.verticalNormalizedPosition);

        // The content moves up by 200 together with the finger, so the release is on the row again
        // and only the drag itself can prevent a click.
        game.Drag(new Vector2(300, 250), new Vector2(300, 450), frames: 10);

        Assert.Equal(new Vector2(0, -400), content.anchoredPosition);
        Assert.Same(row.GetComponent<Image>(), ui.events.Raycast(new Vector2(300, 450)).graphic);
        Assert.Equal(0, clicks());
        Assert.False(list.isDragging);
    }

    [Fact]
    public void Drags_and_the_wheel_stop_at_the_ends_of_the_content()
    {
        var positions = new List<float>();

        // Moving up by 2000 would go far past the end, so the content stops at 0.
        game.Drag(new Vector2(300, 300), new Vector2(300, 2300), frames: 4);
        positions.Add(content.anchoredPosition.Y);
        game.Scroll(new Vector2(300, 300), 1f);
        positions.Add(content.anchoredPosition.Y);
        // One wheel step is 50 units, so 20 steps would reach -1050; the top of the list stops it
        // at -600.
        game.Scroll(new Vector2(300, 300), 20f);
        positions.Add(content.anchoredPosition.Y);
        // This point is outside the view, so the wheel must leave the list alone.
        game.Scroll(new Vector2(900, 300), -1f);
        positions.Add(content.anchoredPosition.Y);

        Assert.Equal([0f, -50f, -600f, -600f], positions);
        Assert.Equal(1f, list.verticalNormalizedPosition);
    }

    [Fact]
    public void A_switched_off_list_does_not_move_and_its_buttons_click_again()
    {
        var clicks = UIFixture.CountClicks(row);
        list.enabled = false;

        // The row stays at y 200..300 while the finger lets go at 450, so this drag gives no click
        // and the single one counted comes from the harness click.
        game.Drag(new Vector2(300, 250), new Vector2(300, 450), frames: 10);
        game.Scroll(new Vector2(300, 300), -3f);
        game.Click(row);

        Assert.Equal(new Vector2(0, -600), content.anchoredPosition);
        Assert.Equal(1, clicks());
    }
}

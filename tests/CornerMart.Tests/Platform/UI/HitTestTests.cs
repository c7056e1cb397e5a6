/*
 * Checks which graphic receives a touch, and when a touch goes on to the world instead. Tests
 * stack images and buttons on the shared canvas, then tap or query the event system at chosen
 * pixels. Small helper behaviours record presses or filter raycasts, and EventSystem.UntakenPress
 * stands for the world behind the UI. That hook is static, so it is cleared after each test. Among
 * siblings, the one created later lies on top.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.UI;

public class HitTestTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly UIFixture ui = new();

    public void Dispose()
    {
        // A hook left in place would carry over into later tests and still point at this test's
        // list or counter.
        EventSystem.UntakenPress = null;
        game.Dispose();
    }

    private sealed class PressLog : Behaviour, IPointerDownHandler
    {
        /// <summary>
        /// Tests replace this with one shared list, so that the order of presses across several
        /// objects can be compared.
        /// </summary>
        public List<string> presses = [];

        public void OnPointerDown(PointerEventData eventData) => presses.Add(name);
    }

    /// <summary>
    /// Refuses every point, so the graphic it sits on can never take a touch.
    /// </summary>
    private sealed class Rejects : Behaviour, ICanvasRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => false;
    }

    /// <summary>Lets touches through to what lies below only inside a target's rectangle, like the tutorial mask.</summary>
    private sealed class HoleFilter : Behaviour, ICanvasRaycastFilter
    {
        public RectTransform target = null!;

        /// <summary>
        /// The answer is inverted: a point inside the target is not valid for this graphic, so the
        /// touch falls through, while a point outside is caught here.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
            !target.ContainsScreenPoint(screenPoint, eventCamera);
    }

    /// <summary>
    /// Each value other than Plain is one way for the top image to stop taking a touch.
    /// </summary>
    public enum TopState
    {
        Plain,
        RaycastTargetOff,
        FilterRejects,
        GroupLetsThrough,
        Inactive,
    }

    [Theory]
    [InlineData(TopState.Plain, "top")]
    [InlineData(TopState.RaycastTargetOff, "below")]
    [InlineData(TopState.FilterRejects, "below")]
    [InlineData(TopState.GroupLetsThrough, "below")]
    [InlineData(TopState.Inactive, "below")]
    public void The_top_graphic_takes_the_touch_unless_it_lets_it_through(TopState state, string receiver)
    {
        var log = new List<string>();
        var below = ui.Image("below", 100, 100, 300, 300);
        var panel = UIFixture.Place("panel", ui.root, 0, 0, 1920, 1080);
        // The images overlap in 200..400 on both axes and the tap at 250, 250 is in that square,
        // so either could take it. The top one sits in its own panel so that a canvas group can be
        // put on its parent.
        var top = ui.Image("top", 200, 200, 300, 300, panel.transform);
        foreach (var graphic in new Graphic[] { below, top })
        {
            graphic.gameObject.AddComponent<PressLog>().presses = log;
        }

        // Plain has no case, as the top image is then left as it was built.
        switch (state)
        {
            case TopState.RaycastTargetOff:
                top.raycastTarget = false;
                break;
            case TopState.FilterRejects:
                top.gameObject.AddComponent<Rejects>();
                break;
            case TopState.GroupLetsThrough:
                panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case TopState.Inactive:
                top.gameObject.SetActive(false);
                break;
        }

        game.Tap(new Vector2(250, 250));

        Assert.Equal([receiver], log);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_whatever_the_creation_order()
    {
        var log = new List<string>();
        ui.canvas.sortingOrder = 5;
        ui.Image("high", 0, 0, 100, 100).gameObject.AddComponent<PressLog>().presses = log;
        // This canvas is created last but keeps its default order, so it starts below the one with
        // order 5, and 6 then lifts it above.
        var low = new GameObject("Low canvas").AddComponent<Canvas>();
        ui.Image("low", 0, 0, 100, 100, low.transform).gameObject.AddComponent<PressLog>().presses = log;

        game.Tap(new Vector2(50, 50));
        low.sortingOrder = 6;
        game.Tap(new Vector2(50, 50));

        Assert.Equal(["high", "low"], log);
    }

    /// <summary>
    /// The target covers x 100..300 and y 100..180. Its lower edges belong to it and its upper ones
    /// do not: 100 is inside, while x = 300 and y = 180 are outside.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, true)]
    [InlineData(299f, 179f, true)]
    [InlineData(99f, 100f, false)]
    [InlineData(100f, 99f, false)]
    [InlineData(300f, 150f, false)]
    [InlineData(150f, 180f, false)]
    public void A_mask_with_a_hole_passes_touches_inside_its_target_and_stops_those_one_pixel_outside(float x, float y, bool clicked)
    {
        var button = ui.Button("Order", 100, 100, 200, 80);
        var clicks = UIFixture.CountClicks(button);
        var mask = ui.Image("Guide", 0, 0, 1920, 1080);
        mask.color = new Color(0, 0, 0, 0.5f);
        mask.gameObject.AddComponent<HoleFilter>().target = button.GetComponent<RectTransform>()!;
        var worldTouches = 0;
        EventSystem.UntakenPress = _ => worldTouches++;

        game.Tap(new Vector2(x, y));

        Assert.Equal(clicked ? 1 : 0, clicks());
        // The world gets nothing in any row, because a press outside the hole is taken by the mask
        // and one inside by the button.
        Assert.Equal(0, worldTouches);
    }

    [Fact]
    public void A_mask_clips_the_touches_of_its_children_to_its_rectangle()
    {
        var log = new List<string>();
        var viewport = ui.Image("viewport", 0, 0, 200, 200);
        // The viewport takes no touches itself, yet its Mask must still clip the row.
        viewport.raycastTarget = false;
        viewport.gameObject.AddComponent<Mask>();
        // On screen the row covers x 150..350, but only the part up to 200 is inside the viewport.
        // The tap at 180 therefore hits it and the one at 250 does not.
        var row = ui.Image("row", 150, 50, 200, 100, viewport.transform);
        row.gameObject.AddComponent<PressLog>().presses = log;

        game.Tap(new Vector2(180, 100));
        game.Tap(new Vector2(250, 100));

        Assert.Equal(["row"], log);
        Assert.True(row.TryGetClipRect(out var clip));
        Assert.Equal(new Rect(0, 0, 200, 200), clip);
    }

    [Fact]
    public void Only_a_press_that_lands_on_no_graphic_goes_on_to_the_world_and_over_ui_answers_for_the_finger()
    {
        ui.Image("panel", 0, 0, 400, 400);
        var pressed = new List<Vector2>();
        var overUi = new List<bool>();
        EventSystem.UntakenPress = pressed.Add;

        game.InputScript.PointerDown(new Vector2(200, 200));
        game.Frames(1);
        overUi.Add(ui.events.IsPointerOverGameObject(0));
        // The finger slides off the panel while still down. It is no longer over UI, but its press
        // was taken, so neither the move nor the release may reach the world.
        game.InputScript.PointerMove(new Vector2(900, 200));
        game.Frames(1);
        overUi.Add(ui.events.IsPointerOverGameObject(0));
        game.InputScript.PointerUp();
        game.Frames(1);
        // A fresh press on empty space is the one that is passed on.
        game.Tap(new Vector2(900, 500));

        Assert.Equal([new Vector2(900, 500)], pressed);
        Assert.Equal([true, false], overUi);
    }

    [Fact]
    public void Harness_click_fails_when_something_covers_the_button()
    {
        var button = ui.Button("Buy", 100, 100, 200, 80);
        // Created after the button, the popup covers it completely, so the harness must refuse the
        // click and name what is in the way.
        ui.Image("Popup", 0, 0, 600, 600);

        var failure = Assert.ThrowsAny<Exception>(() => game.Click(button));

        Assert.Contains("lands on 'Popup'", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_world_space_canvas_is_touched_through_the_camera()
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var tip = new GameObject("Tip").AddComponent<Canvas>();
        tip.renderMode = CanvasRenderMode.WorldSpace;
        tip.transform.position = new Vector3(0, 0, 5);
        tip.rectTransform.sizeDelta = new Vector2(100, 100);
        var bubble = tip.gameObject.AddComponent<Image>();
        // No frame runs in this test, so the canvases are brought up to date by hand before the
        // queries.
        Canvas.ForceUpdateCanvases();

        Assert.Same(eye, tip.eventCamera);
        Assert.Same(bubble, ui.events.Raycast(new Vector2(960, 540)).graphic);
        // The canvas is about 187 pixels high on screen, so it ends some 94 above the centre at
        // 540, and 700 is well past it.
        Assert.False(ui.events.Raycast(new Vector2(960, 700)).isValid);
        var onScreen = bubble.rectTransform.screenRect;
        Assert.Equal(960f, onScreen.center.X, 2);
        // One metre at five metres' distance, with 60 degrees of view over 1080 pixels.
        Assert.Equal(1080f / (2f * 5f * MathF.Tan(MathF.PI / 6f)), onScreen.height, 1);
    }
}

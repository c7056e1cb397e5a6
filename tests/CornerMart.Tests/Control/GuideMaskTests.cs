/*
 * Drives the tutorial mask in a loaded store with a two-step list, checking how steps change,
 * which screen points it blocks, where its hole goes and what finishing does. The constructor
 * loads the store with Guided at 1, shows the two buttons used as targets and hands the mask its
 * steps. A test then calls StartGuide and moves on with NextStep. The step's text appears in the
 * persistent popup of PopupTextManager, so the text is read from there. xUnit builds a new
 * instance for each test, so the step index starts fresh.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class GuideMaskTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;
    private readonly GuideMask mask;

    public GuideMaskTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        ui.actionButton.SetActive(true);
        ui.sleepButton.SetActive(true);
        // The scene's mask, put away because the tutorial is done, given steps and made to take touches.
        mask = GuideMask.instance;
        mask.raycastTarget = true;
        mask._steps =
        [
            new GuideStep { target = Rect(ui.actionButton), textContent = "点击交互", textPosition = new Vector2(0f, 200f) },
            new GuideStep { target = Rect(ui.sleepButton), textContent = "去睡觉" },
        ];
        game.Frames(1);
    }

    private static RectTransform Rect(GameObject o) => o.GetComponent<RectTransform>()!;

    private static Vector2 ScreenCentre(GameObject o) => Rect(o).screenRect.center;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Steps_advance_only_once_started_and_starting_twice_starts_once()
    {
        // Without StartGuide the call must leave the index at 0.
        mask.NextStep();
        Assert.Equal(0, mask._currentStep);

        mask.StartGuide();
        mask.StartGuide();
        Assert.True(mask.guideing);
        Assert.Equal(0, mask._currentStep);
        Assert.Equal("点击交互", PopupTextManager.instance.currentPopupTextObj!.GetComponentInChildren<Text>()!.text);
        Assert.Equal(new Vector2(0f, 200f), Rect(PopupTextManager.instance.currentPopupTextObj!).anchoredPosition);
        Assert.True(GameManager.instance.isStoreOpen);
    }

    [Fact]
    public void A_touch_inside_the_steps_control_reaches_it_and_one_pixel_outside_is_stopped()
    {
        mask.StartGuide();
        var clicks = 0;
        ui.actionButton.GetComponent<Button>()!.onClick.AddListener(() => clicks++);
        var sleeps = 0;
        ui.sleepButton.GetComponent<Button>()!.onClick.AddListener(() => sleeps++);
        var edge = Rect(ui.actionButton).screenRect;

        game.Tap(new Vector2(edge.xMin + 0.5f, edge.center.Y));
        Assert.Equal(1, clicks);
        // The result reads from the mask's side: false lets a point through to the button below,
        // true means the mask takes the touch.
        Assert.False(mask.IsRaycastLocationValid(new Vector2(edge.xMin + 0.5f, edge.center.Y), null));
        Assert.True(mask.IsRaycastLocationValid(new Vector2(edge.xMin - 1f, edge.center.Y), null));

        // The sleep button is the target of step 1, and step 0 is running, so its tap must be
        // stopped.
        game.Tap(ScreenCentre(ui.sleepButton));
        Assert.Equal(0, sleeps);
    }

    [Fact]
    public void The_hole_glides_to_the_steps_control_and_nothing_is_drawn_while_its_corners_are_zero()
    {
        Assert.Empty(mask.GetMesh().indices);

        mask.StartGuide();
        // The hole needs time to glide; after 1.1 seconds its corners must equal the button's
        // bounds exactly.
        game.Step(1.1f);

        var (min, max) = Rect(ui.actionButton).CalculateBoundsIn(mask.rectTransform);
        Assert.Equal(min, mask._targetMin);
        Assert.Equal(max, mask._targetMax);
        // As a triangle list, 24 indices make eight triangles, enough for four rectangles around
        // the hole.
        Assert.Equal(24, mask.GetMesh().indices.Count);
    }

    [Fact]
    public void Finishing_the_last_step_completes_the_tutorial()
    {
        // Switched off by hand, so that the last check proves finishing switches it on.
        ui.pcScrollRect.enabled = false;
        mask.StartGuide();
        mask.NextStep();
        Assert.Equal("去睡觉", PopupTextManager.instance.currentPopupTextObj!.GetComponentInChildren<Text>()!.text);

        // The steps have indexes 0 and 1, so this second call goes past the end and finishes the
        // guide.
        mask.NextStep();

        Assert.False(mask.guideing);
        Assert.Null(PopupTextManager.instance.currentPopupTextObj);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "恭喜你通过了教程！开始经营你的超市吧！");
        Assert.False(mask.gameObject.activeSelf);
        Assert.True(PlayerPrefsManager.instance.guided);
        Assert.Equal(1, PlayerPrefs.GetInt("Guided"));
        Assert.True(ui.LeftUpUI.activeSelf);
        Assert.True(ui.pcScrollRect.enabled);
    }
}

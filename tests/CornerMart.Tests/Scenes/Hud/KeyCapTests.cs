/*
 * Checks the key caps drawn on the store's controls: that each names the right key, and that none
 * leaves the screen or covers a nearby text. The first test reads the caps through CapOf, even on
 * closed panels, while the second switches the layers on, lets the layout settle and measures
 * rectangles.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class KeyCapTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Inactive texts are included, so a cap can be read while its panel is closed. A control
    /// without a cap or without a text in it gives "none", which then shows up in the failed
    /// comparison.
    /// </summary>
    private static string CapOf(GameObject control) =>
        control.transform.Find("KeyCap")?.GetComponentInChildren<Text>(includeInactive: true)?.text ?? "none";

    [Fact]
    public void The_keyed_controls_carry_their_keys()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;

        Assert.Equal("E", CapOf(ui.actionButton));
        Assert.Equal("Q", CapOf(ui.throwBoxButton));
        Assert.Equal("Tab", CapOf(ui.virtualJoystickCanvas.transform.Find("CursorHint")!.gameObject));
        Assert.Equal("Esc", CapOf(ui.gameCanvas.transform.Find("SettingsButton")!.gameObject));
        foreach (var panel in new[] { ui.pcCanvas, ui.setPriceCanvas, ui.cardBookPanel, ui.settingCanvas })
        {
            // Single throws when a panel has no close button or more than one, so the test also
            // pins that there is exactly one.
            var close = panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == "CloseButton");
            Assert.Equal("Esc", CapOf(close.gameObject));
        }
    }

    // Every layer shown at once, at a wide and a narrow window: no cap may cover a text beside it or leave the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_cap_covers_no_label_of_its_panel_and_stays_on_screen(int width, int height)
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        foreach (var layer in new[] { ui.actionButton, ui.throwBoxButton, ui.openCardPackButton, ui.sleepButton, ui.shelfButtons, ui.pcCanvas, ui.setPriceCanvas, ui.cardBookPanel, ui.settingCanvas })
        {
            layer.SetActive(true);
        }

        // A long amount makes the money text wide before the layout is measured, so a cap beside
        // it is tested against little room.
        ui.pcMoney.text = "金币：100000.00";
        game.Frames(2);
        Canvas.ForceUpdateCanvases();
        var screen = new Rect(0f, 0f, width, height);
        var caps = EngineObject.FindObjectsOfType<RectTransform>().Where(r => r.name == "KeyCap").ToList();
        // With panels open the settings button shows no cap: Esc closes a panel.
        Assert.Equal(7, caps.Count);
        foreach (var cap in caps)
        {
            var box = cap.screenRect;
            // The intersection keeps the cap's full size only when the cap lies wholly on the
            // screen.
            Assert.True(screen.Intersect(box).size == box.size, $"{cap.transform.parent!.name}'s cap leaves the {width}x{height} screen: {box}");
            // The cap's parent is its control and the parent above holds the neighbours, so the
            // search covers the texts around the control. The cap's own letter is left out below,
            // as it would otherwise count as covered.
            var scope = cap.transform.parent!.parent!;
            foreach (var text in scope.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0 && t.transform.parent != cap.transform))
            {
                var overlap = box.Intersect(text.rectTransform.screenRect);
                Assert.True(overlap.width * overlap.height < 1f, $"{cap.transform.parent!.name}'s cap covers '{text.text}'");
            }
        }
    }
}

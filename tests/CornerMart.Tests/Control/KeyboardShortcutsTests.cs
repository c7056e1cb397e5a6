/*
 * Checks that the E key clicks the HUD's action button only while it is shown and interactable,
 * and once per tap. The constructor swaps the button's listeners for a counter, so a press changes
 * nothing in the store and shows up only in presses.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class KeyboardShortcutsTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;
    private readonly Button button;
    private int presses;

    public KeyboardShortcutsTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        button = ui.actionButton.GetComponent<Button>()!;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => presses++);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void E_presses_the_shown_action_button_and_does_nothing_while_it_is_hidden_or_greyed()
    {
        game.Key(KeyCode.E);
        Assert.Equal(0, presses);

        ui.actionButton.SetActive(true);
        game.Key(KeyCode.E);
        Assert.Equal(1, presses);

        button.interactable = false;
        game.Key(KeyCode.E);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_tap_of_e_shorter_than_a_frame_still_presses_the_action_button_once()
    {
        ui.actionButton.SetActive(true);

        // Both events are queued before a frame runs, so the key is already up when the first one
        // reads it. The second frame would expose a repeated press.
        game.InputScript.KeyDown(KeyCode.E);
        game.InputScript.KeyUp(KeyCode.E);
        game.Frames(2);

        Assert.Equal(1, presses);
    }
}

/*
 * Checks that the E key presses the action button only while that button is both shown and
 * interactable, by counting clicks with a listener of its own.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class KeyboardShortcutsTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void E_presses_the_shown_action_button_and_does_nothing_while_it_is_hidden_or_greyed()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        var button = ui.actionButton.GetComponent<Button>()!;
        var presses = 0;
        // The store's own listeners are removed first, so a press does nothing but raise the
        // counter.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => presses++);

        game.Key(KeyCode.E);
        Assert.Equal(0, presses);

        ui.actionButton.SetActive(true);
        game.Key(KeyCode.E);
        Assert.Equal(1, presses);

        button.interactable = false;
        game.Key(KeyCode.E);
        Assert.Equal(1, presses);
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Desktop keys for HUD buttons: E presses the action button and Q the drop-box button, through the buttons'
/// own handlers and only while the button is shown and usable, exactly as a click would, and never while the
/// settings are open. Esc closes the topmost panel or opens the settings (see <see cref="EscapeKey"/>); F11 switches full screen.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>The HUD register, found on start.</summary>
    public GameUIManager? gameUIManager;

    protected override void Start() => gameUIManager = FindObjectOfType<GameUIManager>();

    protected override void Update()
    {
        if (gameUIManager is null)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.F11))
        {
            GameSettings.ToggleFullScreen();
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EscapeKey.Press(gameUIManager);
            return;
        }

        if (IsAlive(SettingManager.instance) && SettingManager.instance.isOpen)
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.E))
        {
            Press(gameUIManager.actionButton);
        }

        if (Input.GetKeyDown(KeyCode.Q))
        {
            Press(gameUIManager.throwBoxButton);
        }
    }

    private static void Press(GameObject buttonObject)
    {
        if (buttonObject.GetComponent<Button>() is { } button && button.IsInteractable())
        {
            button.onClick.Invoke();
        }
    }
}

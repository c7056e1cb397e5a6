using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The desktop keys of the main menu: Esc closes the settings when they are open and otherwise asks whether to quit (or
/// takes the question back); F11 switches full screen.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    /// <summary>The question Esc shows.</summary>
    public QuitDialog quitDialog = null!;

    /// <summary>The menu's settings.</summary>
    public SettingManager settings = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F11))
        {
            GameSettings.ToggleFullScreen();
        }

        // Once the store is loading the menu is on its way out.
        if (!Input.GetKeyDown(KeyCode.Escape) || (IsAlive(LoadingManager.instance) && LoadingManager.instance.isLoading))
        {
            return;
        }

        if (settings.isOpen)
        {
            settings.OpenOrCloseSettingPanel(false);
        }
        else
        {
            quitDialog.Toggle();
        }
    }
}

namespace CornerMart;

/// <summary>Where the player is, as the host is told through <see cref="Constant.changeState"/>. There is no code 3.</summary>
internal static class HostState
{
    /// <summary>The main menu starts.</summary>
    public const int MainMenu = 1;

    /// <summary>The menu's start button asked for the store to load.</summary>
    public const int StoreRequested = 2;

    /// <summary>The settings panel opens.</summary>
    public const int SettingsOpened = 4;

    /// <summary>The tutorial starts.</summary>
    public const int TutorialStarted = 5;

    /// <summary>A shelf layer's price panel opens.</summary>
    public const int PricePanelOpened = 6;

    /// <summary>The player has reached the terminal and its screen shows.</summary>
    public const int TerminalShown = 7;
}

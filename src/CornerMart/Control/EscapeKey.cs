using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// What Esc does in the store: it closes the topmost open panel (settings, day summary, card book, terminal, price
/// panel, in the order they are drawn), and with none open it opens the settings.
/// </summary>
public static class EscapeKey
{
    /// <summary>Whether a press of Esc would open the settings: no panel that takes Esc is open.</summary>
    public static bool OpensSettings(GameUIManager ui) =>
        Settings() is not { isOpen: true }
        && !ui.daySummaryCanvas.activeSelf && !ui.cardBookPanel.activeSelf && !ui.openCardPackBackGround.activeSelf
        && !ui.pcCanvas.activeSelf && !ui.setPriceCanvas.activeSelf;

    /// <summary>Acts on one press of Esc.</summary>
    public static void Press(GameUIManager ui)
    {
        var settings = Settings();
        if (settings is { isOpen: true })
        {
            settings.OpenOrCloseSettingPanel(false);
        }
        else if (ui.daySummaryCanvas.activeSelf)
        {
            ui.daySummaryCanvas.GetComponent<DaySummary>()!.Close();
        }
        else if (ui.cardBookPanel.activeSelf)
        {
            CardBookManager.instance.ClosePanel();
        }
        else if (ui.openCardPackBackGround.activeSelf)
        {
            // A pack opening takes Esc itself once all its cards are shown, and ignores it before.
        }
        else if (ui.pcCanvas.activeSelf)
        {
            EngineObject.FindObjectOfType<PC>()?.CancelAction();
        }
        else if (ui.setPriceCanvas.activeSelf)
        {
            ui.setPriceCanvas.GetComponentInChildren<ProductPriceManager>()?.ClosePanel();
        }
        else
        {
            settings?.OpenOrCloseSettingPanel(true);
        }
    }

    private static SettingManager? Settings() => EngineObject.IsAlive(SettingManager.instance) ? SettingManager.instance : null;
}

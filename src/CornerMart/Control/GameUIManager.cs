using CornerMart.Platform;

namespace CornerMart;

/// <summary>The store scene's register of HUD objects: every piece of the game that shows or hides a HUD element reaches it here.</summary>
public sealed class GameUIManager : Behaviour
{
    /// <summary>The joystick layer.</summary>
    public GameObject virtualJoystickCanvas = null!;

    /// <summary>The settings layer.</summary>
    public GameObject settingCanvas = null!;

    /// <summary>The main HUD layer.</summary>
    public GameObject gameCanvas = null!;

    /// <summary>The price-setting panel.</summary>
    public GameObject setPriceCanvas = null!;

    /// <summary>The purchasing terminal's screen.</summary>
    public GameObject pcCanvas = null!;

    /// <summary>The top-left HUD group, shown once the tutorial is done.</summary>
    public GameObject LeftUpUI = null!;

    /// <summary>The summary of the day that has just ended.</summary>
    public GameObject daySummaryCanvas = null!;

    /// <summary>The sleep overlay.</summary>
    public GameObject sleepPanel = null!;

    /// <summary>The backdrop of pack opening.</summary>
    public GameObject openCardPackBackGround = null!;

    /// <summary>The card book.</summary>
    public GameObject cardBookPanel = null!;

    /// <summary>The clock.</summary>
    public Text timeText = null!;

    /// <summary>Name and details of the selected object.</summary>
    public Text objectInfoText = null!;

    /// <summary>The selected object's action.</summary>
    public GameObject actionButton = null!;

    /// <summary>Drops the carried box.</summary>
    public GameObject throwBoxButton = null!;

    /// <summary>Goes to sleep.</summary>
    public GameObject sleepButton = null!;

    /// <summary>Leaves the checkout counter.</summary>
    public GameObject leaveCounter = null!;

    /// <summary>Stocks the selected shelf layer.</summary>
    public GameObject putInProductButton = null!;

    /// <summary>Takes goods out of the selected layer.</summary>
    public GameObject takeOutProductButton = null!;

    /// <summary>Opens the price panel for the selected layer.</summary>
    public GameObject setPriceButton = null!;

    /// <summary>The group holding the shelf-layer buttons.</summary>
    public GameObject shelfButtons = null!;

    /// <summary>Opens a selected card pack.</summary>
    public GameObject openCardPackButton = null!;

    /// <summary>Money on the terminal's screen.</summary>
    public Text pcMoney = null!;

    /// <summary>Money on the HUD.</summary>
    public Text gameMoney = null!;

    /// <summary>The terminal's list of goods.</summary>
    public ScrollRect pcScrollRect = null!;

    /// <summary>The hired-cashier offer; a scene may leave it out.</summary>
    public GameObject? cashierPanel;

    /// <summary>Remaining time of the hired cashier.</summary>
    public TextMesh? cashierTimeRemainingText;

    /// <summary>The current task line.</summary>
    public Text currentTaskDescription = null!;

    /// <summary>Clears the selected-object display: no text, white, hidden; the action button loses every handler and hides.</summary>
    public void InitObjectInfo()
    {
        objectInfoText.text = string.Empty;
        objectInfoText.color = Color.white;
        objectInfoText.gameObject.SetActive(false);
        actionButton.GetComponent<Button>()?.onClick.RemoveAllListeners();
        actionButton.SetActive(false);
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The menu's question before quitting: Esc shows it, Esc again or its cancel button puts it away, and its confirm
/// button leaves the game the way the menu's quit button does.
/// </summary>
public sealed class QuitDialog : Behaviour
{
    /// <summary>The question with its backdrop and buttons, hidden until asked.</summary>
    public GameObject dialog = null!;

    /// <summary>The menu's quit button, whose way out the confirmation takes.</summary>
    public ButtonMgr exitButton = null!;

    /// <summary>Whether the question is shown.</summary>
    public bool isOpen => dialog.activeSelf;

    /// <summary>Shows the question, or puts it away when it is shown.</summary>
    public void Toggle() => dialog.SetActive(!isOpen);

    /// <summary>Puts the question away.</summary>
    public void Cancel() => dialog.SetActive(false);

    /// <summary>Quits to the desktop.</summary>
    public void Confirm() => exitButton.exit();
}

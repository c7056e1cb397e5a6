using CornerMart.Platform;

namespace CornerMart;

/// <summary>The rule for HUD buttons: each has exactly one click handler at a time.</summary>
internal static class HudButtons
{
    /// <summary>Shows the button with <paramref name="handler"/> as its only click handler.</summary>
    public static void ShowWith(GameObject button, Action handler)
    {
        button.SetActive(true);
        SetOnly(button, handler);
    }

    /// <summary>Makes <paramref name="handler"/> the button's only click handler, leaving it shown or hidden.</summary>
    public static void SetOnly(GameObject button, Action handler)
    {
        var clicks = button.GetComponent<Button>()!.onClick;
        clicks.RemoveAllListeners();
        clicks.AddListener(handler);
    }

    /// <summary>Removes every click handler of the button and hides it.</summary>
    public static void Hide(GameObject button)
    {
        button.GetComponent<Button>()!.onClick.RemoveAllListeners();
        button.SetActive(false);
    }
}

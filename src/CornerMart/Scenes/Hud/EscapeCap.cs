using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Shows the settings button's Esc cap only while Esc would open the settings: with another panel open, Esc closes
/// that panel, whose close button wears a cap of its own.
/// </summary>
public sealed class EscapeCap : Behaviour
{
    /// <summary>The cap on the settings button.</summary>
    public GameObject? cap;

    /// <summary>The HUD whose panels decide what Esc does.</summary>
    public GameUIManager? ui;

    protected override void LateUpdate()
    {
        if (cap is not null && ui is not null && cap.activeSelf != EscapeKey.OpensSettings(ui))
        {
            cap.SetActive(!cap.activeSelf);
        }
    }
}

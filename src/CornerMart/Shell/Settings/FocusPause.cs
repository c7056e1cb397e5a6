using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Game time and customers stop while the window is minimised or has lost focus, and run on when it comes back;
/// a pause the player chose (the settings panel) is left as it is.
/// </summary>
public sealed class FocusPause : Behaviour
{
    private bool pausedHere;

    protected override void Update()
    {
        if (!IsAlive(GameManager.instance))
        {
            return;
        }

        var hub = GameManager.instance;
        if (!Application.isFocused && !hub.isPause)
        {
            hub.isPause = true;
            pausedHere = true;
        }
        else if (Application.isFocused && pausedHere)
        {
            hub.isPause = false;
            pausedHere = false;
        }
    }
}

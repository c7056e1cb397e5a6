using CornerMart.Platform;

namespace CornerMart;

/// <summary>The web build's resolution: at most 360 rows with the screen's shape kept, in a full-screen window.</summary>
public sealed class OptimizeSet : Behaviour
{
    /// <summary>The rows a web build renders at.</summary>
    public const int Rows = 360;

    /// <summary>The adjustment on demand, on any platform.</summary>
    public void Change()
    {
        if (Screen.height <= Rows)
        {
            return;
        }

        var (width, height) = Screen.ScaledToHeight(Screen.width, Screen.height, Rows);
        Screen.SetResolution(width, height, FullScreenMode.FullScreenWindow, 1);
    }

    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.WebGL)
        {
            Change();
        }
    }
}

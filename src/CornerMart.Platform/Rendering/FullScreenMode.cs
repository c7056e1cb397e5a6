namespace CornerMart.Platform;

/// <summary>How the game asks to fill the display.</summary>
public enum FullScreenMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    MaximizedWindow,
    Windowed,
}

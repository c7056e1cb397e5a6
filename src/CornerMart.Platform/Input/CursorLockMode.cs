namespace CornerMart.Platform;

/// <summary>What the game asks of the system cursor.</summary>
public enum CursorLockMode
{
    /// <summary>The cursor is free: shown, and the mouse moves it.</summary>
    None,

    /// <summary>The cursor is captured: hidden and held, and the mouse's motion arrives as <see cref="Input.pointerDelta"/>.</summary>
    Locked,
}

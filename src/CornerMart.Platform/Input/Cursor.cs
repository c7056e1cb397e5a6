namespace CornerMart.Platform;

/// <summary>
/// The game's wish for the system cursor. The input source decides whether it can grant it and says so in
/// <see cref="Input.pointerLocked"/>: a window captures the mouse, a script usually does not.
/// </summary>
public static class Cursor
{
    /// <summary>Whether the game wants the cursor captured.</summary>
    public static CursorLockMode lockState { get; set; }

    /// <summary>Back to a free cursor; only a fresh runtime calls it.</summary>
    internal static void Reset() => lockState = CursorLockMode.None;
}

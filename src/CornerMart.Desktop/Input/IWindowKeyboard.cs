using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>The window's keyboard as the input back end reads it once a frame.</summary>
internal interface IWindowKeyboard
{
    /// <summary>Whether the key is down now.</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the window last gathered its events, or <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressedKey();
}

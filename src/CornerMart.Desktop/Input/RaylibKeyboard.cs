using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>The window library's keyboard: its key states and its queue of presses of the last event poll.</summary>
internal sealed class RaylibKeyboard : IWindowKeyboard
{
    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();
}

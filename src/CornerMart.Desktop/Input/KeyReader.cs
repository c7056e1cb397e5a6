using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>Reports the window's keys to the engine.</summary>
internal static class KeyReader
{
    /// <summary>Reports every key held now and every key pressed since the last poll, held or not.</summary>
    public static void Read(IWindowKeyboard keyboard, InputReport report)
    {
        foreach (var (engine, key) in KeyMap.Pairs)
        {
            if (keyboard.IsKeyDown(key))
            {
                report.SetKey(engine);
            }
        }

        // A tap shorter than a frame has already ended, but the window queued its press.
        for (var key = keyboard.NextPressedKey(); key != KeyboardKey.Null; key = keyboard.NextPressedKey())
        {
            if (KeyMap.TryGetEngineKey(key, out var engine))
            {
                report.PressKey(engine);
            }
        }
    }
}

using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The engine's input from the window: the left mouse button is touch 0 (real touch points pass through
/// instead when the system reports more than one), plus the pointer, buttons, keys and wheel. Positions are
/// converted to the engine's convention: render pixels with the origin at the bottom left.
/// </summary>
internal sealed class RaylibInputSource(GameWindow window) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly RaylibKeyboard keyboard = new();

    /// <inheritdoc />
    public void Poll(InputReport report)
    {
        var pointer = ToScreen(Raylib.GetMousePosition());
        report.pointerPosition = pointer;
        report.scrollDelta = Raylib.GetMouseWheelMoveV();
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Raylib.IsMouseButtonDown(Buttons[b]))
            {
                report.SetMouseButton(b);
            }
        }

        ReportContacts(report, pointer);
        KeyReader.Read(keyboard, report);
    }

    // With one point or none the system is emulating touch with the mouse: the left button is finger 0.
    private void ReportContacts(InputReport report, Vector2 pointer)
    {
        var points = Raylib.GetTouchPointCount();
        if (points > 1)
        {
            for (var i = 0; i < points; i++)
            {
                report.AddContact(Raylib.GetTouchPointId(i), ToScreen(Raylib.GetTouchPosition(i)));
            }
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            report.AddContact(0, pointer);
        }
    }

    // The system reports window coordinates, which differ from framebuffer pixels on high-density displays.
    private Vector2 ToScreen(Vector2 windowPoint)
    {
        var density = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
            Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        return window.Fit.ToScreen(windowPoint * density);
    }
}

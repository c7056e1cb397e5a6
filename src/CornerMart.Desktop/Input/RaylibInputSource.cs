using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The engine's input from the window: the left mouse button is touch 0 (real touch points pass through
/// instead when the system reports more than one), plus the pointer, buttons, keys and wheel. Positions are
/// converted to the engine's convention: render pixels with the origin at the bottom left. While the game asks for
/// a captured cursor (and the window has the focus) the cursor is hidden and held: the mouse's motion is reported
/// as the pointer's delta, the pointer stays where it was captured and the left button touches nothing.
/// </summary>
internal sealed class RaylibInputSource(GameWindow window) : IInputSource
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly RaylibKeyboard keyboard = new();
    private bool captured;
    private Vector2 capturedAt;

    /// <inheritdoc />
    public void Poll(InputReport report)
    {
        var justCaptured = FollowCursorWish();
        var pointer = captured ? ToScreen(capturedAt) : ToScreen(Raylib.GetMousePosition());
        report.pointerPosition = pointer;
        report.pointerLocked = captured;

        // The motion of the poll that captured the cursor is the cursor's jump to the window's middle.
        report.pointerDelta = captured && !justCaptured ? ToScreenMotion(Raylib.GetMouseDelta()) : Vector2.Zero;
        report.scrollDelta = Raylib.GetMouseWheelMoveV();
        for (var b = captured ? 1 : 0; b < Buttons.Length; b++)
        {
            if (Raylib.IsMouseButtonDown(Buttons[b]))
            {
                report.SetMouseButton(b);
            }
        }

        // Captured, the left button is no finger: nothing shows where it would land.
        if (!captured)
        {
            ReportContacts(report, pointer);
        }

        KeyReader.Read(keyboard, report);
    }

    // Captures or frees the cursor as the game wishes; answers whether it was captured just now. A freed cursor comes
    // back where it was captured, so nothing under it jumps.
    private bool FollowCursorWish()
    {
        var wanted = Cursor.lockState == CursorLockMode.Locked && Raylib.IsWindowFocused();
        if (wanted == captured)
        {
            return false;
        }

        captured = wanted;
        Log.Info(wanted ? "Cursor captured for mouse look" : "Cursor freed");
        if (wanted)
        {
            capturedAt = Raylib.GetMousePosition();
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            Raylib.SetMousePosition((int)capturedAt.X, (int)capturedAt.Y);
        }

        return wanted;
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

    // A movement is the difference of two points: the same scale as a finger's, with y turned up.
    private Vector2 ToScreenMotion(Vector2 windowMotion) => ToScreen(windowMotion) - ToScreen(Vector2.Zero);

    // The system reports window coordinates, which differ from framebuffer pixels on high-density displays.
    private Vector2 ToScreen(Vector2 windowPoint)
    {
        var density = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
            Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        return window.Fit.ToScreen(windowPoint * density);
    }
}

using System.Globalization;
using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Input played from code (tests, the autoplay pilot): fingers go down, move and lift, keys and mouse
/// buttons are held until released, and wheel movement is reported once at the next poll.
/// The mouse position follows the last finger that went down or moved. It captures the cursor only when told to
/// (<see cref="capturesCursor"/>): the pilot's script never does, so the game's wish for a captured cursor leaves
/// its touches and mouse alone.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly List<ReportedContact> fingers = [];
    private readonly HashSet<KeyCode> keys = [];
    private readonly HashSet<KeyCode> presses = [];
    private readonly bool[] buttons = new bool[Input.MouseButtonCount];
    private Vector2 pointer;
    private Vector2 pendingScroll;
    private Vector2 pendingMotion;

    /// <summary>Whether the script grants <see cref="Cursor.lockState"/> as a desktop window does.</summary>
    public bool capturesCursor { get; set; }

    private bool Captured => capturesCursor && Cursor.lockState == CursorLockMode.Locked;

    /// <summary>Puts a finger down at a position in pixels (origin at the bottom left).</summary>
    public void PointerDown(Vector2 position, int fingerId = 0)
    {
        var index = IndexOf(fingerId);
        if (index >= 0)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"Finger {fingerId} is already down."));
        }

        fingers.Add(new ReportedContact(fingerId, position, false));
        pointer = position;
    }

    /// <summary>Moves a finger that is down.</summary>
    public void PointerMove(Vector2 position, int fingerId = 0)
    {
        fingers[IndexOfDown(fingerId)] = new ReportedContact(fingerId, position, false);
        pointer = position;
    }

    /// <summary>Lifts a finger where it is.</summary>
    public void PointerUp(int fingerId = 0) => fingers.RemoveAt(IndexOfDown(fingerId));

    /// <summary>Has the system take a finger away: its touch ends as Canceled.</summary>
    public void CancelPointer(int fingerId = 0)
    {
        var index = IndexOfDown(fingerId);
        fingers[index] = fingers[index] with { Canceled = true };
    }

    /// <summary>Moves the mouse without pressing.</summary>
    public void MoveMouse(Vector2 position) => pointer = position;

    /// <summary>Moves the mouse by pixels (y up): while captured it reports motion only, otherwise the pointer moves.</summary>
    public void MoveMouseBy(Vector2 delta)
    {
        if (Captured)
        {
            pendingMotion += delta;
        }
        else
        {
            pointer += delta;
        }
    }

    /// <summary>Holds or releases a mouse button (1 right, 2 middle; the left button is a finger, see <see cref="PointerDown"/>).</summary>
    public void SetMouseButton(int button, bool held) => buttons[button] = held;

    /// <summary>Holds a key down until <see cref="KeyUp"/>; the press counts even if the key is let go before the next poll.</summary>
    public void KeyDown(KeyCode key)
    {
        if (keys.Add(key))
        {
            presses.Add(key);
        }
    }

    /// <summary>Releases a key.</summary>
    public void KeyUp(KeyCode key) => keys.Remove(key);

    /// <summary>Turns the wheel; reported once at the next poll (positive y away from the player).</summary>
    public void Scroll(Vector2 notches) => pendingScroll += notches;

    /// <inheritdoc />
    public void Poll(InputReport report)
    {
        report.pointerPosition = pointer;
        report.scrollDelta = pendingScroll;
        pendingScroll = Vector2.Zero;
        report.pointerLocked = Captured;
        report.pointerDelta = pendingMotion;
        pendingMotion = Vector2.Zero;
        foreach (var finger in fingers)
        {
            if (finger.Canceled)
            {
                report.CancelContact(finger.FingerId, finger.Position);
            }
            else
            {
                report.AddContact(finger.FingerId, finger.Position);
            }
        }

        fingers.RemoveAll(f => f.Canceled);
        foreach (var key in keys)
        {
            report.SetKey(key);
        }

        foreach (var key in presses)
        {
            report.PressKey(key);
        }

        presses.Clear();

        for (var b = 0; b < buttons.Length; b++)
        {
            if (buttons[b])
            {
                report.SetMouseButton(b);
            }
        }
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].FingerId == fingerId && !fingers[i].Canceled)
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOfDown(int fingerId)
    {
        var index = IndexOf(fingerId);
        return index >= 0 ? index : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"Finger {fingerId} is not down."));
    }
}

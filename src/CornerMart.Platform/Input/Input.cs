using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Touches, pointer, keys and wheel as they stand this frame. One snapshot is taken per frame at the
/// input step from <see cref="source"/>; phases, deltas and the pressed-this-frame answers come from
/// comparing it with the last frame's. The primary pointer (mouse button 0) is held while the source
/// reports the left button or any contact, so a tap on a touch screen and a click both count.
/// </summary>
public static class Input
{
    /// <summary>Mouse buttons the snapshot tracks: 0 left, 1 right, 2 middle.</summary>
    internal const int MouseButtonCount = 3;

    private static readonly InputReport Report = new();
    private static readonly bool[] KeysHeld = new bool[InputReport.keyCount];
    private static readonly bool[] KeysBefore = new bool[InputReport.keyCount];
    private static readonly bool[] KeysPressed = new bool[InputReport.keyCount];
    private static readonly bool[] ButtonsHeld = new bool[MouseButtonCount];
    private static readonly bool[] ButtonsBefore = new bool[MouseButtonCount];
    private static List<Touch> current = [];
    private static List<Touch> previous = [];

    /// <summary>Where input comes from; none means nothing is held.</summary>
    public static IInputSource? source { get; set; }

    /// <summary>How many touches this frame has, lifted ones of this frame included.</summary>
    public static int touchCount => current.Count;

    /// <summary>This frame's touches in the order their fingers came down.</summary>
    public static IReadOnlyList<Touch> touches => current;

    /// <summary>The primary pointer in pixels (origin at the bottom left): the first finger down, else the mouse.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame in notches; positive y turns the wheel away from the player.</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Whether the source holds the cursor captured this frame (see <see cref="Cursor.lockState"/>).</summary>
    public static bool pointerLocked { get; private set; }

    /// <summary>The captured mouse's motion this frame in pixels, y up; zero while the cursor is free.</summary>
    public static Vector2 pointerDelta { get; private set; }

    /// <summary>Whether any key is held.</summary>
    public static bool anyKey => Array.IndexOf(KeysHeld, true) >= 0;

    /// <summary>The touch at an index of <see cref="touches"/>.</summary>
    public static Touch GetTouch(int index) => current[index];

    /// <summary>Whether a mouse button is held (0 is also held by any touch).</summary>
    public static bool GetMouseButton(int button) => IsButton(button) && ButtonsHeld[button];

    /// <summary>Whether a mouse button went down this frame (for button 0: a tap began).</summary>
    public static bool GetMouseButtonDown(int button) => IsButton(button) && ButtonsHeld[button] && !ButtonsBefore[button];

    /// <summary>Whether a mouse button was released this frame.</summary>
    public static bool GetMouseButtonUp(int button) => IsButton(button) && !ButtonsHeld[button] && ButtonsBefore[button];

    /// <summary>Whether a key is held.</summary>
    public static bool GetKey(KeyCode key) => KeysHeld[(int)key];

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => KeysPressed[(int)key];

    /// <summary>Whether a key was released this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => !KeysHeld[(int)key] && KeysBefore[(int)key];

    /// <summary>Frame step 1: polls the source and works out this frame's touches, buttons and keys.</summary>
    internal static void TakeSnapshot()
    {
        Poll();
        UpdateTouches();
        UpdateKeys();
        UpdatePointer();
    }

    /// <summary>Back to no source and nothing held; only a fresh runtime calls it.</summary>
    internal static void Reset()
    {
        source = null;
        Report.Clear();
        Report.pointerPosition = Vector2.Zero;
        current.Clear();
        previous.Clear();
        Array.Clear(KeysHeld);
        Array.Clear(KeysBefore);
        Array.Clear(KeysPressed);
        Array.Clear(ButtonsHeld);
        Array.Clear(ButtonsBefore);
        mousePosition = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
        pointerLocked = false;
        pointerDelta = Vector2.Zero;
        Cursor.Reset();
    }

    private static bool IsButton(int button) => button is >= 0 and < MouseButtonCount;

    private static bool IsDown(Touch touch) => touch.phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    private static void Poll()
    {
        Report.Clear();
        try
        {
            source?.Poll(Report);
        }
        catch (Exception e)
        {
            Log.Error($"Input source failed; this frame has no input: {e.Message}");
            Report.Clear();
        }
    }

    private static void UpdateTouches()
    {
        (previous, current) = (current, previous);
        current.Clear();
        foreach (var before in previous)
        {
            if (IsDown(before))
            {
                current.Add(Continue(before));
            }
        }

        var contacts = Report.Contacts;
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            if (!contact.Canceled && IndexOf(current, contact.FingerId) < 0)
            {
                current.Add(new Touch(contact.FingerId, TouchPhase.Began, contact.Position, Vector2.Zero));
            }
        }
    }

    private static Touch Continue(Touch before)
    {
        var contacts = Report.Contacts;
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].FingerId != before.fingerId)
            {
                continue;
            }

            var delta = contacts[i].Position - before.position;
            var phase = contacts[i].Canceled ? TouchPhase.Canceled
                : delta == Vector2.Zero ? TouchPhase.Stationary
                : TouchPhase.Moved;
            return new Touch(before.fingerId, phase, contacts[i].Position, delta);
        }

        return new Touch(before.fingerId, TouchPhase.Ended, before.position, Vector2.Zero);
    }

    private static int IndexOf(List<Touch> list, int fingerId)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].fingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    // A key tapped between two polls is no longer held, but its press counts: it is held for this one frame.
    private static void UpdateKeys()
    {
        Array.Copy(KeysHeld, KeysBefore, KeysHeld.Length);
        for (var k = 0; k < KeysHeld.Length; k++)
        {
            var pressed = Report.WasKeyPressed(k);
            KeysHeld[k] = Report.IsKeyHeld(k) || pressed;
            KeysPressed[k] = pressed || (KeysHeld[k] && !KeysBefore[k]);
        }
    }

    private static void UpdatePointer()
    {
        Array.Copy(ButtonsHeld, ButtonsBefore, ButtonsHeld.Length);
        for (var b = 0; b < MouseButtonCount; b++)
        {
            ButtonsHeld[b] = Report.IsButtonHeld(b);
        }

        mousePosition = Report.pointerPosition;
        foreach (var touch in current)
        {
            if (IsDown(touch))
            {
                ButtonsHeld[0] = true;
                mousePosition = touch.position;
                break;
            }
        }

        mouseScrollDelta = Report.scrollDelta;
        pointerLocked = Report.pointerLocked;
        pointerDelta = Report.pointerLocked ? Report.pointerDelta : Vector2.Zero;
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// What an <see cref="IInputSource"/> reports for one frame. The input step clears it before each poll,
/// except the pointer position, which stays where the source last put it.
/// </summary>
public sealed class InputReport
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly List<ReportedContact> contacts = [];
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] presses = new bool[KeyCount];
    private readonly bool[] buttons = new bool[Input.MouseButtonCount];

    /// <summary>The mouse position in pixels (origin at the bottom left), also while no button is held.</summary>
    public Vector2 pointerPosition { get; set; }

    /// <summary>Whether the source holds the cursor captured: the mouse's motion is then <see cref="pointerDelta"/>, not the pointer's.</summary>
    public bool pointerLocked { get; set; }

    /// <summary>The captured mouse's motion since the last poll, in pixels (y up); zero while the cursor is free.</summary>
    public Vector2 pointerDelta { get; set; }

    /// <summary>Wheel movement since the last poll, in notches; positive y turns the wheel away from the player.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>Number of distinct keys the report can hold.</summary>
    internal static int keyCount => KeyCount;

    /// <summary>The contacts reported this frame, in the order they were added.</summary>
    internal IReadOnlyList<ReportedContact> Contacts => contacts;

    /// <summary>Reports a finger (or the left button) that is down at a position in pixels.</summary>
    public void AddContact(int fingerId, Vector2 position) => contacts.Add(new ReportedContact(fingerId, position, false));

    /// <summary>Reports that the system took a contact away: it ends as Canceled, without a release.</summary>
    public void CancelContact(int fingerId, Vector2 position) => contacts.Add(new ReportedContact(fingerId, position, true));

    /// <summary>Reports a key as held.</summary>
    public void SetKey(KeyCode key) => keys[(int)key] = true;

    /// <summary>
    /// Reports that a key went down since the last poll, whether or not it is still held: a tap that began and
    /// ended between two frames.
    /// </summary>
    public void PressKey(KeyCode key) => presses[(int)key] = true;

    /// <summary>Reports a mouse button (0 left, 1 right, 2 middle) as held.</summary>
    public void SetMouseButton(int button) => buttons[button] = true;

    /// <summary>Whether the source reported the key as held.</summary>
    internal bool IsKeyHeld(int key) => keys[key];

    /// <summary>Whether the source reported that the key went down since the last poll.</summary>
    internal bool WasKeyPressed(int key) => presses[key];

    /// <summary>Whether the source reported the mouse button as held.</summary>
    internal bool IsButtonHeld(int button) => buttons[button];

    /// <summary>Forgets everything but the pointer position, ready for the next poll.</summary>
    internal void Clear()
    {
        contacts.Clear();
        Array.Clear(keys);
        Array.Clear(presses);
        Array.Clear(buttons);
        scrollDelta = Vector2.Zero;
        pointerLocked = false;
        pointerDelta = Vector2.Zero;
    }
}

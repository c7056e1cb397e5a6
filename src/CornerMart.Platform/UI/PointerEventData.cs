using System.Numerics;

namespace CornerMart.Platform;

/// <summary>One pointer's state as the event system sends it to handlers; the same object follows a touch from press to release.</summary>
public sealed class PointerEventData
{
    /// <summary>The touch's finger id; -1 for the mouse wheel.</summary>
    public int pointerId { get; internal set; }

    /// <summary>Where the pointer is, in pixels (origin at the bottom left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>How far it moved since the last frame, in pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where it came down, in pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement in notches (scroll events only).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>What lies under the pointer now.</summary>
    public RaycastResult pointerCurrentRaycast { get; internal set; }

    /// <summary>What lay under the pointer when it came down.</summary>
    public RaycastResult pointerPressRaycast { get; internal set; }

    /// <summary>The object handling the press (its down, up and click), or null; cleared when a drag takes over.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object the pointer came down on, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that gets the drag events, or null.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool dragging { get; internal set; }

    /// <summary>Whether releasing on the pressed object still counts as a click.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>Whether the drag waits for the threshold; a down handler may clear it to drag from the first move (a slider).</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Makes the data ready for a new press.</summary>
    internal void Begin(Touch touch, RaycastResult hit)
    {
        pointerId = touch.fingerId;
        position = touch.position;
        delta = touch.deltaPosition;
        pressPosition = touch.position;
        scrollDelta = Vector2.Zero;
        pointerCurrentRaycast = hit;
        pointerPressRaycast = hit;
        pointerPress = null;
        rawPointerPress = hit.gameObject;
        pointerDrag = null;
        dragging = false;
        eligibleForClick = true;
        useDragThreshold = true;
    }
}

/*
 * Turns each touch into down, drag, up and click calls on UI handlers, and wheel movement into
 * scroll calls. ProcessFrame first runs DropFinishedPointers, then ProcessTouch for each touch,
 * then ProcessWheel; OnDisable runs ReleaseAllPointers. A finger's data stays in the pointers map
 * from its press until the frame after its release, so IsPointerOverGameObject can still answer
 * for a finger just lifted.
 */
namespace CornerMart.Platform;

/// <summary>Press, drag and release of each touch; the data objects are reused so that a frame allocates nothing.</summary>
public sealed partial class EventSystem
{
    private readonly Dictionary<int, PointerEventData> pointers = [];
    /// <summary>
    /// Finger ids already released whose entries stay in the map until the next
    /// DropFinishedPointers.
    /// </summary>
    private readonly List<int> finished = [];
    private readonly Stack<PointerEventData> spare = new();
    private readonly PointerEventData wheel = new() { pointerId = -1 };

    /// <summary>Sends a touch's events; answers whether a UI graphic lies under it.</summary>
    private bool ProcessTouch(Touch touch)
    {
        if (touch.phase == TouchPhase.Began)
        {
            Press(touch);
            return pointers[touch.fingerId].pointerCurrentRaycast.isValid;
        }

        // A finger with no recorded press, or one already released this frame, gets no events.
        if (!pointers.TryGetValue(touch.fingerId, out var data) || finished.Contains(touch.fingerId))
        {
            return false;
        }

        data.position = touch.position;
        data.delta = touch.deltaPosition;
        // The hit is refreshed on each update, while the press and drag targets stay those chosen
        // in Press; Release compares the two to decide on a click.
        data.pointerCurrentRaycast = Raycast(touch.position);
        switch (touch.phase)
        {
            case TouchPhase.Moved:
                Drag(data);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                Release(data, touch.phase == TouchPhase.Ended);
                finished.Add(touch.fingerId);
                break;
        }

        return data.pointerCurrentRaycast.isValid;
    }

    private void Press(Touch touch)
    {
        if (pointers.Remove(touch.fingerId, out var stale))
        {
            // The finger's last touch never reported its end: close it without a click.
            Release(stale, click: false);
            // Without this, the next DropFinishedPointers would remove the new press stored under
            // the same id.
            finished.Remove(touch.fingerId);
            spare.Push(stale);
        }

        var data = spare.Count > 0 ? spare.Pop() : new PointerEventData();
        data.Begin(touch, Raycast(touch.position));
        pointers[touch.fingerId] = data;
        var hit = data.rawPointerPress;
        var downHandler = PointerHandlers.FindHandler<IPointerDownHandler>(hit);
        PointerHandlers.Send(downHandler, data, PointerHandlers.Down);
        // An element that handles clicks but not downs still becomes the press target, so Release
        // can click it.
        data.pointerPress = downHandler ?? PointerHandlers.FindHandler<IPointerClickHandler>(hit);
        data.pointerDrag = PointerHandlers.FindHandler<IDragHandler>(hit);
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null)
        {
            return;
        }

        if (!data.dragging)
        {
            var travelled = data.position - data.pressPosition;
            // Squared lengths spare a square root. With a threshold of 10, a move of (6, 7) gives
            // 85 < 100 and waits; (6, 8) gives 100 and starts the drag.
            if (data.useDragThreshold && travelled.LengthSquared() < pixelDragThreshold * pixelDragThreshold)
            {
                return;
            }

            data.dragging = true;
            PointerHandlers.Send(data.pointerDrag, data, PointerHandlers.BeginDrag);
            if (data.pointerPress is not null && !ReferenceEquals(data.pointerPress, data.pointerDrag))
            {
                // A drag under a button (a list that scrolls) takes the press over: no click.
                PointerHandlers.Send(data.pointerPress, data, PointerHandlers.Up);
                data.pointerPress = null;
                data.eligibleForClick = false;
            }
        }

        // The move that crosses the threshold sends both the begin and this first drag call.
        PointerHandlers.Send(data.pointerDrag, data, PointerHandlers.Drag);
    }

    /// <summary>
    /// Sends up, then click, then end of drag. A click needs the click handler now under the finger
    /// to be the pressed object itself.
    /// </summary>
    private void Release(PointerEventData data, bool click)
    {
        var pressed = data.pointerPress;
        PointerHandlers.Send(pressed, data, PointerHandlers.Up);
        if (click && data.eligibleForClick && pressed is not null
            && ReferenceEquals(PointerHandlers.FindHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject), pressed))
        {
            PointerHandlers.Send(pressed, data, PointerHandlers.Click);
        }

        if (data.dragging)
        {
            PointerHandlers.Send(data.pointerDrag, data, PointerHandlers.EndDrag);
        }

        // Cleared only after the calls, which read these fields; a repeated release then finds no
        // target left.
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    private void ProcessWheel()
    {
        var delta = Input.mouseScrollDelta;
        if (delta == System.Numerics.Vector2.Zero)
        {
            return;
        }

        var hit = Raycast(Input.mousePosition);
        wheel.position = Input.mousePosition;
        wheel.scrollDelta = delta;
        wheel.pointerCurrentRaycast = hit;
        PointerHandlers.Send(PointerHandlers.FindHandler<IScrollHandler>(hit.gameObject), wheel, PointerHandlers.Scroll);
    }

    /// <summary>Touches that ended last frame have answered their questions; their data goes back to the pool.</summary>
    private void DropFinishedPointers()
    {
        foreach (var fingerId in finished)
        {
            if (pointers.Remove(fingerId, out var data))
            {
                spare.Push(data);
            }
        }

        finished.Clear();
    }

    private void ReleaseAllPointers()
    {
        foreach (var (fingerId, data) in pointers)
        {
            // Finished fingers already had their release, so they only return their data to the
            // pool.
            if (!finished.Contains(fingerId))
            {
                Release(data, click: false);
            }

            spare.Push(data);
        }

        pointers.Clear();
        finished.Clear();
    }
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Turns this frame's touches into UI events at the UI step. Each touch is hit-tested top-down: canvases
/// by sorting order, then graphics in reverse draw order (the last child drawn is on top), among graphics
/// that are on and are raycast targets, whose rectangle holds the point and whose raycast filters (masks,
/// canvas groups, the tutorial mask) accept it. Handlers are looked up on the hit graphic's object, then up
/// its parents. A touch that comes down and hits no graphic goes on to the 3D world.
/// </summary>
public sealed partial class EventSystem : Behaviour
{
    private static EventSystem? currentSystem;

    /// <summary>The event system that was switched on last, or null.</summary>
    public static EventSystem? current => currentSystem is { isActiveAndEnabled: true } system ? system : null;

    /// <summary>
    /// Called with the screen point (pixels) of each touch that came down this frame and that no UI graphic took;
    /// by default it ray-casts from the main camera and sends OnTouchDown to what it hits. Tests may replace it.
    /// </summary>
    internal static Action<Vector2>? UntakenPress { get; set; } = TouchColliders;

    /// <summary>How far in pixels a finger must move from where it came down before a drag begins.</summary>
    public float pixelDragThreshold { get; set; } = 10f;

    /// <summary>Frame step 4: lays out the canvases, sends the UI events of every touch and the wheel, and passes untaken presses on.</summary>
    internal static void ProcessFrame()
    {
        Canvas.ForceUpdateCanvases();
        var system = current;
        system?.DropFinishedPointers();
        var touches = Input.touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            var taken = system is not null && system.ProcessTouch(touch);
            if (touch.phase == TouchPhase.Began && !taken)
            {
                PassToWorld(touch.position);
            }
        }

        system?.ProcessWheel();
    }

    /// <summary>Forgets the current event system; only a fresh runtime calls it.</summary>
    internal static void ResetStatics()
    {
        currentSystem = null;
        UntakenPress = TouchColliders;
    }

    private static void TouchColliders(Vector2 screenPoint)
    {
        if (Camera.main is { } camera)
        {
            Physics.TouchDown(camera, screenPoint);
        }
    }

    /// <summary>
    /// Whether a pointer is over a UI graphic: for a finger id, the touch as it stands this frame (a touch lifted
    /// this frame still answers); for -1, the mouse position now.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        if (pointerId < 0)
        {
            return Raycast(Input.mousePosition).isValid;
        }

        return pointers.TryGetValue(pointerId, out var data) && data.pointerCurrentRaycast.isValid;
    }

    /// <summary>The top graphic that takes a touch at a screen point (pixels), or an invalid result.</summary>
    public RaycastResult Raycast(Vector2 screenPoint)
    {
        var canvases = Canvas.rootCanvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            var camera = canvas.eventCamera;
            var graphics = canvas.graphics;
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                if (Takes(graphics[g], screenPoint, camera))
                {
                    return new RaycastResult(graphics[g], screenPoint);
                }
            }
        }

        return new RaycastResult(null, screenPoint);
    }

    /// <summary>Every graphic that would take a touch at a screen point, top first (for diagnostics and tests).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        var canvases = Canvas.rootCanvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var camera = canvases[c].eventCamera;
            var graphics = canvases[c].graphics;
            for (var g = graphics.Count - 1; g >= 0; g--)
            {
                if (Takes(graphics[g], screenPoint, camera))
                {
                    results.Add(new RaycastResult(graphics[g], screenPoint));
                }
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => currentSystem = this;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        ReleaseAllPointers();
        if (ReferenceEquals(currentSystem, this))
        {
            currentSystem = null;
        }
    }

    private static bool Takes(Graphic graphic, Vector2 screenPoint, Camera? camera) =>
        graphic.raycastTarget && graphic.isActiveAndEnabled && graphic.Raycast(screenPoint, camera);

    private static void PassToWorld(Vector2 screenPoint)
    {
        try
        {
            UntakenPress?.Invoke(screenPoint);
        }
        catch (Exception e)
        {
            Log.Error($"A touch on the scene failed: {e}");
        }
    }
}

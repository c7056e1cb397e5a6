using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The on-screen stick that walks the player, and the look gesture over the rotation area. On a desktop the
/// arrow keys or WASD push the same stick and the held right mouse button turns the view the same way a finger does.
/// Every look movement is taken once per frame, so the same movement turns the view by the same angle at any frame rate.
/// </summary>
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The knob; its parent is the stick's base, whose position is the stick's centre.</summary>
    public RectTransform handle = null!;

    /// <summary>Largest knob travel, in screen pixels.</summary>
    public float joystickRadius = 100f;

    /// <summary>The stick value: x right, y forward, length at most 1.</summary>
    public Vector2 inputVector;

    /// <summary>Whether the stick is held.</summary>
    public bool isDragging;

    /// <summary>The screen region in which a moving finger turns the view.</summary>
    public RectTransform rotationArea = null!;

    /// <summary>Receiver of look deltas, found on start.</summary>
    public CameraManager? cameraManager;

    private bool keyboardDriven;
    private Vector2 lastMouse;

    /// <summary>The stick value.</summary>
    public Vector2 GetInput() => inputVector;

    /// <summary>Whether the stick is held.</summary>
    public bool IsDragging() => isDragging;

    /// <summary>Whether a screen point lies in the look area.</summary>
    public bool IsTouchInRotationArea(Vector2 position) => rotationArea.ContainsScreenPoint(position);

    /// <summary>Moves the knob to the finger, at most the radius from the centre, and sets the stick value.</summary>
    public void SetHandlePosition(Vector2 position)
    {
        // The base's place on screen in pixels; its pivot is its centre.
        var centre = handle.transform.parent!.GetComponent<RectTransform>()!.screenRect.center;
        var offset = position - centre;
        if (offset.Length() > joystickRadius)
        {
            offset = Vector2.Normalize(offset) * joystickRadius;
        }

        inputVector = offset / joystickRadius;
        handle.anchoredPosition = inputVector * joystickRadius;
    }

    /// <summary>The stick follows the finger from the first touch, without waiting for a drag to build up.</summary>
    public void OnPointerDown(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        isDragging = true;
        keyboardDriven = false;
        SetHandlePosition(eventData.position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        SetHandlePosition(eventData.position);
        TutorialHook.Advance(TutorialStep.Walk);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => Release();

    /// <summary>The look gesture: the first moving touch in the look area, or the second while the stick is held.</summary>
    public void HandleTouchInput()
    {
        if (Input.touchCount == 0)
        {
            return;
        }

        var index = isDragging ? 1 : 0;
        if (index >= Input.touchCount)
        {
            return;
        }

        var touch = Input.GetTouch(index);
        if (touch.phase == TouchPhase.Moved && IsTouchInRotationArea(touch.position))
        {
            Look(touch.deltaPosition);
        }
    }

    protected override void Start() => cameraManager = FindObjectOfType<CameraManager>();

    protected override void Update()
    {
        ReadKeys();
        HandleTouchInput();
        LookWithRightButton();
    }

    // Hidden, the stick gets neither the key releases nor the end of a drag: it lets go at once, so that nothing
    // walks the player behind a panel or after it closes.
    protected override void OnDisable()
    {
        keyboardDriven = false;
        Release();
    }

    /// <summary>Turns the view by a movement in screen pixels, as the player's look options scale and orient it.</summary>
    public void Look(Vector2 delta)
    {
        cameraManager?.RotateCamera(LookOptions.Apply(delta));
        TutorialHook.Advance(TutorialStep.LookAround);
    }

    // A captured cursor's motion is the mouse look's, not this gesture's.
    private void LookWithRightButton()
    {
        var mouse = Input.mousePosition;
        if (Input.GetMouseButton(1) && !Input.GetMouseButtonDown(1) && !Input.pointerLocked && mouse != lastMouse)
        {
            Look(mouse - lastMouse);
        }

        lastMouse = mouse;
    }

    private void ReadKeys()
    {
        if (isDragging)
        {
            return;
        }

        var keys = new Vector2(
            Axis(KeyCode.D, KeyCode.RightArrow) - Axis(KeyCode.A, KeyCode.LeftArrow),
            Axis(KeyCode.W, KeyCode.UpArrow) - Axis(KeyCode.S, KeyCode.DownArrow));
        if (keys != Vector2.Zero)
        {
            keyboardDriven = true;
            inputVector = Vector2.Normalize(keys);
            handle.anchoredPosition = inputVector * joystickRadius;
            TutorialHook.Advance(TutorialStep.Walk);
        }
        else if (keyboardDriven)
        {
            keyboardDriven = false;
            Release();
        }
    }

    private static float Axis(KeyCode key, KeyCode alternative) => Input.GetKey(key) || Input.GetKey(alternative) ? 1f : 0f;

    /// <summary>Lets go of the stick: no input, the knob back in the middle.</summary>
    public void Release()
    {
        inputVector = Vector2.Zero;
        handle.anchoredPosition = Vector2.Zero;
        isDragging = false;
    }
}

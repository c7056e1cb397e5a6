using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Looking with the mouse without a held button, as on a desktop: while the look is on, the game asks for the
/// cursor to be captured and the captured mouse's motion turns the view like a finger's. <see cref="CaptureKey"/>
/// frees the cursor for the HUD and takes it back. It sits on the stick, so whatever hides the stick's layer (a
/// panel, a station, the tutorial's mask) frees the cursor too, and closing it captures it again. Where the input
/// source captures nothing (the pilot, touch screens) the wish is simply not granted.
/// </summary>
public sealed class MouseLook : Behaviour
{
    /// <summary>
    /// The key that frees and recaptures the cursor: Tab lies under the hand that walks, and, unlike Alt, it is
    /// neither held for the system's window switching nor taken by menus.
    /// </summary>
    public const KeyCode CaptureKey = KeyCode.Tab;

    /// <summary>The stick whose look gesture the mouse drives, found on start.</summary>
    public VirtualJoystick? joystick;

    /// <summary>Whether the player wants mouse look; the cursor is captured while this holds and nothing hides the stick.</summary>
    public bool lookOn = true;

    protected override void Start() => joystick = GetComponent<VirtualJoystick>();

    protected override void Update()
    {
        if (Input.GetKeyDown(CaptureKey))
        {
            lookOn = !lookOn;
        }

        Cursor.lockState = lookOn && !Paused() ? CursorLockMode.Locked : CursorLockMode.None;
        if (Input.pointerLocked && Input.pointerDelta != System.Numerics.Vector2.Zero)
        {
            joystick?.Look(Input.pointerDelta);
        }
    }

    protected override void OnDisable() => Cursor.lockState = CursorLockMode.None;

    private static bool Paused() => IsAlive(GameManager.instance) && GameManager.instance.isPause;
}

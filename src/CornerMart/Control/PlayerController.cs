using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Walks the player's body with the stick (relative to where the camera looks) and plays the footsteps.</summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The body's collision capsule, found on start.</summary>
    public CharacterController? controller;

    /// <summary>Walking speed in units per second at full stick.</summary>
    public float speed = 5f;

    /// <summary>Constant downward speed in units per second, applied on every move.</summary>
    public float gravity = 0.5f;

    /// <summary>The scene's stick, found on start.</summary>
    public VirtualJoystick? joystick;

    /// <summary>The scene's camera manager, found on start.</summary>
    public CameraManager? cameraManager;

    /// <summary>The hold point in front of the player that a carried box is attached to.</summary>
    public Transform boxPoint = null!;

    /// <summary>Moves the body by one frame of the stick value, sinking at the gravity speed, and plays footsteps.</summary>
    public void MoveCharacter(Vector2 input)
    {
        if (controller is null || cameraManager is null)
        {
            return;
        }

        var view = cameraManager.playerCamera.transform;
        var forward = Flat(view.forward);
        var right = Flat(view.right);
        var velocity = ((forward * input.Y) + (right * input.X)) * speed;
        controller.Move(new Vector3(velocity.X, velocity.Y - gravity, velocity.Z) * Time.deltaTime);
        Footsteps(new Vector2(velocity.X, velocity.Z).Length());
    }

    protected override void Start()
    {
        controller = GetComponent<CharacterController>();
        joystick = FindObjectOfType<VirtualJoystick>();
        cameraManager = FindObjectOfType<CameraManager>();
    }

    protected override void Update() => MoveCharacter(joystick?.GetInput() ?? Vector2.Zero);

    private static Vector3 Flat(Vector3 direction)
    {
        direction.Y = 0f;
        return direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    private static void Footsteps(float horizontalSpeed)
    {
        var audio = AudioManager.instance;
        if (!IsAlive(audio) || audio.soundMute)
        {
            return;
        }

        if (horizontalSpeed > 0.1f)
        {
            audio.walk.pitch = Math.Clamp(horizontalSpeed, 0.6f, 1.2f);
            if (!audio.walk.isPlaying)
            {
                audio.walk.PlayOneShot(audio.playerWalk);
            }
        }
        else
        {
            audio.walk.pitch = 1f;
        }
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Looking (body yaw, camera pitch) and picking: the interactable at the centre of the view within reach is selected.</summary>
public sealed class CameraManager : Behaviour
{
    /// <summary>How far from the eye, in metres, the player can select things.</summary>
    public const float Reach = 1.6f;

    /// <summary>The registered camera manager.</summary>
    public static CameraManager instance = null!;

    /// <summary>The first-person camera, a child of the player's body.</summary>
    public Camera playerCamera = null!;

    /// <summary>The layers picking sees: layer 9 only.</summary>
    public int interactableLayer = 512;

    /// <summary>The player's body, found on start.</summary>
    public Transform? playerTransform;

    /// <summary>Current camera pitch in degrees.</summary>
    public float rotationX;

    /// <summary>Lowest pitch in degrees.</summary>
    public float minRotationY = -60f;

    /// <summary>Highest pitch in degrees.</summary>
    public float maxRotationY = 60f;

    /// <summary>Degrees of turn per screen pixel of finger movement.</summary>
    public float sensitivity = 0.25f;

    private readonly RaycastHit[] hits = new RaycastHit[16];
    private InteractableObject? _currentInteractableObject;

    /// <summary>The selected object; setting it deselects the previous one and selects the new one.</summary>
    public InteractableObject? currentInteractableObject
    {
        get => _currentInteractableObject;
        set
        {
            if (_currentInteractableObject is { } previous && IsAlive(previous))
            {
                previous.selected = false;
            }

            _currentInteractableObject = value;
            if (value is not null)
            {
                value.selected = true;
            }
        }
    }

    /// <summary>Tilts the camera by the vertical movement and turns the body by the horizontal one.</summary>
    public void RotateCamera(Vector2 delta)
    {
        rotationX = Math.Clamp(rotationX - (delta.Y * sensitivity), minRotationY, maxRotationY);
        playerCamera.transform.localRotation = EulerAngles.ToQuaternion(new Vector3(rotationX, 0f, 0f));
        playerTransform?.Rotate(new Vector3(0f, delta.X * sensitivity, 0f));
    }

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        playerTransform = FindObjectOfType<PlayerController>()?.transform;
        interactableLayer = 512;
    }

    protected override void Update() => Pick();

    private void Pick()
    {
        var centre = new Vector2(MathF.Truncate(Screen.width / 2f), MathF.Truncate(Screen.height / 2f));
        var ray = playerCamera.ScreenPointToRay(centre);
        var count = Physics.RaycastNonAlloc(ray, hits, Reach, interactableLayer);
        InteractableObject? found = null;
        for (var i = 0; i < count && found is null; i++)
        {
            // Hits come nearest first, earlier registration first at equal distance.
            found = hits[i].collider.GetComponent<InteractableObject>();
        }

        if (found is not null && !ReferenceEquals(found, _currentInteractableObject))
        {
            currentInteractableObject = found;
        }
        else if (found is null && _currentInteractableObject is not null)
        {
            currentInteractableObject = null;
        }
    }
}

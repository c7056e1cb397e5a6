using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The base of everything the player can point at: selection shows its name and action button on the HUD and
/// outlines it; each kind overrides what showing, using and cancelling do.
/// </summary>
public class InteractableObject : Behaviour
{
    /// <summary>The kind of the object or good.</summary>
    public ObjectType objectType;

    /// <summary>The popup service, looked up on start.</summary>
    public PopupTextManager? popupTextManager;

    /// <summary>The HUD register, looked up on start.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The player, looked up on start.</summary>
    public PlayerController? playerController;

    /// <summary>The display name shown while selected; for a shelf fixture also its save key.</summary>
    public string objectInfo = string.Empty;

    /// <summary>Whether the object is selected; kinds with their own selection behaviour store it here too.</summary>
    protected bool _selected;

    private Material? outLineMaterial;

    /// <summary>Whether the object is selected; selecting shows its options, deselecting clears the HUD and the outline.</summary>
    public virtual bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
            {
                ShowAction();
            }
            else
            {
                gameUIManager?.InitObjectInfo();
                DestroyLastMaterial();
            }
        }
    }

    /// <summary>The template at "InteractableObject/" followed by the kind's name, or null.</summary>
    public static Template? LoadObject(ObjectType objectType) => Resources.Load<Template>("InteractableObject/" + objectType);

    /// <summary>Shows the name, offers the action button with this object's action, and outlines the object.</summary>
    public virtual void ShowAction()
    {
        if (gameUIManager is not null)
        {
            gameUIManager.objectInfoText.text = objectInfo;
            gameUIManager.objectInfoText.gameObject.SetActive(true);
            gameUIManager.actionButton.SetActive(true);
            var button = gameUIManager.actionButton.GetComponent<Button>()!;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(Action);
        }

        AddNewMaterial();
    }

    /// <summary>The object's main use; nothing by default.</summary>
    public virtual void Action()
    {
    }

    /// <summary>Undoes or leaves the object's use; nothing by default.</summary>
    public virtual void CancelAction()
    {
    }

    /// <summary>
    /// Appends the outline to the material list of every active renderer of the object and below it, but for the shades
    /// it casts: the outline follows the object's own shape.
    /// </summary>
    public void AddNewMaterial()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.materials is not [{ kind: MaterialKind.Shade }])
            {
                renderer.materials = [.. renderer.materials, outLineMaterial!];
            }
        }
    }

    /// <summary>Drops the last material of every active renderer below the object that has two or more.</summary>
    public void DestroyLastMaterial()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.materials.Length >= 2)
            {
                renderer.materials = renderer.materials[..^1];
            }
        }
    }

    protected override void Start() => SetUp();

    /// <summary>Finds the HUD, the player and the popups and loads the outline material.</summary>
    protected void SetUp()
    {
        gameUIManager = FindObjectOfType<GameUIManager>();
        playerController = FindObjectOfType<PlayerController>();
        popupTextManager = FindObjectOfType<PopupTextManager>();
        outLineMaterial = Resources.Load<Material>("Material/OutlineMaterial");
    }
}

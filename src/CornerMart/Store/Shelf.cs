using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A shelf fixture with its layers. It registers under its display name in the profile's registry when it first
/// becomes active (a fixture not yet bought stays inactive), which is also its key in the saved shelf record.
/// </summary>
public sealed class Shelf : InteractableObject
{
    /// <summary>The storage kind the fixture offers; a good fits only if it needs the same.</summary>
    public DepositType shelfType;

    /// <summary>The fixture's layers; layer i here is layer index i in the saved record.</summary>
    public List<ShelfLayer> shelfLayers = [];

    /// <summary>The profile manager of the scene, found at creation.</summary>
    public PlayerPrefsManager? playerPrefsManager;

    /// <summary>Selecting the fixture body only outlines it: no name, no buttons.</summary>
    public override bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
            {
                AddNewMaterial();
            }
            else
            {
                DestroyLastMaterial();
            }
        }
    }

    /// <inheritdoc />
    public override void Action() => Log.Info("点击货架交互事件");

    /// <summary>Refreshes every layer's price tag from its contents and price.</summary>
    public void InitInfo()
    {
        foreach (var layer in shelfLayers)
        {
            layer.InitInfo();
        }
    }

    protected override void Awake()
    {
        shelfLayers.AddRange(GetComponentsInChildren<ShelfLayer>());
        playerPrefsManager = FindObjectOfType<PlayerPrefsManager>();
        if (playerPrefsManager is null)
        {
            Log.Error("No PlayerPrefsManager");
            return;
        }

        if (!playerPrefsManager.shelfInfo.TryAdd(objectInfo, this))
        {
            Log.Error("货架名称重复，无法登记: " + objectInfo);
        }
    }
}

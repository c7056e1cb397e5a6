using CornerMart.Platform;

namespace CornerMart;

/// <summary>A shelf fixture. It registers under its display name in the profile's registry when it first becomes active.</summary>
public sealed class Shelf : Behaviour
{
    /// <summary>The fixture's display name and its key in the registry and the saved record; unique per fixture.</summary>
    public string objectInfo = string.Empty;

    /// <summary>The storage kind the fixture offers.</summary>
    public DepositType shelfType;

    /// <summary>The profile manager of the scene, found at creation.</summary>
    public PlayerPrefsManager? playerPrefsManager;

    protected override void Awake()
    {
        playerPrefsManager = FindObjectOfType<PlayerPrefsManager>();
        if (playerPrefsManager is null)
        {
            Log.Error("No PlayerPrefsManager");
            return;
        }

        playerPrefsManager.shelfInfo[objectInfo] = this;
    }
}

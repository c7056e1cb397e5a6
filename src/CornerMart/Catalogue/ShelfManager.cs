using CornerMart.Platform;

namespace CornerMart;

/// <summary>Serves the shelf catalogue: one record per kind of buyable fixture. Survives scene changes.</summary>
public sealed class ShelfManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static ShelfManager instance = null!;

    /// <summary>The loaded shelf catalogue; null when its asset is missing.</summary>
    public ShelfDataManager? shelfDataManager;

    /// <summary>The first record of a kind of fixture, or null when there is none.</summary>
    public ShelfData? GetShelfByType(ShelfType shelfType) =>
        shelfDataManager?.shelfDataList.Find(s => s.shelfType == shelfType);

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        shelfDataManager = Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath);
        if (shelfDataManager is null)
        {
            Log.Error("未能找到 ShelfDataManager");
        }
    }
}

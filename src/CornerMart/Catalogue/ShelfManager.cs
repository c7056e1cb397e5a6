using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Serves the shelf catalogue and switches on the fixtures the player owns. Survives scene changes; the copy a
/// later store scene brings hands its fixture lists over before it removes itself, so the lists always name the
/// fixtures of the store scene now loaded.
/// </summary>
public sealed class ShelfManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static ShelfManager instance = null!;

    /// <summary>The loaded shelf catalogue; null when its asset is missing.</summary>
    public ShelfDataManager? shelfDataManager;

    /// <summary>The store's single shelves in the order they are handed out (entry 0, the card cabinet, is owned from the start).</summary>
    public List<GameObject> shelfs = [];

    /// <summary>The double shelves in the order they are handed out.</summary>
    public List<GameObject> shelfDoubles = [];

    /// <summary>The fridges in the order they are handed out.</summary>
    public List<GameObject> fridges = [];

    /// <summary>The double fridges in the order they are handed out.</summary>
    public List<GameObject> fridgeDoubles = [];

    /// <summary>The freezers in the order they are handed out.</summary>
    public List<GameObject> freezers = [];

    /// <summary>The most single shelves the store can hold, by expansion count 0 to 7.</summary>
    public int[] canBuyShelfNum = [3, 7, 7, 8, 8, 9, 9, 9];

    /// <summary>The most double shelves, by expansion count.</summary>
    public int[] canBuyShelfDoubleNum = [1, 4, 5, 6, 7, 8, 8, 8];

    /// <summary>The most fridges, by expansion count.</summary>
    public int[] canBuyFridgeNum = [0, 3, 4, 4, 5, 5, 5, 5];

    /// <summary>The most double fridges, by expansion count.</summary>
    public int[] canBuyFridgeDoubleNum = [0, 0, 0, 0, 0, 0, 3, 6];

    /// <summary>The most freezers, by expansion count.</summary>
    public int[] canBuyFreezerNum = [0, 1, 2, 4, 5, 7, 7, 7];

    /// <summary>The first record of a kind of fixture, or null when there is none.</summary>
    public ShelfData? GetShelfByType(ShelfType shelfType) =>
        shelfDataManager?.shelfDataList.Find(s => s.shelfType == shelfType);

    /// <summary>Switches on, kind by kind, as many fixtures as the profile says the store owns.</summary>
    public void Init()
    {
        var profile = PlayerPrefsManager.instance;
        SwitchOn(shelfs, profile.purchasedShelfNum);
        SwitchOn(shelfDoubles, profile.purchasedShelfDoubleNum);
        SwitchOn(fridges, profile.purchasedFridgeNum);
        SwitchOn(fridgeDoubles, profile.purchasedFridgeDoubleNum);
        SwitchOn(freezers, profile.purchasedFreezerNum);
    }

    /// <summary>How many more fixtures of a kind the store may take at its present size.</summary>
    public int RemainingAllowance(ShelfType shelfType)
    {
        var table = Allowances(shelfType);
        var count = PlayerPrefsManager.instance.expansionCount;
        var allowed = count >= 0 && count < table.Length ? table[count] : 0;
        return allowed - PlayerPrefsManager.instance.PurchasedCount(shelfType);
    }

    /// <summary>The most fixtures of a kind the store can ever hold, at any size.</summary>
    public int MostEver(ShelfType shelfType)
    {
        var table = Allowances(shelfType);
        return table.Length == 0 ? 0 : table.Max();
    }

    /// <summary>Switches on the next fixture of a kind and counts it in the profile; other values do nothing.</summary>
    public void UnLockShelf(ShelfType shelfType)
    {
        var profile = PlayerPrefsManager.instance;
        switch (shelfType)
        {
            case ShelfType.Shelf:
                SwitchOnEntry(shelfs, profile.purchasedShelfNum);
                profile.purchasedShelfNum++;
                break;
            case ShelfType.ShelfDouble:
                SwitchOnEntry(shelfDoubles, profile.purchasedShelfDoubleNum);
                profile.purchasedShelfDoubleNum++;
                break;
            case ShelfType.Fridge:
                SwitchOnEntry(fridges, profile.purchasedFridgeNum);
                profile.purchasedFridgeNum++;
                break;
            case ShelfType.FridgeDouble:
                SwitchOnEntry(fridgeDoubles, profile.purchasedFridgeDoubleNum);
                profile.purchasedFridgeDoubleNum++;
                break;
            case ShelfType.Freezer:
                SwitchOnEntry(freezers, profile.purchasedFreezerNum);
                profile.purchasedFreezerNum++;
                break;
        }
    }

    protected override void Awake()
    {
        if (IsAlive(instance) && !ReferenceEquals(instance, this))
        {
            instance.TakeFixturesOf(this);
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
        shelfDataManager = Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath);
        if (shelfDataManager is null)
        {
            Log.Error("未能找到 ShelfDataManager");
        }
    }

    private int[] Allowances(ShelfType shelfType) => shelfType switch
    {
        ShelfType.Shelf => canBuyShelfNum,
        ShelfType.ShelfDouble => canBuyShelfDoubleNum,
        ShelfType.Fridge => canBuyFridgeNum,
        ShelfType.FridgeDouble => canBuyFridgeDoubleNum,
        ShelfType.Freezer => canBuyFreezerNum,
        _ => [],
    };

    private static void SwitchOn(List<GameObject> fixtures, int count)
    {
        for (var i = 0; i < count && i < fixtures.Count; i++)
        {
            fixtures[i].SetActive(true);
        }
    }

    private static void SwitchOnEntry(List<GameObject> fixtures, int index)
    {
        if (index >= 0 && index < fixtures.Count)
        {
            fixtures[index].SetActive(true);
        }
    }

    private void TakeFixturesOf(ShelfManager newer)
    {
        shelfs = newer.shelfs;
        shelfDoubles = newer.shelfDoubles;
        fridges = newer.fridges;
        fridgeDoubles = newer.fridgeDoubles;
        freezers = newer.freezers;
    }
}

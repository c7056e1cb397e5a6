using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The single owner of the player's progress. Every profile value is written through to the preference
/// store and flushed the moment it changes, so a crash loses nothing already set.
/// </summary>
public sealed class PlayerPrefsManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static PlayerPrefsManager instance = null!;

    private GameUIManager? gameUIManager;
    private GuideMask? guideMask;
    private LevelManager? levelManager;

    // Kept from the start: at the scene's end the book may be torn down before the profile, its collection intact.
    private CardBookManager? cardBookManager;

    private Dictionary<string, Shelf> _shelfInfo = new(StringComparer.Ordinal);
    private float _money;
    private bool _guided;
    private int _level;
    private float _experience;
    private int _expansionCount;
    private int _purchasedShelfNum;
    private int _purchasedShelfDoubleNum;
    private int _purchasedFridgeNum;
    private int _purchasedFridgeDoubleNum;
    private int _purchasedFreezerNum;
    private bool _haveCashier;

    /// <summary>Every shelf fixture of the scene that has become active, by its display name.</summary>
    public Dictionary<string, Shelf> shelfInfo
    {
        get => _shelfInfo;
        set => _shelfInfo = value;
    }

    /// <summary>The player's cash; setting it stores "Money" and refreshes both money texts.</summary>
    public float money
    {
        get => _money;
        set
        {
            _money = value;
            PlayerPrefs.SetFloat("Money", value);
            PlayerPrefs.Save();
            ShowMoney();
        }
    }

    /// <summary>Whether the money is at least the price; money or a price that is no number affords nothing.</summary>
    public bool CanAfford(float price) => _money >= price;

    /// <summary>Whether the tutorial has been completed; setting it shows or hides the top-left HUD group.</summary>
    public bool guided
    {
        get => _guided;
        set
        {
            _guided = value;
            gameUIManager?.LeftUpUI.SetActive(value);
            PlayerPrefs.SetInt("Guided", value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>The store level.</summary>
    public int level
    {
        get => _level;
        set => _level = StoreInt("Level", value);
    }

    /// <summary>Experience gathered towards the next level; setting it checks for a level-up and refreshes the display.</summary>
    public float experience
    {
        get => _experience;
        set
        {
            _experience = value;
            PlayerPrefs.SetFloat("Experience", value);
            PlayerPrefs.Save();
            levelManager?.CheckLevelUp();
            levelManager?.UpdateUI();
        }
    }

    /// <summary>How many store expansions have been bought.</summary>
    public int expansionCount
    {
        get => _expansionCount;
        set => _expansionCount = StoreInt("ExpansionCount", value);
    }

    /// <summary>How many single shelves the store owns (the first from the start).</summary>
    public int purchasedShelfNum
    {
        get => _purchasedShelfNum;
        set => _purchasedShelfNum = StoreInt("PurchasedShelfNum", value);
    }

    /// <summary>How many double shelves the store owns.</summary>
    public int purchasedShelfDoubleNum
    {
        get => _purchasedShelfDoubleNum;
        set => _purchasedShelfDoubleNum = StoreInt("PurchasedShelfDoubleNum", value);
    }

    /// <summary>How many fridges the store owns.</summary>
    public int purchasedFridgeNum
    {
        get => _purchasedFridgeNum;
        set => _purchasedFridgeNum = StoreInt("PurchasedFridgeNum", value);
    }

    /// <summary>How many double fridges the store owns.</summary>
    public int purchasedFridgeDoubleNum
    {
        get => _purchasedFridgeDoubleNum;
        set => _purchasedFridgeDoubleNum = StoreInt("PurchasedFridgeDoubleNum", value);
    }

    /// <summary>How many freezers the store owns.</summary>
    public int purchasedFreezerNum
    {
        get => _purchasedFreezerNum;
        set => _purchasedFreezerNum = StoreInt("PurchasedFreezerNum", value);
    }

    /// <summary>Whether a hired cashier works; setting it shows or hides the cashier figure and the hiring offer.</summary>
    public bool haveCashier
    {
        get => _haveCashier;
        set
        {
            _haveCashier = value;
            PlayerPrefs.SetInt("HaveCashier", value ? 1 : 0);
            PlayerPrefs.Save();
            ShowCashier(value);
        }
    }

    /// <summary>
    /// Loads the profile; while the tutorial has never been completed every stored key but the options is wiped first.
    /// A value the game never writes is replaced, and a hire left by a killed run is over.
    /// </summary>
    public void Init()
    {
        if (!PlayerPrefs.HasKey("Guided"))
        {
            PlayerPrefs.SetInt("Guided", 0);
        }

        guided = PlayerPrefs.GetInt("Guided") != 0;
        if (guided)
        {
            guideMask?.gameObject.SetActive(false);
        }
        else
        {
            // The player's options are not progress: they outlive the fresh start.
            OptionKeys.DeleteAllButOptions();
            guideMask?.StartGuide();
        }

        if (!PlayerPrefs.HasKey("Money"))
        {
            PlayerPrefs.SetFloat("Money", 100f);
        }

        money = SavedNumbers.NotNegative("Money", 100f);
        level = SavedNumbers.Count("Level", 1, HighestLevel());
        experience = SavedNumbers.Finite("Experience", 0f);
        expansionCount = SavedNumbers.Count("ExpansionCount", 0, StageCount());
        _purchasedShelfNum = FixtureCount("PurchasedShelfNum", ShelfType.Shelf, 1);
        _purchasedShelfDoubleNum = FixtureCount("PurchasedShelfDoubleNum", ShelfType.ShelfDouble, 0);
        _purchasedFridgeNum = FixtureCount("PurchasedFridgeNum", ShelfType.Fridge, 0);
        _purchasedFridgeDoubleNum = FixtureCount("PurchasedFridgeDoubleNum", ShelfType.FridgeDouble, 0);
        _purchasedFreezerNum = FixtureCount("PurchasedFreezerNum", ShelfType.Freezer, 0);
        EndLeftoverHire();
        PlayerPrefs.Save();
    }

    /// <summary>Writes what stands on every registered fixture's layers to "ShelfInfo" and flushes.</summary>
    public void SaveShelfInfo()
    {
        var record = ShelfRecord.Write(shelfInfo);
        Log.Info("保存：" + record);
        PlayerPrefs.SetString("ShelfInfo", record);
        PlayerPrefs.Save();
    }

    /// <summary>Refills the layers of the bought fixtures from "ShelfInfo", when it is stored.</summary>
    public void LoadShelfInfo()
    {
        // The bought fixtures and expansions come on first, so that they register before the record is read.
        if (IsAlive(ShelfManager.instance))
        {
            ShelfManager.instance.Init();
        }

        if (IsAlive(StoreExpansionManager.instance))
        {
            StoreExpansionManager.instance.Init();
        }

        if (!PlayerPrefs.HasKey("ShelfInfo"))
        {
            return;
        }

        var record = PlayerPrefs.GetString("ShelfInfo");
        Log.Info("加载：" + record);
        ShelfRecord.Restore(shelfInfo, record);
    }

    /// <summary>Writes the card collection to "CardCollectionInfo" and flushes; without a card book nothing is overwritten.</summary>
    public void SaveCardCollection()
    {
        if (cardBookManager is null)
        {
            Log.Warning("没有卡册，卡牌信息未保存");
            return;
        }

        var record = CardRecord.Write(cardBookManager.GetAllCards());
        Log.Info("保存卡牌信息:" + record);
        PlayerPrefs.SetString("CardCollectionInfo", record);
        PlayerPrefs.Save();
    }

    /// <summary>Adds the saved copies from "CardCollectionInfo", when it is stored, to the card book.</summary>
    public void LoadCardCollection()
    {
        if (!PlayerPrefs.HasKey("CardCollectionInfo"))
        {
            return;
        }

        var record = PlayerPrefs.GetString("CardCollectionInfo");
        Log.Info("加载卡牌信息:" + record);
        if (cardBookManager is null)
        {
            Log.Warning("没有卡册，卡牌信息未加载");
            return;
        }

        CardRecord.Restore(cardBookManager, record);
    }

    /// <summary>How many fixtures of a kind the player has bought; 0 for other values.</summary>
    public int PurchasedCount(ShelfType shelfType) => shelfType switch
    {
        ShelfType.Shelf => purchasedShelfNum,
        ShelfType.ShelfDouble => purchasedShelfDoubleNum,
        ShelfType.Fridge => purchasedFridgeNum,
        ShelfType.FridgeDouble => purchasedFridgeDoubleNum,
        ShelfType.Freezer => purchasedFreezerNum,
        _ => 0,
    };

    /// <summary>
    /// Pays goods back at cost and logs it; answers whether there was a profile to pay. The profile is made before the
    /// boxes and customers that hold goods, so at the scene's end or on quitting it is torn down first: its setter
    /// still stores the money, which is why this asks only that a profile was registered, not that it is alive.
    /// </summary>
    public static bool PayBack(float amount)
    {
        if (instance is null)
        {
            return false;
        }

        instance.money += amount;
        StoreLedger.Record(day => day.Refunds += amount);
        Log.Info("返还" + NumberFormat.General(amount));
        return true;
    }

    /// <summary>Adds experience through its setter; a debugging control uses it.</summary>
    public void AddEXPTest(float exp) => experience += exp;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        gameUIManager = FindObjectOfType<GameUIManager>();
        guideMask = FindObjectOfType<GuideMask>(includeInactive: true);
        levelManager = FindObjectOfType<LevelManager>();
        cardBookManager = FindObjectOfType<CardBookManager>();
        Init();
        LoadCardCollection();
        LoadShelfInfo();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
        {
            return;
        }

        SaveCardCollection();
        SaveShelfInfo();
        haveCashier = false;
    }

    private static int StageCount() =>
        IsAlive(StoreExpansionManager.instance) ? StoreExpansionManager.instance.StageCount : int.MaxValue;

    private static int FixtureCount(string key, ShelfType shelfType, int least) =>
        SavedNumbers.Count(key, least, IsAlive(ShelfManager.instance) ? ShelfManager.instance.MostEver(shelfType) : int.MaxValue);

    // A hire's countdown lives only as long as the store scene, so a hire still marked after a killed run has
    // nothing left to end it: it ends here rather than becoming a cashier for good.
    private static void EndLeftoverHire()
    {
        if (PlayerPrefs.GetInt("HaveCashier", 0) != 0)
        {
            Log.Info("上次运行结束时收银员仍在工作，雇佣已结束");
            PlayerPrefs.SetInt("HaveCashier", 0);
        }
    }

    private int HighestLevel() => levelManager is null ? int.MaxValue : levelManager.HighestLevel;

    private static int StoreInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        return value;
    }

    private void ShowMoney()
    {
        if (gameUIManager is null)
        {
            return;
        }

        var amount = NumberFormat.F2(_money);
        gameUIManager.gameMoney.text = "拥有金币：" + amount;
        gameUIManager.pcMoney.text = "金币：" + amount;
    }

    private void ShowCashier(bool working)
    {
        var cashier = GameManager.instance is { } manager && IsAlive(manager) ? manager.aICashier : null;
        if (working)
        {
            cashier?.SetActive(true);
            gameUIManager?.cashierPanel?.SetActive(false);
        }
        else if (IsAlive(cashier))
        {
            cashier!.SetActive(false);
            gameUIManager?.cashierPanel?.SetActive(true);
        }
    }
}

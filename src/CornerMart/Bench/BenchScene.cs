using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The heaviest ordinary scene of the game, the same on every run: the store fully expanded, every fixture bought and
/// every layer full, open for business at midday, and the most customers there may be, shopping and queueing. It is
/// built through the game's own managers, in whatever preference store is in place, which the caller makes a scratch
/// one: the bench writes a whole profile.
/// </summary>
public static class BenchScene
{
    /// <summary>The random seed the bench runs with.</summary>
    public const int Seed = 20250611;

    /// <summary>How many customers are out.</summary>
    public const int Customers = 8;

    /// <summary>The clock when the measured frames begin, in minutes since midnight.</summary>
    public const float Midday = 720f;

    /// <summary>Game seconds run before anything is measured: customers shop one at a time, and by then half of them queue.</summary>
    public const float SettleSeconds = 150f;

    // A corner of the base room looking across it into the annexes: the view that sees most of the store.
    private const float ViewYaw = 45f;
    private static readonly Vector3 ViewPoint = new(-6f, 0.02f, -6f);

    /// <summary>Loads, furnishes and settles the bench scene; the game's content and scenes must be registered.</summary>
    public static void Build()
    {
        Load();
        Furnish();
        Settle();
    }

    /// <summary>Loads the store scene on a profile past the tutorial and runs until every object has started.</summary>
    public static void Load()
    {
        PlayerPrefs.SetInt("Guided", 1);

        // The bench measures the renderer at the size it is asked for, not at a quality level's row limit.
        PlayerPrefs.SetInt(GameSettings.QualityKey, (int)QualityLevel.Quality);
        SceneManager.LoadScene(StoreScene.Name);
        Frames(2);
    }

    /// <summary>Expands the started store, buys and fills every fixture, opens it and lets the customers out.</summary>
    public static void Furnish()
    {
        ExpandFully();
        BuyEveryFixture();
        BenchStock.FillEveryLayer(PlayerPrefsManager.instance.shelfInfo.Values);
        PlayerPrefsManager.instance.SaveShelfInfo();
        OpenForBusiness();
        SpawnCustomers();
        StandAtViewPoint();
    }

    /// <summary>Runs <see cref="SettleSeconds"/> of play, then sets the clock back to midday.</summary>
    public static void Settle()
    {
        Frames((int)(SettleSeconds / Runtime.FixedFrameSeconds));
        TimeManager().currentTime = Midday;
    }

    /// <summary>Runs frames of the fixed length.</summary>
    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Tick(Runtime.FixedFrameSeconds);
        }
    }

    private static void ExpandFully()
    {
        var profile = PlayerPrefsManager.instance;
        var stages = StoreExpansionManager.instance.unExpansionLevels.Count;
        while (profile.expansionCount < stages)
        {
            profile.expansionCount++;
            StoreExpansionManager.instance.StoreExpansion(profile.expansionCount);
        }
    }

    private static void BuyEveryFixture()
    {
        var shelves = ShelfManager.instance;
        var profile = PlayerPrefsManager.instance;
        var stage = Math.Min(profile.expansionCount, shelves.canBuyShelfNum.Length - 1);
        Buy(ShelfType.Shelf, shelves.shelfs, shelves.canBuyShelfNum[stage], () => profile.purchasedShelfNum);
        Buy(ShelfType.ShelfDouble, shelves.shelfDoubles, shelves.canBuyShelfDoubleNum[stage], () => profile.purchasedShelfDoubleNum);
        Buy(ShelfType.Fridge, shelves.fridges, shelves.canBuyFridgeNum[stage], () => profile.purchasedFridgeNum);
        Buy(ShelfType.FridgeDouble, shelves.fridgeDoubles, shelves.canBuyFridgeDoubleNum[stage], () => profile.purchasedFridgeDoubleNum);
        Buy(ShelfType.Freezer, shelves.freezers, shelves.canBuyFreezerNum[stage], () => profile.purchasedFreezerNum);
    }

    private static void Buy(ShelfType kind, List<GameObject> fixtures, int allowed, Func<int> owned)
    {
        while (owned() < Math.Min(allowed, fixtures.Count))
        {
            ShelfManager.instance.UnLockShelf(kind);
        }
    }

    private static void OpenForBusiness()
    {
        TimeManager().currentTime = Midday;
        EngineObject.FindObjectOfType<Board>()!.Action();
    }

    private static void SpawnCustomers()
    {
        var hub = GameManager.instance;
        var points = hub.pointMovementManager!.npcPoints;
        for (var i = 0; i < Customers; i++)
        {
            hub.TakeCustomer(points[i % points.Length].position);
        }
    }

    private static void StandAtViewPoint()
    {
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        body.position = ViewPoint;
        body.eulerAngles = new Vector3(0f, ViewYaw, 0f);
    }

    private static TimeManager TimeManager() => EngineObject.FindObjectOfType<TimeManager>()!;
}

/*
 * Walks from the menu into the store, out and in again, and compares the two visits. Profile
 * values are written before the boot, then managers, objects and shelf layers are recorded on the
 * first visit as the baseline. Unsold goods are left in a box and with a customer, so that leaving
 * has something to refund and clear away. After the return the same readings must match, with the
 * refund added to the money.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes;

/// <summary>Leaving the store for the menu and coming back: nothing left behind, nothing made twice, nothing lost.</summary>
public class StoreRoundTripTests : IDisposable
{
    /// <summary>
    /// Entries end in ';'. A layer lists its shelf, zero-based index, product, count and price, so
    /// index 0 with five packs at 6.5 appears below as 第1层. The saved text is later compared whole,
    /// so order and number format matter.
    /// </summary>
    private const string Shelves = "Shelf:卡牌柜;Layer:卡牌柜,0,CommonCardPack,5,6.5;Layer:卡牌柜,1,None,0,0;Layer:卡牌柜,2,RareCardPack,3,14;Layer:卡牌柜,3,None,0,0;";

    private readonly GameHarness game = new();

    public StoreRoundTripTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetFloat("Money", 250f);
        PlayerPrefs.SetString("ShelfInfo", Shelves);
    }

    public void Dispose() => game.Dispose();

    private static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Inactive objects count too, so a leftover that is merely hidden is still noticed.
    /// </summary>
    private static int Alive<T>()
        where T : Component => EngineObject.FindObjectsOfType<T>(includeInactive: true).Count;

    // Every manager the run keeps and every one the store makes, each counted once.
    private static string Managers() => string.Join(" ", new[]
    {
        Alive<Constant>(), Alive<RewardNode>(), Alive<AudioManager>(), Alive<LoadingManager>(), Alive<ProductManager>(),
        Alive<ShelfManager>(), Alive<CardManager>(), Alive<PlayerPrefsManager>(), Alive<GameManager>(), Alive<TaskManager>(),
        Alive<TimeManager>(), Alive<CardBookManager>(), Alive<GameUIManager>(), Alive<PopupTextManager>(), Alive<EventSystem>(),
    });

    /// <summary>
    /// Sorted by ordinal comparison, so the lists of two visits match whatever order the shelves
    /// are enumerated in.
    /// </summary>
    private static List<string> Layers() => PlayerPrefsManager.instance.shelfInfo.Values
        .SelectMany(s => s.shelfLayers.Select(l => $"{s.objectInfo}_{l.objectInfo}: {l.shelfLayerProductType} x{l.products.Count} at {l.price}"))
        .Order(StringComparer.Ordinal)
        .ToList();

    // A customer holding goods it has not paid, as its shopping leaves them: hidden under it, priced.
    private static float CustomerWithGoods(int count)
    {
        var npc = PoolMgr.Instance.Get(GameManager.instance.npcPrefabs[0], new Vector3(-10f, 0f, 0f), Quaternion.Identity).GetComponent<NPCController>()!;
        var record = ProductManager.instance.GetProductByType(ObjectType.Milk)!;
        for (var i = 0; i < count; i++)
        {
            var good = Product.Create(record, npc.transform.position, Quaternion.Identity)!;
            // The customer would pay 5 apiece, but the method returns the cost of the goods, which
            // is what the refund is checked against.
            good.productLayerPrice = 5f;
            good.npc = npc;
            npc.productsToCheckout.Add(good);
            good.transform.SetParent(npc.transform, worldPositionStays: false);
            good.gameObject.SetActive(false);
        }

        return count * record.cost;
    }

    [Fact]
    public void Store_to_menu_and_back_leaves_one_of_each_manager_no_leftovers_a_saved_profile_and_the_store_as_it_was()
    {
        game.Boot();
        game.EnterStoreFromMenu();
        var objects = Runtime.objectCount;
        var managers = Managers();
        var layers = Layers();
        // Expects fifteen ones, one for each type counted in Managers, so a type added there needs
        // this number raised.
        Assert.Equal(string.Join(" ", Enumerable.Repeat(1, 15)), managers);
        Assert.Contains("卡牌柜_第1层: CommonCardPack x5 at 6.5", layers);

        var boxCost = Box.Deliver(ObjectType.Cereal, 4, new Vector3(-3f, 0.2f, -3f), Quaternion.Identity)!.products.Sum(p => p.cost);
        var handsCost = CustomerWithGoods(3);
        game.Step(1f);
        // Read after the second of play and just before leaving, so a change of money during that
        // second is already in the baseline.
        var money = PlayerPrefsManager.instance.money;

        LoadingManager.instance.Load(MenuScene.Name);
        game.StepUntil(() => Active == MenuScene.Name, 2f);
        game.Frames(2);

        // The goods still in the box and in the customer's hands come back at cost, written to the profile.
        Assert.Equal(money + boxCost + handsCost, PlayerPrefs.GetFloat("Money"), 3);
        Assert.Equal(Shelves, PlayerPrefs.GetString("ShelfInfo"));
        // Counts cannot be negative, so a sum of zero means that each of the four types is gone.
        Assert.Equal(0, Alive<Box>() + Alive<Product>() + Alive<NPCController>() + Alive<PlayerPrefsManager>());

        game.EnterStoreFromMenu();

        Assert.Equal(managers, Managers());
        // Equal totals also catch leftovers of types that no other check here names.
        Assert.Equal(objects, Runtime.objectCount);
        Assert.Equal(layers, Layers());
        Assert.Equal(money + boxCost + handsCost, PlayerPrefsManager.instance.money, 3);
        // Products are not counted this time, because the restored shelves hold goods again.
        Assert.Equal(0, Alive<Box>() + Alive<NPCController>());
        game.AssertNoErrors();
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// What the pilot sees of the store when it decides: the layers of the fixtures it owns, the boxes standing about,
/// the goods and fixtures the terminal sells, the goods waiting on the counter. Reading only; nothing here acts.
/// </summary>
internal sealed class StoreSurvey
{
    /// <summary>
    /// Presses of the price panel's minus button from the market price: just under it every customer who looks buys,
    /// where at or above it half of them walk away.
    /// </summary>
    public const int StepsBelowMarket = 1;

    /// <summary>How far one press moves the slider, whose left half runs from the cost to the market price.</summary>
    public const float SliderStep = 0.01f;

    private const float StartingFloat = 25f;

    // The terminal's rows are built with the scene and never change; looking them up once spares a search of the world.
    private readonly PCProduct[] productRows = [.. EngineObject.FindObjectsOfType<PCProduct>(includeInactive: true)];
    private readonly PCShelf[] shelfRows = [.. EngineObject.FindObjectsOfType<PCShelf>(includeInactive: true)];

    private readonly PCStoreExpansion? expansionRow = EngineObject.FindObjectOfType<PCStoreExpansion>(includeInactive: true);
    private readonly VideoManager? videos = EngineObject.FindObjectOfType<VideoManager>(includeInactive: true);

    /// <summary>The terminal's expansion row, or null.</summary>
    public PCStoreExpansion? ExpansionRow => expansionRow;

    /// <summary>The cover over the terminal's card pack rows, or null.</summary>
    public GameObject? PackCover => videos?.cardPackBuyLock;

    /// <summary>Goods kinds whose order buttons turned out to be covered at the terminal.</summary>
    public HashSet<ObjectType> Locked { get; } = [];

    /// <summary>Every layer of every fixture the store owns, fixture by fixture.</summary>
    private static IEnumerable<ShelfLayer> Layers =>
        EngineObject.IsAlive(PlayerPrefsManager.instance)
            ? PlayerPrefsManager.instance.shelfInfo.Values.Where(EngineObject.IsAlive).SelectMany(s => s.shelfLayers)
            : [];

    /// <summary>The box the player carries, or null.</summary>
    public static Box? Carried =>
        PlayerStateManager.instance is { state: PlayerState.TakeBox, currentBox: { } box } && EngineObject.IsAlive(box) ? box : null;

    /// <summary>Every box with goods in the store, carried or standing.</summary>
    public static List<Box> Boxes() => [.. EngineObject.FindObjectsOfType<Box>().Where(b => !b.GetIsNull())];

    /// <summary>The standing boxes among <paramref name="boxes"/> whose goods fit a layer.</summary>
    public static IEnumerable<Box> Stockable(IEnumerable<Box> boxes) =>
        boxes.Where(b => !ReferenceEquals(b, Carried) && b.boxCollider.enabled && Fits(b));

    /// <summary>The layers as the stock plan counts them.</summary>
    public static List<LayerRoom> Room() =>
        [.. Layers.Select(l => new LayerRoom(l.shelf.shelfType, l.GetIsNull() ? ObjectType.None : l.shelfLayerProductType, l.productPoints.Count - l.products.Count))];

    /// <summary>A box's goods fit a layer of the store.</summary>
    public static bool Fits(Box box) => LayerFor(box, Vector3.Zero) is not null;

    /// <summary>The layer for a box's goods: the nearest holding the same kind with room, else the nearest empty one of their storage.</summary>
    public static ShelfLayer? LayerFor(Box box, Vector3 from)
    {
        if (box.GetIsNull())
        {
            return null;
        }

        var storage = box.products[0].shelfType;
        var fitting = Layers.Where(l => l.shelf.shelfType == storage && !l.GetIsFull()).ToList();
        return Nearest(fitting.Where(l => !l.GetIsNull() && l.shelfLayerProductType == box.boxProductType), from)
            ?? Nearest(fitting.Where(l => l.GetIsNull()), from);
    }

    /// <summary>A layer with goods and no price yet, or a price at or over the market price, where customers may walk away.</summary>
    public static ShelfLayer? Mispriced() => Layers.FirstOrDefault(NeedsPrice);

    /// <summary>Whether a layer's goods want a price: none yet, or one that turns customers away.</summary>
    public static bool NeedsPrice(ShelfLayer layer) =>
        !layer.GetIsNull() && (layer.price == 0f || layer.price >= layer.products[^1].marketPrice);

    /// <summary>Whether any layer has goods on sale.</summary>
    public static bool Selling() => Layers.Any(l => !l.GetIsNull() && l.price != 0f);

    /// <summary>The next good of the paying customer that lies on the counter, not yet rung up.</summary>
    public static Product? GoodOnCounter()
    {
        var queue = GameManager.instance.currentCustomers;
        if (queue.Count == 0 || !EngineObject.IsAlive(queue[0]))
        {
            return null;
        }

        return queue[0].productsToCheckout.LastOrDefault(p => EngineObject.IsAlive(p) && p.state == ProductCurrentState.Counter && !p.isBePay);
    }

    /// <summary>The storage a kind of fixture offers.</summary>
    public static DepositType StorageOf(ShelfType type) => type switch
    {
        ShelfType.Fridge or ShelfType.FridgeDouble => DepositType.Fridge,
        ShelfType.Freezer => DepositType.Freezer,
        _ => DepositType.Normal,
    };

    /// <summary>The terminal's order row for a kind of goods, or null.</summary>
    public PCProduct? ProductRow(ObjectType kind) => Array.Find(productRows, r => r.objectType == kind);

    /// <summary>The terminal's row for a kind of fixture, or null.</summary>
    public PCShelf? ShelfRow(ShelfType type) => Array.Find(shelfRows, r => r.shelfType == type);

    /// <summary>The boxes of goods the terminal sells, as the plan weighs them, leaving out covered ones.</summary>
    public List<StockOffer> Offers() =>
        [.. productRows
            .Where(r => !Locked.Contains(r.objectType))
            .Select(r => GoodsCatalogue.Find(r.objectType))
            .OfType<ProductData>()
            .Select(p => new StockOffer(p.objectType, p.shelfType, p.quantityABox, p.priceAbox, PriceOf(p) - p.cost))];

    /// <summary>The price the pilot sets for a kind of goods.</summary>
    public static float PriceOf(ProductData p) => p.marketPrice - ((p.marketPrice - p.cost) * 2f * SliderStep * StepsBelowMarket);

    /// <summary>
    /// The money the pilot will spend now. A shopkeeper keeps a float: half the till, up to a quarter of what the
    /// store started with, is not spent on stock or fixtures.
    /// </summary>
    public static float Budget()
    {
        var money = PlayerPrefsManager.instance.money;
        return money - MathF.Min(money / 2f, StartingFloat);
    }

    /// <summary>The price of the next expansion when the level allows it and <paramref name="budget"/> covers it, else null.</summary>
    public int? ExpansionCost(float budget)
    {
        var profile = PlayerPrefsManager.instance;
        var costs = expansionRow?.expansionCosts ?? [];
        var next = profile.expansionCount;
        return next < profile.level && next >= 0 && next < costs.Length && costs[next] + RestockReserve() <= budget ? costs[next] : null;
    }

    // An expansion leaves enough to buy a box of the dearest groceries on the store's layers, so that they are
    // restocked with the good earners they sell rather than whatever is cheap.
    private float RestockReserve()
    {
        var selling = Room().Where(l => l.Storage != DepositType.CardShelf).Select(l => l.Kind).ToHashSet();
        return Offers().Where(o => selling.Contains(o.Kind)).Select(o => o.BoxPrice).DefaultIfEmpty(0f).Max();
    }

    /// <summary>What the plan says to order with a budget, given the boxes in the store.</summary>
    public List<BoxLoad> Orders(IEnumerable<Box> boxes, float budget) =>
        StockPlanner.Boxes(Room(), boxes.Select(b => new BoxLoad(b.products[0].shelfType, b.boxProductType, b.products.Count)), Offers(), budget);

    /// <summary>The fixture the plan says to buy with a budget, or null.</summary>
    public ShelfType? FixtureToBuy(float budget) => StockPlanner.Fixture(Room(), Offers(), Fixtures(), budget, saving: SavingForExpansion);

    /// <summary>Whether the level allows another expansion that the store cannot pay for yet.</summary>
    private bool SavingForExpansion => ExpansionCost(float.PositiveInfinity) is not null;

    /// <summary>The fixtures the terminal sells, with their catalogue price and how many more the store may take.</summary>
    public List<ShelfOffer> Fixtures() =>
        [.. shelfRows
            .Select(r => (r.shelfType, Record: ShelfManager.instance.GetShelfByType(r.shelfType)))
            .Where(r => r.Record is not null)
            .Select(r => new ShelfOffer(r.shelfType, StorageOf(r.shelfType), r.Record!.price, ShelfManager.instance.RemainingAllowance(r.shelfType), PlayerPrefsManager.instance.PurchasedCount(r.shelfType)))];

    private static ShelfLayer? Nearest(IEnumerable<ShelfLayer> layers, Vector3 from) =>
        layers.OrderBy(l => Vector3.DistanceSquared(l.transform.position, from)).FirstOrDefault();
}

namespace CornerMart;

/// <summary>
/// What to buy. Goods already in boxes get their room first; then boxes of the best-earning goods that the layers have
/// room for and the money covers, a whole box at a time, once a layer of their storage has sold out. A fixture is
/// bought when the store has nowhere to put anything it can order, or when it sells well and has money to spare; while
/// it saves for an expansion, only a kind of fixture it does not own yet or up to a third of what the store may have
/// of a kind.
/// </summary>
internal static class StockPlanner
{
    // Boxes of its cheapest goods a selling store can still buy after a fixture, to fill it.
    private const int BoxesToFill = 2;

    // How much more a good must earn, and how much dearer its box may be than the budget, to be saved for.
    private const float FarBetter = 2f;

    /// <summary>The boxes to order, kind by kind, best earner first.</summary>
    public static List<BoxLoad> Boxes(IReadOnlyList<LayerRoom> layers, IEnumerable<BoxLoad> loads, IReadOnlyList<StockOffer> offers, float budget)
    {
        var room = layers.ToList();
        foreach (var load in loads)
        {
            Allocate(room, load.Storage, load.Kind, load.Count);
        }

        var orders = new List<BoxLoad>();
        while (Best(room, offers, budget) is { } offer)
        {
            Allocate(room, offer.Storage, offer.Kind, offer.PerBox);
            budget -= offer.BoxPrice;
            var at = orders.FindIndex(o => o.Kind == offer.Kind);
            if (at < 0)
            {
                orders.Add(new BoxLoad(offer.Storage, offer.Kind, 1));
            }
            else
            {
                orders[at] = orders[at] with { Count = orders[at].Count + 1 };
            }
        }

        return orders;
    }

    /// <summary>The kind of fixture to buy now, or null.</summary>
    public static ShelfType? Fixture(IReadOnlyList<LayerRoom> layers, IReadOnlyList<StockOffer> offers, IReadOnlyList<ShelfOffer> fixtures, float budget, bool saving = false)
    {
        var stockable = layers.Where(l => offers.Any(o => o.Storage == l.Storage)).ToList();
        var growing = stockable.Count > 0;
        // A storage new to the store comes first, as it brings goods of its own; the first such is saved for.
        foreach (var fixture in fixtures.Where(f => f.Remaining > 0).OrderBy(f => stockable.Any(l => l.Storage == f.Storage)).ThenBy(f => f.Price))
        {
            // An empty layer of the same storage is room enough. While saving, another of a kind the store has only
            // up to a third of what its size allows: customers come at their own pace, so more fixtures mostly add
            // room, and the money and stock they take delay the expansion.
            var served = stockable.Any(l => l.Storage == fixture.Storage);
            if (stockable.Any(l => l.Storage == fixture.Storage && l.Kind == ObjectType.None) || (saving && served && 2 * fixture.Owned >= fixture.Remaining))
            {
                continue;
            }

            var prices = offers.Where(o => o.Storage == fixture.Storage).Select(o => o.BoxPrice).ToList();
            if (prices.Count > 0 && budget >= fixture.Price + ((growing && served ? BoxesToFill : 1) * prices.Min()))
            {
                return fixture.Type;
            }

            if (growing && !served && prices.Count > 0)
            {
                return null;
            }
        }

        return null;
    }

    // Free slots for goods of a kind: layers of their storage that hold that kind or nothing.
    private static int Free(IEnumerable<LayerRoom> room, DepositType storage, ObjectType kind) =>
        room.Where(l => l.Storage == storage && (l.Kind == kind || l.Kind == ObjectType.None)).Sum(l => l.Free);

    private static StockOffer? Best(List<LayerRoom> room, IReadOnlyList<StockOffer> offers, float budget)
    {
        // Customers pick among the layers with goods, so a layer of poor earners takes visits from the good ones:
        // while something is on sale, a box is worth saving for when it earns far more and is nearly affordable.
        // A layer with a few goods left sells as well as a full one, so boxes are bought for layers that have sold
        // out: goods standing on full layers are money the expansion waits for.
        var selling = room.Any(l => l.Kind != ObjectType.None);
        StockOffer? best = null;
        foreach (var offer in offers)
        {
            if (offer.BoxPrice > budget || !room.Any(l => l.Storage == offer.Storage && l.Kind == ObjectType.None)
                || Free(room, offer.Storage, offer.Kind) < offer.PerBox
                || (selling && WorthSavingFor(offer, offers, room, budget)))
            {
                continue;
            }

            if (best is not { } b || offer.Margin > b.Margin || (offer.Margin == b.Margin && offer.BoxPrice < b.BoxPrice))
            {
                best = offer;
            }
        }

        return best;
    }

    // The far better good needs no room yet: layers of the poor one are left to sell out, and then take it. Once
    // the store sells the better one, the poor one is not bought again, but for card packs: the cabinet keeps
    // packs of every rarity, the cheap ones to be opened.
    private static bool WorthSavingFor(StockOffer offer, IReadOnlyList<StockOffer> offers, List<LayerRoom> room, float budget) =>
        offers.Any(o => o.Storage == offer.Storage && o.Margin >= FarBetter * offer.Margin
            && (o.BoxPrice <= FarBetter * budget || (o.Storage != DepositType.CardShelf && room.Any(l => l.Kind == o.Kind))));

    // Layers already holding the kind fill first, then empty ones, which take the kind.
    private static void Allocate(List<LayerRoom> room, DepositType storage, ObjectType kind, int count)
    {
        foreach (var emptyFirst in new[] { false, true })
        {
            for (var i = 0; i < room.Count && count > 0; i++)
            {
                var layer = room[i];
                var takes = layer.Storage == storage && layer.Free > 0 && (emptyFirst ? layer.Kind == ObjectType.None : layer.Kind == kind);
                if (takes)
                {
                    var placed = Math.Min(layer.Free, count);
                    room[i] = new LayerRoom(storage, kind, layer.Free - placed);
                    count -= placed;
                }
            }
        }
    }
}

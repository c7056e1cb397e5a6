/*
 * Feeds StockPlanner small hand-made stores and compares the boxes and fixtures it chooses. Boxes
 * takes the layers, the goods already boxed, the offers and a budget; Fixture takes layers,
 * offers, the fixtures for sale and a budget, with a flag for saving. Budgets sit on or just
 * beside a price limit, so changing any price in the shared offers moves the expected results.
 */
namespace CornerMart.Tests;

/// <summary>The pilot's buying plan: room for goods already in boxes first, whole boxes of the best earner the budget covers, a fixture only when needed.</summary>
public class StockPlannerTests
{
    /// <summary>
    /// The figures are goods in a box, the price of the box and the earning by which offers are
    /// ranked. Common and Rare compete for the same card layers, Rare earning more but costing 80
    /// against 32.
    /// </summary>
    private static readonly StockOffer Common = new(ObjectType.CommonCardPack, DepositType.CardShelf, 8, 32f, 2.24f);
    private static readonly StockOffer Rare = new(ObjectType.RareCardPack, DepositType.CardShelf, 8, 80f, 5.6f);
    private static readonly StockOffer Flour = new(ObjectType.Flour, DepositType.Normal, 10, 20f, 1.12f);
    private static readonly StockOffer Water = new(ObjectType.Water, DepositType.Normal, 20, 10f, 0.44f);
    private static readonly StockOffer Oil = new(ObjectType.Oil, DepositType.Normal, 8, 100f, 5f);
    /// <summary>
    /// At 80, with Water the cheapest box at 10, a shelf and one box cost 90, and a shelf and two
    /// boxes cost 100. The fixture cases below test both sums and one less.
    /// </summary>
    private static readonly ShelfOffer Shelf = new(ShelfType.Shelf, DepositType.Normal, 80f, 2);

    // By what the case shows: the layers, the goods already in boxes, the budget and the orders expected.
    private static readonly Dictionary<string, (LayerRoom[] Layers, BoxLoad[] Loads, float Budget, string Orders)> Plans = new()
    {
        ["the best earner the budget covers"] = (Cabinet(4), [], 100f, "RareCardPack x1"),
        ["a box a layer while the budget lasts"] = (Cabinet(4), [], 70f, "CommonCardPack x2"),
        ["goods in boxes take their room first"] = (Cabinet(1), [new(DepositType.CardShelf, ObjectType.RareCardPack, 8)], 200f, string.Empty),
        ["a part-filled layer of the kind and an empty one share a box"] = ([new(DepositType.Normal, ObjectType.Flour, 4), new(DepositType.Normal, ObjectType.None, 6)], [], 30f, "Flour x1"),
        ["no box while every layer still has goods"] = ([new(DepositType.Normal, ObjectType.Flour, 10)], [], 30f, string.Empty),
        ["no layer holding another kind is used"] = ([new(DepositType.Normal, ObjectType.Sugar, 4), new(DepositType.Normal, ObjectType.None, 6)], [], 30f, string.Empty),
        ["nothing for storage the terminal does not serve"] = ([new(DepositType.Freezer, ObjectType.None, 8)], [], 500f, string.Empty),
        ["nothing the budget cannot cover"] = (Cabinet(4), [], 31.99f, string.Empty),
        ["a far better grocery on sale: the poor one is not restocked"] = ([new(DepositType.Normal, ObjectType.Oil, 0), new(DepositType.Normal, ObjectType.None, 10)], [], 30f, string.Empty),
        ["a far better pack on sale: cheap packs still, for opening"] = ([new(DepositType.CardShelf, ObjectType.RareCardPack, 0), new(DepositType.CardShelf, ObjectType.None, 8)], [], 35f, "CommonCardPack x1"),
    };

    /// <summary>
    /// Attributes accept only constants, so each case passes a name that is looked up in Plans; a
    /// new plan does not run until its name is listed here too.
    /// </summary>
    [Theory]
    [InlineData("the best earner the budget covers")]
    [InlineData("a box a layer while the budget lasts")]
    [InlineData("goods in boxes take their room first")]
    [InlineData("a part-filled layer of the kind and an empty one share a box")]
    [InlineData("no box while every layer still has goods")]
    [InlineData("no layer holding another kind is used")]
    [InlineData("nothing for storage the terminal does not serve")]
    [InlineData("nothing the budget cannot cover")]
    [InlineData("a far better grocery on sale: the poor one is not restocked")]
    [InlineData("a far better pack on sale: cheap packs still, for opening")]
    public void Boxes_are_planned(string plan)
    {
        var (layers, loads, budget, expected) = Plans[plan];

        // With 100 to spend, one Rare box at 80 leaves 20, too little for a Common one. With 70,
        // Rare is out of reach and two Common boxes take 64. Flour's box of 10 exactly fills room
        // for 4 beside an empty layer for 6, but with Sugar in the first layer only 6 places
        // remain and nothing is ordered.
        var orders = StockPlanner.Boxes(layers, loads, [Common, Rare, Flour, Water, Oil], budget);

        Assert.Equal(expected, string.Join(", ", orders.Select(o => $"{o.Kind} x{o.Count}")));
    }

    /// <summary>
    /// While saving, the limit is a third of the allowance, which is owned plus remaining. One
    /// owned with two remaining is 1 of 3, no longer under a third, so nothing is bought; one owned
    /// with three remaining is 1 of 4, so another is.
    /// </summary>
    [Theory]
    [InlineData("nowhere to sell: a shelf, with money left for a box", false, Room.None, 90f, true)]
    [InlineData("nowhere to sell and no money for a box after the shelf", false, Room.None, 89f, false)]
    [InlineData("selling, an empty shelf layer still to fill", true, Room.EmptyShelf, 1000f, false)]
    [InlineData("selling, the cabinet's empty layer is no room for groceries", true, Room.EmptyCabinetLayer, 100f, true)]
    [InlineData("selling, a first shelf for groceries with money for a box", true, Room.None, 90f, true)]
    [InlineData("selling, a first shelf for groceries without money for a box", true, Room.None, 89f, false)]
    [InlineData("selling, every layer stocked, money for another shelf and two boxes to fill it", true, Room.FullShelf, 100f, true, 1)]
    [InlineData("selling, every layer stocked, too little to fill another shelf", true, Room.FullShelf, 99f, false, 1)]
    [InlineData("saving for an expansion: a first shelf for groceries still", true, Room.None, 1000f, true, 1, true)]
    [InlineData("saving for an expansion: a kind never bought still", true, Room.FullShelf, 1000f, true, 0, true)]
    [InlineData("saving for an expansion: no more of a kind it has a third of the allowance of", true, Room.FullShelf, 1000f, false, 1, true)]
    [InlineData("saving for an expansion: another of a kind while it has under a third of the allowance", true, Room.FullShelf, 1000f, true, 1, true, 3)]
    [InlineData("not saving: another of a kind it has", true, Room.FullShelf, 1000f, true, 1)]
    public void A_fixture_is_bought_only_for_want_of_room_or_to_grow(string why, bool packsOnSale, Room room, float budget, bool buys, int owned = 0, bool saving = false, int remaining = 2)
    {
        // The cabinet is present in every case, and its second layer has no kind only for
        // EmptyCabinetLayer. Its storage is CardShelf, so its room never counts for groceries.
        List<LayerRoom> layers = [new(DepositType.CardShelf, ObjectType.CommonCardPack, 2), new(DepositType.CardShelf, room == Room.EmptyCabinetLayer ? ObjectType.None : ObjectType.RareCardPack, 8)];
        if (room is Room.EmptyShelf or Room.FullShelf)
        {
            // An empty shelf layer has no kind and room for 10; a full one holds Flour and has
            // room for none. In the other cases the store has no grocery layer at all.
            layers.Add(new(DepositType.Normal, room == Room.EmptyShelf ? ObjectType.None : ObjectType.Flour, room == Room.EmptyShelf ? 10 : 0));
        }

        StockOffer[] offers = packsOnSale ? [Common, Flour, Water] : [Flour, Water];

        var fixture = StockPlanner.Fixture(layers, offers, [Shelf with { Owned = owned, Remaining = remaining }], budget, saving);

        // Only the shelf is on offer, so any other result means that nothing was bought.
        Assert.True(buys == (fixture == ShelfType.Shelf), why);
    }

    /// <summary>
    /// A fridge at 150 and a box of cheese at 96 come to 246, so 250 buys it. At 200 the answer is
    /// null even though another shelf and its boxes would be affordable, which shows the money
    /// being held back.
    /// </summary>
    [Theory]
    [InlineData(200f, null)]
    [InlineData(250f, ShelfType.Fridge)]
    public void A_storage_new_to_the_store_comes_before_more_shelves_and_is_saved_for(float budget, ShelfType? expected)
    {
        LayerRoom[] layers = [new(DepositType.CardShelf, ObjectType.CommonCardPack, 0), new(DepositType.Normal, ObjectType.Flour, 0)];
        var cheese = new StockOffer(ObjectType.Cheese, DepositType.Fridge, 8, 96f, 11f);
        ShelfOffer[] fixtures = [Shelf with { Owned = 1, Remaining = 5 }, new(ShelfType.Fridge, DepositType.Fridge, 150f, 3)];

        Assert.Equal(expected, StockPlanner.Fixture(layers, [Common, Flour, cheese], fixtures, budget));
    }

    /// <summary>What the store has besides its card cabinet's two layers.</summary>
    public enum Room
    {
        None,
        EmptyCabinetLayer,
        EmptyShelf,
        FullShelf,
    }

    /// <summary>
    /// Each layer is empty, has no kind and takes 8 goods, exactly one box of either card pack.
    /// </summary>
    private static LayerRoom[] Cabinet(int emptyLayers) =>
        [.. Enumerable.Repeat(new LayerRoom(DepositType.CardShelf, ObjectType.None, 8), emptyLayers)];
}

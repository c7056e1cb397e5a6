/*
 * Checks the content of the three catalogue lists, goods, shelves and cards, against the rules the
 * shop depends on. The constructor registers the content, and the Products, Shelves and Cards
 * properties load their list through Resources at each use, so nothing is loaded before a test
 * asks for it. Two tests rely on that: one changes the culture first, the other registers pictures
 * first. The rest compare sets, ranges and ratios over the records.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The shipped catalogue files, loaded the way the game loads them.</summary>
public sealed class CatalogueContentTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the harness exists by the time the
    /// content is registered.
    /// </summary>
    private readonly GameHarness harness = new();

    public CatalogueContentTests() => CatalogueContent.Register();

    private static List<ProductData> Products =>
        Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList;

    private static List<ShelfData> Shelves =>
        Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath)!.shelfDataList;

    private static List<CardData> Cards => Resources.Load<CardDataManager>(CatalogueContent.CardDataPath)!.cardDatas;

    public void Dispose() => harness.Dispose();

    [Fact]
    public void All_three_load_without_errors_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses the point to group thousands, so a cost of 6.5 parsed by this culture would
        // come out as 65. The lists are loaded inside the try, under this culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(6.5f, Products.Single(p => p.objectType == ObjectType.Cereal).cost);
            Assert.NotEmpty(Shelves);
            Assert.NotEmpty(Cards);
            harness.AssertNoErrors();
        }
        finally
        {
            // Put back even when a check fails, so later code on this thread doesn't inherit the
            // German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Every_good_kind_has_one_record_with_a_name_and_its_template_path()
    {
        // The range runs from 3 to 21. As repeats stay in the sorted list, a missing kind and a
        // doubled one both fail.
        Assert.Equal(Enumerable.Range(3, 19), Products.Select(p => (int)p.objectType).Order());
        Assert.All(Products, p =>
        {
            Assert.NotEmpty(p.productName);
            Assert.Equal("InteractableObject/" + p.objectType, p.productPrefabPath);
            Assert.Equal("Art/Icons/" + p.objectType, p.productImagePath);
        });
    }

    /// <summary>
    /// The kinds must match exactly, so a good filed under the wrong storage fails two rows: its
    /// own, where it is missing, and the one where it is extra.
    /// </summary>
    [Theory]
    [InlineData(DepositType.Normal, new[] { ObjectType.Cereal, ObjectType.Flour, ObjectType.Oil, ObjectType.Pasta, ObjectType.Bread, ObjectType.Sugar, ObjectType.Water })]
    [InlineData(DepositType.Fridge, new[] { ObjectType.Cheese, ObjectType.AppleJuice, ObjectType.OrangeJuice, ObjectType.Yoghurt, ObjectType.Eggs, ObjectType.Milk })]
    [InlineData(DepositType.Freezer, new[] { ObjectType.Cake })]
    [InlineData(DepositType.CardShelf, new[] { ObjectType.CommonCardPack, ObjectType.RareCardPack, ObjectType.EpicCardPack, ObjectType.LegendCardPack, ObjectType.Card })]
    public void Goods_need_their_storage_kind(DepositType storage, ObjectType[] kinds) =>
        Assert.Equal(kinds.Order(), Products.Where(p => p.shelfType == storage).Select(p => p.objectType).Order());

    [Fact]
    public void Boxes_hold_6_to_20_cost_quantity_times_cost_and_sell_at_13_to_2_times_cost()
    {
        Assert.All(Products, p =>
        {
            Assert.InRange(p.quantityABox, 6, 20);
            Assert.True(p.cost > 0, $"{p.objectType} costs nothing");
            // A box of 10 at a cost of 6.5 each would have to cost 65, with the small tolerance
            // there for float rounding.
            Assert.Equal(p.quantityABox * p.cost, p.priceAbox, 0.0001f);
            Assert.InRange(p.marketPrice / p.cost, 1.3f, 2f);
        });
    }

    [Fact]
    public void The_starting_money_buys_boxes_of_two_different_groceries()
    {
        // Each kind has one record, so the two lowest box prices belong to two different
        // groceries. The range of kinds keeps card packs out.
        var cheapest = Products
            .Where(p => p.objectType is >= ObjectType.Cereal and <= ObjectType.Cake)
            .Select(p => p.priceAbox)
            .Order()
            .Take(2);

        Assert.True(cheapest.Sum() <= 100, $"the two cheapest grocery boxes cost {cheapest.Sum()}");
    }

    [Theory]
    [InlineData(ObjectType.CommonCardPack, 4, 6)]
    [InlineData(ObjectType.RareCardPack, 10, 15)]
    [InlineData(ObjectType.EpicCardPack, 25, 38)]
    [InlineData(ObjectType.LegendCardPack, 60, 90)]
    public void Packs_cost_and_sell_at_their_fixed_prices(ObjectType pack, float cost, float marketPrice)
    {
        var record = Products.Single(p => p.objectType == pack);
        Assert.Equal(cost, record.cost);
        Assert.Equal(marketPrice, record.marketPrice);
    }

    [Fact]
    public void Five_shelf_kinds_rise_in_price_from_a_few_dozen_to_a_few_hundred()
    {
        // ToDictionary throws on a repeated key, so two records for one shelf kind fail here
        // already.
        var price = Shelves.ToDictionary(s => s.shelfType, s => s.price);

        Assert.Equal(Enum.GetValues<ShelfType>().Order(), price.Keys.Order());
        Assert.Equal(5, Shelves.Count);
        Assert.InRange(price[ShelfType.Shelf], 20, 100);
        Assert.InRange(price[ShelfType.FridgeDouble], 200, 1000);
        ShelfType[] rising = [ShelfType.Shelf, ShelfType.ShelfDouble, ShelfType.Fridge, ShelfType.Freezer, ShelfType.FridgeDouble];
        // Sorting the prices must change nothing, which means the kinds as listed already run from
        // cheap to dear.
        Assert.Equal(rising.Select(t => price[t]).Order(), rising.Select(t => price[t]));
        // These names follow the order of the enum's values, not the order of price above.
        Assert.Equal(
            ["货架", "大货架", "冰柜", "大冰柜", "冰箱"],
            Enum.GetValues<ShelfType>().Select(t => Shelves.Single(s => s.shelfType == t).shelfName));
    }

    [Fact]
    public void Twenty_cards_one_per_character_named_after_it_with_base_prices_005_to_06()
    {
        // The cards are not sorted first, so the catalogue must hold them in the order of the
        // enum, one for each character.
        Assert.Equal(Enum.GetValues<CardType>(), Cards.Select(c => c.cardType));
        Assert.All(Cards, c =>
        {
            Assert.Equal(c.cardType.ToString(), c.cardName);
            Assert.InRange(c.basePrice, 0.05f, 0.6f);
            Assert.True(c.marketPrice > 0, $"{c.cardName} has no market price");
            Assert.Equal(CardQualityType.基本普通, c.cardQualityType);
        });
        // Each element needs at least one card, or it would be missing from the distinct list.
        Assert.Equal(Enum.GetValues<CardAttributeType>(), Cards.Select(c => c.cardAttributeType).Distinct().Order());
    }

    [Fact]
    public void Pictures_and_templates_resolve_through_resources_and_keep_their_paths()
    {
        var icon = new Sprite("Cereal", new Texture2D("Cereal", 1, 1));
        var template = new Template("Cereal", _ => { });
        // Registered before the first use of Products, so the pictures are there when the records
        // look for theirs.
        Resources.Register("Art/Icons/Cereal", icon);
        Resources.Register("InteractableObject/Cereal", template);

        var cereal = Products.Single(p => p.objectType == ObjectType.Cereal);
        var flour = Products.Single(p => p.objectType == ObjectType.Flour);

        Assert.Same(icon, cereal.productImage);
        Assert.Same(template, cereal.productPrefab);
        // Nothing is registered for flour yet, so it has no picture, but the record keeps its
        // path. That lets ResolveAssets find the picture once it has been registered under that
        // path.
        Assert.Null(flour.productImage);
        var flourIcon = new Sprite("Flour", new Texture2D("Flour", 1, 1));
        Resources.Register(flour.productImagePath, flourIcon);
        flour.ResolveAssets();
        Assert.Same(flourIcon, flour.productImage);
    }
}

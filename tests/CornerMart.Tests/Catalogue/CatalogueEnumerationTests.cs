/*
 * Pins the names and numbers of the game's enumerations and checks that names read from catalogue
 * files and saved records come back as the right enumerators. Names feeds the theory that compares
 * each type with its written-out list. The catalogue test writes one JSON file per asset into a
 * temporary folder, registers that folder, then loads the assets through Resources and compares
 * them in order. Renaming, reordering or inserting an enumerator has to be matched in the lists
 * here.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CatalogueEnumerationTests
{
    // Saved records and resource paths hold these names, so every one is pinned here in value order.
    public static TheoryData<Type, string> Names => new()
    {
        {
            typeof(ObjectType),
            "None,Box,Shelf,Cereal,Flour,Oil,Pasta,Bread,Sugar,Water,Cheese,AppleJuice,OrangeJuice,Yoghurt,Eggs,Milk,Cake,"
                + "CommonCardPack,RareCardPack,EpicCardPack,LegendCardPack,Card"
        },
        { typeof(DepositType), "Normal,Fridge,Freezer,CardShelf" },
        { typeof(ShelfType), "Shelf,ShelfDouble,Fridge,FridgeDouble,Freezer" },
        { typeof(ProductCurrentState), "None,ProductLayer,Counter" },
        { typeof(PlayerState), "Default,PC,Counter,TakeBox" },
        { typeof(NPCState), "Wandering,SelectingProduct,WalkingToCheckout,WaitingForCheckout" },
        {
            typeof(CardType),
            "小火猪,基德桑,纳米石怪,沙波伶,明思达,谢洛,毛虫怪,诺克提,阳花,韦布,火焰精,凯龙,小火狼,古皮,巴特朗,特隆,爪爪,小火鸡,小海蛇,松云怪"
        },
        {
            typeof(CardQualityType),
            "基本普通,第一版普通,银版普通,黄金版普通,EX普通,全图普通,基本普通闪,第一版普通闪,银版普通闪,黄金版普通闪,EX普通闪,全图普通闪"
        },
        { typeof(CardAttributeType), "Fire,Water,Earth,Air" },
        {
            typeof(TaskName),
            "收银10次,采购1个商品,采购1个货架,采购3个商品,采购1个大货架,扩张超市一次,解锁新的采购清单,采购1个冰柜,采购1个冰箱,收银5次,采购5个商品"
        },
        { typeof(Musictype), "PCButton,NormalButton" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_are_numbered_from_zero_in_order_as_ints(Type type, string names)
    {
        // Checked first because the Cast<int> below unboxes each value and would throw on an
        // enumeration with another underlying type.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
        // Enum.GetNames orders by value, not by declaration, so a swapped number shows up here as
        // a swapped name.
        Assert.Equal(names, string.Join(",", Enum.GetNames(type)));
        var numbers = Enum.GetValuesAsUnderlyingType(type).Cast<int>();
        // The count of names gives the expected run: Fire,Water,Earth,Air splits into 4, so the
        // numbers must be 0, 1, 2, 3. A gap, a negative number or two names sharing one number
        // fails.
        Assert.Equal(Enumerable.Range(0, names.Split(',').Length), numbers);
    }

    // The catalogue files name their kinds: every name, written as the game writes it, loads as its enumerator.
    [Fact]
    public void Every_name_in_a_catalogue_file_loads_back_as_its_enumerator()
    {
        using var harness = new GameHarness();
        var folder = Directory.CreateTempSubdirectory("cornermart-names-").FullName;
        try
        {
            // File.WriteAllText does not create folders, so Data must exist before the first
            // Write.
            Directory.CreateDirectory(Path.Combine(folder, "Data"));
            var goods = Enum.GetValues<ObjectType>();
            var places = Enum.GetValues<DepositType>();
            var shelves = Enum.GetValues<ShelfType>();
            var cards = Enum.GetValues<CardType>();
            var qualities = Enum.GetValues<CardQualityType>();
            var elements = Enum.GetValues<CardAttributeType>();
            // The goods set the number of records and the places repeat by remainder: record 5 is
            // Oil with place 5 % 4 = 1, Fridge. Here shelfType holds a DepositType name; in the
            // shelf file below, the same key holds a ShelfType name.
            Write(folder, CatalogueContent.ProductDataPath, "productDataList", goods.Length, i => $$"""
                {"shelfType":"{{places[i % places.Length]}}","objectType":"{{goods[i]}}","productName":"","cost":1,"marketPrice":1,
                "quantityABox":1,"priceAbox":1,"productImage":"","productPrefab":""}
                """);
            Write(folder, CatalogueContent.ShelfDataPath, "shelfDataList", shelves.Length, i => $$"""
                {"shelfType":"{{shelves[i]}}","shelfName":"","price":1,"shelfImage":""}
                """);
            // With 20 cards, 12 qualities and 4 elements, the remainders reach every quality and
            // element: card 13 gets quality 13 % 12 = 1 and element 13 % 4 = 1, Water.
            Write(folder, CatalogueContent.CardDataPath, "cardDatas", cards.Length, i => $$"""
                {"cardName":"","cardType":"{{cards[i]}}","cardQualityType":"{{qualities[i % qualities.Length]}}",
                "cardAttributeType":"{{elements[i % elements.Length]}}","basePrice":1,"marketPrice":1,"cardImage":"","factionPanelImage":""}
                """);
            CatalogueContent.Register(folder);

            var products = Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList;
            Assert.Equal(goods, products.Select(p => p.objectType));
            Assert.Equal(goods.Select((_, i) => places[i % places.Length]), products.Select(p => p.shelfType));
            Assert.Equal(shelves, Resources.Load<ShelfDataManager>(CatalogueContent.ShelfDataPath)!.shelfDataList.Select(s => s.shelfType));
            var loaded = Resources.Load<CardDataManager>(CatalogueContent.CardDataPath)!.cardDatas;
            Assert.Equal(cards, loaded.Select(c => c.cardType));
            Assert.Equal(cards.Select((_, i) => qualities[i % qualities.Length]), loaded.Select(c => c.cardQualityType));
            Assert.Equal(cards.Select((_, i) => elements[i % elements.Length]), loaded.Select(c => c.cardAttributeType));
            harness.AssertNoErrors();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The saved records name goods, characters and qualities: every name the game writes reads back as itself.
    [Fact]
    public void Every_name_in_a_saved_record_reads_back_as_its_enumerator()
    {
        AssertRecordNamesReadBack<ObjectType>();
        AssertRecordNamesReadBack<CardType>();
        AssertRecordNamesReadBack<CardQualityType>();
    }

    private static void AssertRecordNamesReadBack<T>()
        where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            // The result flag is asserted apart from the value, because a failed read that left
            // the default would still equal the enumerator numbered 0.
            Assert.True(RecordFields.TryName<T>(value.ToString(), out var read), $"{typeof(T).Name}.{value} does not read back");
            Assert.Equal(value, read);
        }
    }

    /// <summary>
    /// Joins count records into one JSON object, so a count of 2 gives {"list":[r0,r1]}. The $$ raw
    /// string keeps single braces as text and fills in only the doubled ones.
    /// </summary>
    private static void Write(string folder, string path, string list, int count, Func<int, string> record) =>
        File.WriteAllText(
            Path.Combine(folder, path + ".json"),
            $$"""{"{{list}}":[{{string.Join(",", Enumerable.Range(0, count).Select(record))}}]}""");

    [Fact]
    public void Numbers_other_parts_rely_on()
    {
        Assert.Equal(17, (int)ObjectType.CommonCardPack);
        Assert.Equal(20, (int)ObjectType.LegendCardPack);
        Assert.Equal(21, (int)ObjectType.Card);
        Assert.Equal(3, (int)DepositType.CardShelf);
        Assert.Equal(10, (int)CardQualityType.EX普通闪);
        // The shiny qualities repeat the six plain ones in the same order, so adding 6 leads from
        // one to the other: 3 + 6 = 9 here.
        Assert.Equal((int)CardQualityType.黄金版普通 + 6, (int)CardQualityType.黄金版普通闪);
        Assert.Equal(9, (int)TaskName.收银5次);
    }

    /// <summary>
    /// The values 4 and -1 lie just outside the defined range 0 to 3, so they show that an
    /// undefined place gets the Normal name and does not throw.
    /// </summary>
    [Theory]
    [InlineData(DepositType.Normal, "货架")]
    [InlineData(DepositType.Fridge, "冰柜")]
    [InlineData(DepositType.Freezer, "冰箱")]
    [InlineData(DepositType.CardShelf, "卡牌柜")]
    [InlineData((DepositType)4, "货架")]
    [InlineData((DepositType)(-1), "货架")]
    public void Place_names_fall_back_to_an_ordinary_shelf(DepositType type, string placeName) =>
        Assert.Equal(placeName, type.PlaceName());
}

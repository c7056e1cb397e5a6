/*
 * Pins the catalogue enumerations to the names and numbers that saved data and other code depend
 * on. One table pairs each enumeration with its comma-separated names, and the parsing theory
 * takes its types from that same table, so a new row is covered by both. The remaining tests spell
 * out single numbers and the place name given for each deposit type.
 */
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
        // Checked first because the cast to int below would throw for an enumeration stored as
        // another type.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(type));
        Assert.Equal(names, string.Join(",", Enum.GetNames(type)));
        var numbers = Enum.GetValuesAsUnderlyingType(type).Cast<int>();
        // Comparing with 0, 1, 2 and so on catches a gap, a negative number or two names sharing a
        // value: the four names of DepositType must give exactly 0 to 3.
        Assert.Equal(Enumerable.Range(0, names.Split(',').Length), numbers);
    }

    public static TheoryData<Type> Types => new(Names.Select(row => (Type)row[0]));

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_name_parses_back_to_its_number(Type type)
    {
        foreach (var value in Enum.GetValues(type))
        {
            Assert.Equal(value, Enum.Parse(type, value.ToString()!));
        }
    }

    [Fact]
    public void Numbers_other_parts_rely_on()
    {
        Assert.Equal(17, (int)ObjectType.CommonCardPack);
        Assert.Equal(20, (int)ObjectType.LegendCardPack);
        Assert.Equal(21, (int)ObjectType.Card);
        Assert.Equal(3, (int)DepositType.CardShelf);
        Assert.Equal(10, (int)CardQualityType.EX普通闪);
        // The names ending in 闪 repeat the first six in the same order, so adding 6 moves from one
        // half to the other, here from 3 to 9.
        Assert.Equal((int)CardQualityType.黄金版普通 + 6, (int)CardQualityType.黄金版普通闪);
        Assert.Equal(9, (int)TaskName.收银5次);
    }

    /// <summary>
    /// 4 and -1 lie just outside the defined range of 0 to 3, so the last two rows reach the
    /// fallback, which gives the same name as Normal.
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

using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopProxyMeshesTests
{
    public static TheoryData<ObjectType> Goods => new(Enumerable.Range((int)ObjectType.Cereal, (int)ObjectType.Card - (int)ObjectType.Cereal + 1).Select(i => (ObjectType)i));

    [Theory]
    [MemberData(nameof(Goods))]
    public void A_far_goods_stand_in_wears_colours_of_the_good_itself(ObjectType type)
    {
        var mesh = GoodModels.Create(type).Mesh;

        var sides = SideColours(mesh);

        var own = mesh.colors.Select(c => GpuVertex.Pack(c with { a = 1f })).ToHashSet();
        Assert.All(sides, side => Assert.Contains(side, own));
    }

    [Theory]
    [InlineData(ObjectType.Cereal, 0.98f, 0.82f, 0.26f)]
    [InlineData(ObjectType.Pasta, 0.27f, 0.5f, 0.8f)]
    [InlineData(ObjectType.Milk, 0.97f, 0.96f, 0.93f)]
    [InlineData(ObjectType.LegendCardPack, 0.96f, 0.76f, 0.2f)]
    public void A_far_goods_front_is_its_main_colour(ObjectType type, float r, float g, float b)
    {
        var front = SideColours(GoodModels.Create(type).Mesh)[4];

        Assert.Equal(GpuVertex.Pack(new Color(r, g, b)), front);
    }

    [Fact]
    public void Far_off_each_rarity_of_card_pack_keeps_a_front_colour_of_its_own()
    {
        ObjectType[] packs = [ObjectType.CommonCardPack, ObjectType.RareCardPack, ObjectType.EpicCardPack, ObjectType.LegendCardPack];

        var fronts = packs.Select(pack => SideColours(GoodModels.Create(pack).Mesh)[4]).ToList();

        Assert.Equal(packs.Length, fronts.Distinct().Count());
    }

    // The colours of the stand-in's sides facing +X, -X, +Y, -Y, +Z and -Z.
    private static uint[] SideColours(Mesh mesh) => new ProxyMeshes().SideColours(mesh);
}

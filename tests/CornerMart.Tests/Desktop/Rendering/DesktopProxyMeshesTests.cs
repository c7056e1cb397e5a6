using System.Numerics;
using CornerMart.Desktop;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class DesktopProxyMeshesTests
{
    // Far off in front of a good, above and to its right: the stand-in shows its +X, +Y and +Z sides.
    private static readonly Vector3 Eye = new(20f, 15f, 40f);

    public static TheoryData<ObjectType> Goods => new(Enumerable.Range((int)ObjectType.Cereal, (int)ObjectType.Card - (int)ObjectType.Cereal + 1).Select(i => (ObjectType)i));

    [Theory]
    [MemberData(nameof(Goods))]
    public void A_far_goods_stand_in_wears_colours_of_the_good_itself(ObjectType type)
    {
        var mesh = GoodModels.Create(type).Mesh;

        var sides = SideColours(mesh);

        var own = mesh.colors.Select(ProxyMeshes.Pack).ToHashSet();
        Assert.All(sides, side => Assert.Contains(side, own));
    }

    [Theory]
    [InlineData(ObjectType.Cereal, 0.98f, 0.82f, 0.26f)]
    [InlineData(ObjectType.Pasta, 0.27f, 0.5f, 0.8f)]
    [InlineData(ObjectType.Milk, 0.97f, 0.96f, 0.93f)]
    [InlineData(ObjectType.LegendCardPack, 0.96f, 0.76f, 0.2f)]
    public void A_far_goods_front_is_its_main_colour(ObjectType type, float r, float g, float b)
    {
        var front = SideColours(GoodModels.Create(type).Mesh)[2];

        Assert.Equal(ProxyMeshes.Pack(new Color(r, g, b)), front);
    }

    [Fact]
    public void Far_off_each_rarity_of_card_pack_keeps_a_front_colour_of_its_own()
    {
        ObjectType[] packs = [ObjectType.CommonCardPack, ObjectType.RareCardPack, ObjectType.EpicCardPack, ObjectType.LegendCardPack];

        var fronts = packs.Select(pack => SideColours(GoodModels.Create(pack).Mesh)[2]).ToList();

        Assert.Equal(packs.Length, fronts.Distinct().Count());
    }

    // The stand-in's +X, +Y and +Z colours, as its instance matrix carries them.
    private static float[] SideColours(Mesh mesh)
    {
        Assert.True(new ProxyMeshes().TryPlace(mesh, Matrix4x4.Identity, Eye, out _, out var instance));
        return [instance.M14, instance.M24, instance.M34];
    }
}

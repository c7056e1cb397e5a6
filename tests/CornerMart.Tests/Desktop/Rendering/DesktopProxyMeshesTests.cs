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

    // Whichever corner of a good the eye is beyond, and however the good is turned, each triangle of its stand-in lies
    // on one of the three sides towards the eye, ends in the vertex carrying that side's normal and colour, and is wound
    // as the mesh splitter winds a face, so that back-face culling keeps it.
    [Fact]
    public void A_stand_in_is_two_triangles_on_each_side_it_shows_ending_in_that_sides_normal_and_wound_to_be_kept()
    {
        var mesh = GoodModels.Create(ObjectType.Cereal).Mesh;
        var (min, max) = mesh.bounds;
        var box = new StandInVertex[ProxyMeshes.VertexCount];
        var world = Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, -0.3f) * Matrix4x4.CreateTranslation(3f, 1f, -2f);
        Assert.True(Matrix4x4.Invert(world, out var toLocal));
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) != 0 ? 1f : -1f, (corner & 2) != 0 ? 1f : -1f, (corner & 4) != 0 ? 1f : -1f) * 5f;
            var eye = Vector3.Transform(((min + max) * 0.5f) + local, world);
            Assert.Equal(corner, ProxyMeshes.CornerOf(mesh, toLocal, eye));
            new ProxyMeshes().Write(mesh, world, corner, box);

            var triangles = ProxyMeshes.Triangles.ToArray().Chunk(3).ToList();
            Assert.Equal([1, 1, 2, 2, 3, 3], triangles.Select(t => t[2]).Order());
            foreach (var t in triangles)
            {
                var (a, b, c) = (box[t[0]].Position, box[t[1]].Position, box[t[2]].Position);
                var normal = box[t[2]].Normal;
                Assert.All(new[] { a, b }, p => Assert.Equal(0f, Vector3.Dot(p - c, normal), 1e-4f));
                Assert.True(Vector3.Dot(eye - c, normal) > 0f, $"corner {corner}: a side looks away from the eye");
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f, $"corner {corner}: triangle {string.Join(",", t)} is wound to be culled");
            }
        }
    }

    // The colours of the stand-in's sides facing +X, -X, +Y, -Y, +Z and -Z.
    private static uint[] SideColours(Mesh mesh) => new ProxyMeshes().SideColours(mesh);
}

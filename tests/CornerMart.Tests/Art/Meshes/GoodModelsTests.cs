/*
 * Checks the models of the goods against a triangle budget and against the fixtures that have to
 * hold them. The slot test takes a good's storage kind from the catalogue, lets FixturesFor name
 * the fixtures of that kind and tries the model's bounds in each slot. It relies on the goods
 * standing on their origin, which the first theory checks.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Meshes;

public sealed class GoodModelsTests : IDisposable
{
    // About 1,100 goods show at once in a full store, and the frame can afford about 100,000 triangles.
    private const int AverageTriangleBudget = 80;
    /// <summary>
    /// Limit for a single good; it lies above the average budget, so a detailed good has to be
    /// balanced by plainer ones.
    /// </summary>
    private const int TriangleLimit = 150;

    private readonly GameHarness harness = new();

    public GoodModelsTests() => CatalogueContent.Register();

    public static TheoryData<ObjectType> Goods => new(AllGoods);

    /// <summary>
    /// Range takes a start and a count, so this covers the values 3 to 21; a good with a value
    /// outside them is not tested until the range is changed.
    /// </summary>
    private static IEnumerable<ObjectType> AllGoods => Enumerable.Range(3, 19).Select(i => (ObjectType)i);

    public void Dispose() => harness.Dispose();

    [Theory]
    [MemberData(nameof(Goods))]
    public void Every_good_has_a_small_opaque_model_standing_on_its_origin(ObjectType type)
    {
        var model = GoodModels.Create(type);
        var mesh = model.Mesh;

        MeshChecks.AssertFlatShadedAndWound(mesh);
        // Three indices make one triangle, so an array of 24 indices counts as 8.
        Assert.InRange(mesh.triangles.Length / 3, 8, TriangleLimit);
        Assert.All(mesh.colors, c => Assert.Equal(1f, c.a));
        Assert.Equal(0f, mesh.bounds.Min.Y, 1e-4f);
        var size = MeshChecks.Size(mesh);
        Assert.True(size.X <= 0.25f && size.Y <= 0.25f && size.Z <= 0.25f, $"{type} is {size} m");
        var middle = (mesh.bounds.Min + mesh.bounds.Max) / 2f;
        Assert.True(MathF.Abs(middle.X) < 0.01f, $"{type} is off centre by {middle.X} m");
        if (model.Face is { } face)
        {
            MeshChecks.AssertFlatShadedAndWound(face);
            Assert.Equal(face.vertices.Length, face.uv.Length);
        }
    }

    [Theory]
    [MemberData(nameof(Goods))]
    public void Every_good_fits_a_slot_on_each_fixture_of_its_storage_kind(ObjectType type)
    {
        // Single throws unless exactly one catalogue record has this type, so a missing or doubled
        // record fails here.
        var storage = Resources.Load<ProductDataManager>(CatalogueContent.ProductDataPath)!.productDataList.Single(p => p.objectType == type).shelfType;
        var (min, max) = GoodModels.Create(type).Mesh.bounds;
        var fixtures = FixturesFor(storage);
        // A storage kind without fixtures yields an empty array, and the loop below would then
        // pass without checking anything.
        Assert.NotEmpty(fixtures);
        foreach (var layer in fixtures.SelectMany(f => f.Layers))
        {
            // Pairs each slot with the next and takes the shortest distance: slots at 0, 0.3 and
            // 0.5 give 0.3 and 0.2, so the pitch is 0.2. A layer needs at least two slots, since
            // Min throws on an empty sequence.
            var pitch = layer.ProductPoints.Skip(1).Zip(layer.ProductPoints, Vector3.Distance).Min();
            var front = layer.Center.Z + (layer.Size.Z / 2f);
            var back = layer.Center.Z - (layer.Size.Z / 2f);
            var ceiling = layer.Center.Y + (layer.Size.Y / 2f);
            foreach (var slot in layer.ProductPoints)
            {
                Assert.True(max.X - min.X < pitch, $"{type} is wider than a {pitch} m slot");
                // The model's origin is placed on the slot point, so adding its bounds to the slot
                // gives its extent in the fixture.
                Assert.True(slot.Z + min.Z >= back && slot.Z + max.Z <= front, $"{type} sticks out of its layer's depth");
                Assert.True(slot.Y + max.Y <= ceiling, $"{type} is taller than its layer");
            }
        }
    }

    [Fact]
    public void The_goods_average_few_enough_triangles_for_a_full_store()
    {
        // Dividing by 3.0 keeps the average in floating point, where an integer division would cut
        // off fractions.
        var average = AllGoods.Average(type => GoodModels.Create(type).Mesh.triangles.Length / 3.0);

        Assert.True(average <= AverageTriangleBudget, $"goods average {average:F0} triangles");
    }

    [Theory]
    [InlineData(ObjectType.None)]
    [InlineData(ObjectType.Box)]
    [InlineData(ObjectType.Shelf)]
    public void Kinds_that_are_not_goods_have_no_good_model(ObjectType type) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GoodModels.Create(type));

    private static FixtureModel[] FixturesFor(DepositType storage) => storage switch
    {
        DepositType.Normal => [FixtureModels.Shelf(), FixtureModels.ShelfDouble()],
        DepositType.Fridge => [FixtureModels.Fridge(), FixtureModels.FridgeDouble()],
        DepositType.Freezer => [FixtureModels.Freezer()],
        DepositType.CardShelf => [FixtureModels.CardCabinet()],
        _ => [],
    };
}

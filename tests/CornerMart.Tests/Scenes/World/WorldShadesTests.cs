/*
 * Checks where the built store world is darkened by its shade meshes. The constructor builds the
 * whole world once per test, and the tests sample points in world space through Shades.At, which
 * gives 0 where nothing shades the point. Other tests inspect the shade meshes and their renderers
 * directly. Tests change the world only by switching objects on or off, so each one depends on the
 * starting state that StoreWorld.Build leaves behind.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes.World;

public sealed class WorldShadesTests : IDisposable
{
    /// <summary>
    /// Shades are sampled at the height where their meshes lie: the freezer test below expects
    /// floor shade vertices at exactly this Y, within 1e-4.
    /// </summary>
    private const float Floor = ShadeBuilder.Lift;
    private const float Ceiling = StoreModels.WallHeight - ShadeBuilder.Lift;

    // On the back wall's plane just clear of its skirting, beside the corner with the -Z wall.
    private const float OnBackWall = 7f - (StoreModels.WallThickness / 2f) - 0.035f;

    /// <summary>
    /// Field initialisers run from top to bottom and before the constructor body, so the harness
    /// exists before the root object is created and the world is built under it.
    /// </summary>
    private readonly GameHarness harness = new();
    private readonly Transform root = new GameObject("World").transform;
    private readonly StoreLayout layout;

    public WorldShadesTests() => layout = StoreWorld.Build(root);

    public void Dispose() => harness.Dispose();

    public static TheoryData<string, Vector3, bool> BaseRoom => new()
    {
        { "the foot of the back wall", new Vector3(6.85f, Floor, 3f), true },
        { "the floor a metre and a half from it", new Vector3(5.4f, Floor, 3f), false },
        { "the floor beside the entrance", new Vector3(-6.85f, Floor, 3.5f), true },
        { "the entrance", new Vector3(-6.85f, Floor, 0f), false },
        { "the ceiling along the -Z wall", new Vector3(2f, Ceiling, -6.85f), true },
        { "the middle of the ceiling", new Vector3(2f, Ceiling, 0f), false },
        { "the back wall up the corner", new Vector3(OnBackWall, 1.8f, -6.95f), true },
        { "the back wall under the ceiling", new Vector3(OnBackWall, StoreModels.WallHeight - 0.05f, 2f), true },
        { "the back wall in its middle", new Vector3(OnBackWall, 1.8f, 2f), false },
    };

    /// <summary>
    /// Rows pair a shaded spot with a clear one on the same surface. On the floor at z = 3, x =
    /// 6.85 lies 0.15 from the wall's plane at x = 7 and must be dark, while x = 5.4 lies 1.6 away
    /// and must read nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(BaseRoom))]
    public void The_base_room_darkens_where_its_walls_meet_its_floor_its_ceiling_and_each_other(string place, Vector3 point, bool shaded)
    {
        var darkness = Shades.At(point);

        // The two limits leave a gap on purpose to be strict: a reading of 0.1 fails as shaded and
        // as unshaded, because clear spots must read exactly 0.
        Assert.True(shaded ? darkness > 0.2f : darkness == 0f, $"{place} is {darkness:F2} dark");
    }

    // The first expansion breaks through the base room's +Z wall between x = -3.5 and 3.5: the dusk along that stretch
    // goes with the wall, and the annex behind shades its side of the wall that stays.
    [Fact]
    public void An_opened_stretch_of_wall_takes_its_dusk_with_it_and_the_annex_shades_its_own_side()
    {
        // The wall's plane is z = 7, so 6.85 is the base room's side and 7.15 the annex's. x = 0
        // falls inside the opened stretch from -3.5 to 3.5, and x = 5 falls on the wall that
        // stays.
        var opening = new Vector3(0f, Floor, 6.85f);
        var kept = new Vector3(5f, Floor, 6.85f);
        var annexSide = new Vector3(5f, Floor, 7.15f);
        // These readings before the switch give the later ones their meaning: the opening starts
        // dark and the annex side starts clear, so both must change.
        Assert.True(Shades.At(opening) > 0.2f);
        Assert.Equal(0f, Shades.At(annexSide));

        // Opening a level takes both calls: the expansionLevels object goes off and the
        // unExpansionLevels object with the same index comes on.
        layout.expansionLevels[0].SetActive(false);
        layout.unExpansionLevels[0].SetActive(true);

        Assert.Equal(0f, Shades.At(opening));
        Assert.Equal(0f, Shades.At(opening with { Z = 7.15f }));
        Assert.True(Shades.At(kept) > 0.2f);
        Assert.True(Shades.At(annexSide) > 0.2f);
    }

    [Fact]
    public void Furniture_stands_in_a_soft_footprint_and_each_board_shades_the_back_of_the_layer_under_it()
    {
        var counter = layout.counter.transform;
        // The bounds are in the counter's own space, so points are worked out there and then
        // carried into the world by TransformPoint, whatever the counter's position and turn.
        var (min, max) = layout.counter.GetComponent<MeshRenderer>()!.mesh!.bounds;
        var beside = new Vector3(max.X + 0.05f, Floor, (min.Z + max.Z) / 2f);
        Assert.True(Shades.At(counter.TransformPoint(beside)) > 0.2f, "the floor beside the counter is not shaded");
        // The footprint has to fade out within 0.65 of the counter's side: 0.05 from the first
        // point plus 0.6 more.
        Assert.Equal(0f, Shades.At(counter.TransformPoint(beside + new Vector3(0.6f, 0f, 0f))));

        var cabinet = layout.shelfs[0];
        var layers = FixtureModels.CardCabinet().Layers;
        for (var i = 0; i < layers.Count; i++)
        {
            // Picks a point 0.02 below the layer's top and just in front of its back face. A layer
            // centred at y = 1 and 0.4 high would be sampled at 1 + 0.2 - 0.02 = 1.18.
            var top = layers[i].Center + new Vector3(0f, (layers[i].Size.Y / 2f) - 0.02f, (-layers[i].Size.Z / 2f) + ShadeBuilder.Lift);
            var darkness = Shades.At(cabinet.gameObject.transform.TransformPoint(top));
            // The last layer has no board over it, so it must read 0. With four layers, indices 0
            // to 2 are shaded and index 3 is clear.
            Assert.True(i < layers.Count - 1 ? darkness > 0.2f : darkness == 0f, $"the back of layer {i + 1} under its board is {darkness:F2} dark");
        }

        // A freezer's layers lie side by side under its open lid: all its shade lies on the floor.
        var freezer = layout.freezers[0].gameObject;
        freezer.SetActive(true);
        // Assert.Single also returns its match, so the freezer must have exactly one renderer
        // whose first material is a shade.
        var shade = Assert.Single(freezer.GetComponentsInChildren<MeshRenderer>(), r => r.materials[0].kind == MaterialKind.Shade);
        Assert.All(shade.mesh!.vertices, v => Assert.Equal(Floor, v.Y, 1e-4f));
    }

    [Fact]
    public void Every_shade_of_the_world_is_static_and_drawn_with_the_one_shade_material()
    {
        Open(7);
        foreach (var fixture in layout.shelfs.Concat(layout.freezers))
        {
            fixture.gameObject.SetActive(true);
        }

        var shades = Shades.Renderers().ToList();
        var material = shades[0].materials.Single();

        // A lower bound on the count keeps the checks on each shade from passing on a handful of
        // renderers.
        Assert.True(shades.Count > StorePlan.Rooms.Length + layout.shelfs.Count);
        // Single throws if a renderer has no material or several, and ReferenceEquals rejects an
        // equal copy, so one shared instance is required.
        Assert.All(shades, s => Assert.True(s.isStatic && ReferenceEquals(material, s.materials.Single())));
        Assert.Equal(MaterialKind.Shade, material.kind);
    }

    /// <summary>
    /// Opens the levels from index 0 to count - 1, so count must not exceed the length of either
    /// level list.
    /// </summary>
    private void Open(int count)
    {
        for (var i = 0; i < count; i++)
        {
            layout.expansionLevels[i].SetActive(false);
            layout.unExpansionLevels[i].SetActive(true);
        }
    }
}

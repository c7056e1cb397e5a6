using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes.World;

public sealed class StoreExteriorTests : IDisposable
{
    // Customers are about this wide; props must leave them this much room either side of their straight ways.
    private const float Clearance = 0.6f;
    private static readonly Vector3 Door = new(StorePlan.StreetFront - 0.5f, 0f, 0f);

    private readonly GameHarness harness = new();
    private readonly Transform root = new GameObject("World").transform;
    private readonly StoreLayout layout;

    public StoreExteriorTests() => layout = StoreWorld.Build(root);

    public void Dispose() => harness.Dispose();

    [Fact]
    public void The_sign_over_the_entrance_carries_the_store_name_and_reads_from_the_street()
    {
        var texts = root.gameObject.GetComponentsInChildren<TextMesh>(true);
        var name = Assert.Single(texts, t => t.text == "街角超市");
        var at = name.transform.position;

        Assert.True(at.X < StorePlan.StreetFront - StoreModels.WallThickness, $"the name is at {at}, inside the wall");
        Assert.InRange(at.Z, -StoreModels.EntranceWidth / 2f, StoreModels.EntranceWidth / 2f);
        Assert.InRange(at.Y, StoreModels.DoorHeight, StoreModels.WallHeight + ShopFrontModels.ParapetHeight);

        // A text reads to a camera looking along its +Z: here, from the street into the store.
        Assert.True(name.transform.forward.X > 0.99f, $"the name faces {name.transform.forward}");
        Assert.True(name.characterSize > 0.3f);
    }

    // Glass door leaves stand open either side of the entrance, and nothing of the shop front hangs into the way of
    // people on the pavement below head height but the mat they walk over.
    [Fact]
    public void The_entrance_has_open_door_leaves_beside_it_and_the_shop_front_keeps_head_height_clear()
    {
        var store = root.Find("Store")!;
        var panes = WorldVertices(store.Find("Glass")!).Where(v => v.X < StorePlan.StreetFront - (StoreModels.WallThickness / 2f)).ToList();
        var half = StoreModels.EntranceWidth / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            var leaf = panes.Where(v => v.Z * side > half).ToList();
            Assert.NotEmpty(leaf);
            Assert.True(leaf.Max(v => v.Y) > StoreModels.DoorHeight * 0.9f, $"the door leaf on side {side} reaches {leaf.Max(v => v.Y)} m");
        }

        Assert.DoesNotContain(panes, v => MathF.Abs(v.Z) < half - 0.01f);
        var outside = store.Find("Walls")!.gameObject.GetComponentsInChildren<MeshRenderer>().SelectMany(r => WorldVertices(r.transform)).Where(v => v.X < StorePlan.StreetFront - 0.4f).ToList();
        Assert.NotEmpty(outside);
        Assert.All(outside, v => Assert.True(v.Y > 2.1f || v.Y < 0.02f, $"the shop front reaches out to {v} at head height"));
    }

    // Every straight wall of the base room and of every annex, and every wall an expansion takes away, is topped by the parapet.
    [Fact]
    public void Every_room_and_every_wall_section_wears_the_parapet()
    {
        var top = StoreModels.WallHeight + ShopFrontModels.ParapetHeight;
        var rooms = new[] { root.Find("Store")! }.Concat(layout.unExpansionLevels.Select(a => a.transform)).ToList();
        Assert.Equal(StorePlan.Rooms.Length, rooms.Count);
        var walls = rooms.SelectMany(room => room.Find("Walls")!.gameObject.GetComponentsInChildren<MeshRenderer>(true)).ToList();
        Assert.True(walls.Count > StorePlan.Rooms.Length * 2, $"{walls.Count} wall meshes for {StorePlan.Rooms.Length} rooms");
        Assert.All(walls, wall => Assert.Equal(top, WorldVertices(wall.transform).Max(v => v.Y), 3));
        Assert.All(layout.expansionLevels, section => Assert.Equal(top, WorldVertices(section.transform).Max(v => v.Y), 3));
    }

    // On the pavement, where the customers' ways meet at the door, the straight ways from where they appear to the door
    // and from the door to where they leave stay clear of the street's furniture, so that it costs them no detours.
    [Fact]
    public void Street_furniture_keeps_off_the_ways_customers_walk_to_the_door_and_away()
    {
        var street = root.Find("Street")!;
        var props = street.gameObject.GetComponentsInChildren<NavMeshObstacle>(true).Where(p => p.transform.position.X > StorePlan.RoadNear - 1f).ToList();
        Assert.Contains(props, p => p.name == "Bin");
        Assert.Contains(props, p => p.name == "Planter");
        Assert.Contains(props, p => p.name == "BicycleRack");
        var ways = layout.npcPoints.Append(layout.guideNPCPoint).Select(p => (p.position, Door)).Append((Door, layout.destroyPoint.position)).ToList();

        foreach (var prop in props)
        {
            var (min, max) = Footprint(prop);
            foreach (var (from, to) in ways)
            {
                var distance = Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), min, max);
                Assert.True(distance > Clearance, $"{prop.name} at {prop.transform.position} is {distance:F2} m from the way {from} to {to}");
            }
        }
    }

    private static List<Vector3> WorldVertices(Transform node)
    {
        var renderer = node.GetComponent<MeshRenderer>()!;
        return [.. renderer.mesh!.vertices.Select(node.TransformPoint)];
    }

    private static (Vector2 Min, Vector2 Max) Footprint(NavMeshObstacle shape)
    {
        var a = shape.transform.TransformPoint(shape.center - (shape.size / 2f));
        var b = shape.transform.TransformPoint(shape.center + (shape.size / 2f));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
    }

    // The distance from a segment to a box seen from above, by sampling the segment finely.
    private static float Distance(Vector2 from, Vector2 to, Vector2 min, Vector2 max)
    {
        var best = float.MaxValue;
        for (var i = 0; i <= 400; i++)
        {
            var p = Vector2.Lerp(from, to, i / 400f);
            var nearest = Vector2.Clamp(p, min, max);
            best = MathF.Min(best, Vector2.Distance(p, nearest));
        }

        return best;
    }
}

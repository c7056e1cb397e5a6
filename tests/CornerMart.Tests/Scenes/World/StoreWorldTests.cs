/*
 * Builds the store's world and checks its geometry without playing: fixtures and their slots,
 * annexes and the walls they open, lights, walking routes, stations and the checkout queue. Each
 * test reads the StoreLayout that the constructor gets from StoreWorld.Build, and Open moves it to
 * a later expansion stage. Most checks reduce objects to rectangles seen from above, made by
 * Footprint and its relatives and compared by Overlap and Covered. Routes are asked of NavMesh,
 * mostly starting from a point in the street.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Scenes.World;

public sealed class StoreWorldTests : IDisposable
{
    // The most fixtures of each kind the shop may hold at expansion counts 0 to 7.
    private static readonly Dictionary<ShelfType, int[]> Allowed = new()
    {
        [ShelfType.Shelf] = [3, 7, 7, 8, 8, 9, 9, 9],
        [ShelfType.ShelfDouble] = [1, 4, 5, 6, 7, 8, 8, 8],
        [ShelfType.Fridge] = [0, 3, 4, 4, 5, 5, 5, 5],
        [ShelfType.FridgeDouble] = [0, 0, 0, 0, 0, 0, 3, 6],
        [ShelfType.Freezer] = [0, 1, 2, 4, 5, 7, 7, 7],
    };

    /// <summary>
    /// Lies outside the entrance, so a complete path from here proves that a place can be reached
    /// through the door and not just from within its own room.
    /// </summary>
    private static readonly Vector3 Street = new(-16f, 0f, 0f);

    private readonly GameHarness harness = new();
    /// <summary>
    /// Field initialisers run in the order written, so the harness exists before this first object
    /// is made, and the constructor builds the world after both.
    /// </summary>
    private readonly Transform root = new GameObject("World").transform;
    private readonly StoreLayout layout;

    public StoreWorldTests() => layout = StoreWorld.Build(root);

    /// <summary>
    /// Columns are kind, number of fixtures, name stem, storage, layers per fixture and slots per
    /// layer. Each number of fixtures equals the last limit for that kind in Allowed, so the two
    /// tables must change together.
    /// </summary>
    public static TheoryData<ShelfType, int, string, DepositType, int, int> Kinds => new()
    {
        { ShelfType.Shelf, 9, "货架", DepositType.Normal, 4, 6 },
        { ShelfType.ShelfDouble, 8, "大货架", DepositType.Normal, 4, 12 },
        { ShelfType.Fridge, 5, "冰柜", DepositType.Fridge, 4, 6 },
        { ShelfType.FridgeDouble, 6, "大冰柜", DepositType.Fridge, 4, 12 },
        { ShelfType.Freezer, 7, "冰箱", DepositType.Freezer, 2, 8 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_list_holds_its_kind_in_order_switched_off_with_pickable_layers_slots_and_tags(
        ShelfType kind, int count, string name, DepositType storage, int layers, int slots)
    {
        var fixtures = layout.Fixtures(kind);

        Assert.Equal(count, fixtures.Count);
        for (var i = 0; i < count; i++)
        {
            // The first entry of the Shelf list is the card cabinet, with its own name and type,
            // 16 slots a layer, and the only one switched on from the start. Numbering still
            // counts it, so the next fixture, at index 1, is 货架2.
            var cabinet = kind == ShelfType.Shelf && i == 0;
            var fixture = fixtures[i];
            Assert.Equal(cabinet ? "卡牌柜" : $"{name}{i + 1}", fixture.objectInfo);
            Assert.Equal(cabinet ? DepositType.CardShelf : storage, fixture.shelfType);
            Assert.Equal(cabinet, fixture.gameObject.activeSelf);
            Assert.Equal(layers, fixture.layers.Count);
            // The second argument is the layer's index from 0, while names count from 1, so index
            // 0 must be called 第1层.
            Assert.All(fixture.layers, (layer, l) =>
            {
                Assert.Equal($"第{l + 1}层", layer.objectInfo);
                Assert.Equal(9, layer.gameObject.layer);
                Assert.NotNull(layer.gameObject.GetComponent<BoxCollider>());
                Assert.Equal(cabinet ? 16 : slots, layer.productPoints.Count);
                Assert.All(layer.productPoints, p => Assert.True(Inside(layer.gameObject.GetComponent<BoxCollider>()!, p.position), $"{fixture.objectInfo} slot outside its layer"));
                Assert.Same(layer.priceTag, layer.priceText.parent);
            });
        }
    }

    [Fact]
    public void Fixture_names_are_unique_and_never_hold_a_separator()
    {
        var names = AllFixtures().Select(f => f.objectInfo).ToList();

        // The total is the sum over the kinds: 9 + 8 + 5 + 6 + 7 = 35. One shared name would lower
        // the distinct count.
        Assert.Equal(35, names.Distinct().Count());
        // Names are written into the saved shelf text, as in "Layer:卡牌柜,0,...;", where a ',' or
        // ';' inside a name would split the entry in the wrong place.
        Assert.DoesNotContain(names, n => n.Contains(';', StringComparison.Ordinal) || n.Contains(',', StringComparison.Ordinal));
    }

    [Fact]
    public void Seven_annexes_start_switched_off_and_the_seven_walls_they_open_start_standing()
    {
        Assert.Equal(7, layout.unExpansionLevels.Count);
        Assert.Equal(7, layout.expansionLevels.Count);
        Assert.All(layout.unExpansionLevels, a => Assert.False(a.activeSelf));
        // Only the walls' own switch is asked for, as a wall may belong to an annex that is still
        // off. The first wall is also checked through its parents, because it has to be standing
        // in the room already open.
        Assert.All(layout.expansionLevels, w => Assert.Equal((true, "Wall"), (w.activeSelf, w.tag)));
        Assert.True(layout.expansionLevels[0].activeInHierarchy, "the first expansion must break through a wall of the base room");
    }

    // Each room's lights fill it, floor to ceiling, and switch on with it; the walls' outer faces stay out of their reach.
    [Fact]
    public void Each_room_has_lights_of_its_own_that_fill_it_and_come_on_as_it_opens()
    {
        // Every room must be open first, because the lights of a closed annex are not expected in
        // the list.
        Open(7);
        var lights = RenderSceneLights();
        Assert.Equal(StorePlan.Rooms.Length, lights.Count);
        foreach (var room in StorePlan.Rooms)
        {
            // A light is matched to its room by lying within 1 cm of the room's middle, and Single
            // fails when a room has no light or two.
            var light = Assert.Single(lights, l => MathF.Abs(l.transform.position.X - room.Middle.X) < 0.01f && MathF.Abs(l.transform.position.Z - room.Middle.Z) < 0.01f);
            var min = light.transform.position - (light.size / 2f);
            var max = light.transform.position + (light.size / 2f);
            Assert.True(min.Y < 0f && max.Y > StoreModels.WallHeight, $"room {room.Stage}'s light leaves out its floor or ceiling");
            Assert.True(min.X < room.MinX && max.X > room.MaxX && min.Z < room.MinZ && max.Z > room.MaxZ, $"room {room.Stage}'s light leaves out its floor's edges");
            var outerFace = StoreModels.WallThickness / 2f;
            // Together with the check above, this leaves a narrow band for the light's edge: past
            // the edge of the floor but short of half a wall's thickness beyond it, so that it
            // ends inside the wall.
            Assert.True(min.X > room.MinX - outerFace && max.Z < room.MaxZ + outerFace, $"room {room.Stage}'s light reaches its walls' outer faces");
            // A dot product above 0.99 allows a tilt of about 8 degrees from straight down.
            Assert.True(Vector3.Dot(light.transform.forward, -Vector3.UnitY) > 0.99f, $"room {room.Stage}'s light does not shine down");
        }

        // Index 2 is the annex of stage 3. Switching it off must remove exactly one light from the
        // refreshed list.
        layout.unExpansionLevels[2].SetActive(false);
        Assert.Equal(StorePlan.Rooms.Length - 1, RenderSceneLights().Count);
    }

    [Fact]
    public void Every_annex_is_reached_from_the_street_once_its_stage_is_open()
    {
        for (var stage = 1; stage <= 7; stage++)
        {
            // The annex is still switched off, so the search for its floor has to include inactive
            // objects.
            var floor = layout.unExpansionLevels[stage - 1].GetComponentInChildren<NavMeshFloor>(true)!;
            var middle = floor.transform.TransformPoint(floor.center);
            // This must come before Open: once the stage is open the same point is meant to be
            // walkable, and the check would fail.
            Assert.False(NavMesh.SamplePosition(middle, out _, 0.5f), $"annex {stage} is walkable before its stage");

            // Opening is cumulative, so the route to a later annex may lead through those of
            // earlier stages.
            Open(stage);

            Assert.Equal(NavMeshPathStatus.Complete, PathStatus(Street, middle));
        }
    }

    [Fact]
    public void Each_fixture_stands_in_a_room_open_when_the_shop_may_first_hold_it_and_its_front_is_reached()
    {
        // Fixtures switched on at one count stay on for the next. That is sound because no row of
        // Allowed ever falls: Shelf goes from 3 to 7 at the first expansion, so fixtures four to
        // seven need only fit the rooms open then.
        for (var count = 0; count <= 7; count++)
        {
            Open(count);
            var floors = Floors();
            foreach (var (kind, limits) in Allowed)
            {
                foreach (var fixture in layout.Fixtures(kind).Take(limits[count]))
                {
                    fixture.gameObject.SetActive(true);
                    var (min, max) = Footprint(fixture.gameObject.GetComponent<NavMeshObstacle>()!);
                    Assert.True(Covered(floors, min, max), $"{fixture.objectInfo} stands outside the rooms open at expansion {count}");
                }
            }

            // Fronts are checked in a second pass, when all fixtures of this count are standing,
            // since one placed later could block the aisle of one placed before.
            foreach (var fixture in AllFixtures().Where(f => f.gameObject.activeSelf))
            {
                var front = Front(fixture.gameObject, 0.5f);
                // With a search radius of 1 cm the point itself must be walkable; a larger one
                // would accept floor beside a blocked aisle.
                Assert.True(NavMesh.SamplePosition(front, out var hit, 0.01f) && hit.distance < 0.01f, $"the aisle before {fixture.objectInfo} is blocked at expansion {count}");
                Assert.Equal(NavMeshPathStatus.Complete, PathStatus(Street, front));
            }
        }
    }

    [Fact]
    public void No_fixture_overlaps_another_a_wall_or_a_station_nor_stands_in_a_fixture_front_or_a_doorway()
    {
        // All fixtures are compared, including those switched off, because footprints come from
        // transforms and need no active object.
        var fixtures = AllFixtures().Select(f => (f.objectInfo, Box: Footprint(f.gameObject.GetComponent<NavMeshObstacle>()!), Front: FrontZone(f.gameObject))).ToList();
        var walls = root.gameObject.GetComponentsInChildren<NavMeshObstacle>(true).Where(o => o.CompareTag("Wall")).Select(Footprint).ToList();
        // The board's obstacle sits on its parent object, unlike those of the counter and the
        // computer.
        var stations = new[] { layout.counter, layout.pc, layout.board.transform.parent!.gameObject }.Select(s => Footprint(s.GetComponent<NavMeshObstacle>()!)).ToList();
        // Each wall that an expansion opens is grown by 1 m, so the floor on both sides of the
        // future doorway stays free. The entrance is not among those walls and is added as a fixed
        // rectangle.
        var doorways = layout.expansionLevels.Select(w => Widen(Footprint(w.GetComponent<NavMeshObstacle>()!), 1f)).Append(((-8f, -1.2f), (-5.8f, 1.2f))).ToList();

        foreach (var (name, box, front) in fixtures)
        {
            // A fixture is told from the others by its name, which relies on names being unique.
            // Two front zones may overlap, as facing shelves can share an aisle, but no fixture
            // may stand in another's zone.
            Assert.DoesNotContain(fixtures, other => other.objectInfo != name && (Overlap(box, other.Box) || Overlap(front, other.Box)));
            Assert.DoesNotContain(walls, wall => Overlap(box, wall) || Overlap(front, wall));
            Assert.DoesNotContain(stations, station => Overlap(box, station) || Overlap(front, station));
            // Only the fixture's body is held against doorways; its front zone may reach into one,
            // since people only stand there.
            Assert.DoesNotContain(doorways, doorway => Overlap(box, doorway));
        }

        Assert.DoesNotContain(stations, station => doorways.Any(doorway => Overlap(station, doorway)));
    }

    [Fact]
    public void The_entrance_is_clear_of_walls_fixtures_and_stations_and_walked_straight_through()
    {
        var entrance = ((-7.5f, -1.2f), (-6.0f, 1.2f));

        // Inactive obstacles are included, so nothing that a later expansion switches on may block
        // the entrance either.
        Assert.DoesNotContain(root.gameObject.GetComponentsInChildren<NavMeshObstacle>(true), o => Overlap(Footprint(o), entrance));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-10f, 0f, 0f), new Vector3(-4f, 0f, 0f), path));
        // Two corners are just the start and the end, so the way runs straight with no detour.
        Assert.Equal(2, path.corners.Count);
    }

    [Fact]
    public void Every_point_lies_on_walkable_floor_of_the_new_store_and_the_belt_points_on_the_counter()
    {
        Transform[] points =
        [
            layout.playerStart, layout.pcPoint, layout.counterPoint, layout.boxPoint, layout.shelfPoint,
            layout.boardPoint, layout.guidePCPoint, layout.guideCounterPoint, layout.cashierPoint, layout.guideNPCPoint,
            layout.checkoutPoint, layout.destroyPoint, .. layout.checkoutPositions, .. layout.npcPoints,
        ];

        // The tiny search radius demands that the point itself is on walkable floor, not merely
        // close to some. The next line adds that it is joined to the street.
        Assert.All(points, p => Assert.True(NavMesh.SamplePosition(p.position, out var hit, 0.01f) && hit.distance < 0.01f, $"{p.name} at {p.position} is not walkable"));
        Assert.All(points, p => Assert.Equal(NavMeshPathStatus.Complete, PathStatus(Street, p.position)));

        // Deliveries land on the pallet inside the door, which stands on walkable floor.
        var pallet = layout.stockPoint.position with { Y = 0f };
        // The search reaches 1 m here, not 1 cm, so the very spot under the pallet need not be
        // walkable itself.
        Assert.True(NavMesh.SamplePosition(pallet, out _, 1f));
        Assert.True(layout.stockPoint.position.Y > StoreModels.PalletHeight);
        var counter = Footprint(layout.counter.GetComponent<NavMeshObstacle>()!);
        Assert.Equal(6, layout.checkoutProductPoints.Length);
        // The point is passed as a rectangle of no size, so Overlap holds only when it lies more
        // than 5 mm inside the counter's footprint. The height check keeps it up on the counter
        // and off the floor.
        Assert.All(layout.checkoutProductPoints, p => Assert.True(Overlap(counter, ((p.position.X, p.position.Z), (p.position.X, p.position.Z))) && p.position.Y > 0.9f, $"{p.name} at {p.position} is not on the counter"));
    }

    [Fact]
    public void Stand_points_look_at_what_is_worked_there()
    {
        (Transform Point, Vector3 Target)[] stands =
        [
            (layout.boxPoint, layout.stockPoint.position), (layout.shelfPoint, layout.shelfs[0].gameObject.transform.position),
            (layout.boardPoint, layout.board.transform.position), (layout.pcPoint, layout.pc.transform.position),
            (layout.guidePCPoint, layout.pc.transform.position), (layout.counterPoint, layout.counter.transform.position),
            (layout.guideCounterPoint, layout.counter.transform.position), (layout.playerStart, new Vector3(0f, 0f, 0f)),
        ];

        foreach (var (point, target) in stands)
        {
            // Height is left out of the direction, so a target standing higher or lower does not
            // spoil the comparison.
            var towards = Vector3.Normalize(new Vector3(target.X - point.position.X, 0f, target.Z - point.position.Z));
            // A dot product above 0.9 accepts up to about 26 degrees off the line to the station.
            Assert.True(Vector3.Dot(point.forward, towards) > 0.9f, $"{point.name} looks away from its station");
        }
    }

    [Fact]
    public void The_checkout_queue_runs_in_an_evenly_spaced_line_from_the_checkout_into_the_store()
    {
        // The checkout point is put in front of the five queue places, so the first gap is
        // measured like the others and sets the step.
        var places = layout.checkoutPositions.Select(p => p.position).Prepend(layout.checkoutPoint.position).ToList();
        var step = places[1] - places[0];

        Assert.Equal(5, layout.checkoutPositions.Length);
        for (var i = 1; i < places.Count; i++)
        {
            // Comparing whole difference vectors pins both spacing and direction, so a bend in the
            // queue fails even when the distances are equal.
            Assert.True(Vector3.Distance(places[i] - places[i - 1], step) < 0.01f, $"queue place {i} breaks the line");
            // Measured from a point in the doorway, each place must be farther in than the one
            // before it.
            Assert.True(Vector3.Distance(places[i], new Vector3(-7f, 0f, 0f)) > Vector3.Distance(places[i - 1], new Vector3(-7f, 0f, 0f)), "the queue runs back towards the door");
        }

        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(places[^1], places[0], path));
        Assert.Equal(2, path.corners.Count);
    }

    public void Dispose() => harness.Dispose();

    private static List<Light> RenderSceneLights()
    {
        // The refresh comes first so that the list reflects rooms switched on or off since the
        // last call; lights of other types are then left out.
        RenderScene.Refresh();
        return [.. RenderScene.lights.Where(l => l.type == LightType.Room)];
    }

    /// <summary>
    /// The keys of Allowed double as the list of kinds, so a new kind has to be entered there or
    /// the tests that use this method pass it by.
    /// </summary>
    private IEnumerable<StoreFixture> AllFixtures() => Allowed.Keys.SelectMany(layout.Fixtures);

    // Shows the annexes of stages 1 to count and takes away the walls they open.
    private void Open(int count)
    {
        // Stage k + 1 sits at index k, so Open(2) handles indices 0 and 1 and Open(0) changes
        // nothing. Stages above the count are left as they are, never closed again.
        for (var k = 0; k < count; k++)
        {
            layout.unExpansionLevels[k].SetActive(true);
            layout.expansionLevels[k].SetActive(false);
        }
    }

    /// <summary>
    /// Inactive floors are not asked for, so the result follows the stage: call it again after
    /// Open.
    /// </summary>
    private List<((float X, float Z) Min, (float X, float Z) Max)> Floors() =>
        root.gameObject.GetComponentsInChildren<NavMeshFloor>().Select(f =>
        {
            var a = f.transform.TransformPoint(f.center - (f.size / 2f));
            var b = f.transform.TransformPoint(f.center + (f.size / 2f));
            return ((MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), (MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
        }).ToList();

    private static NavMeshPathStatus PathStatus(Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        // When no path can be calculated the status reads Invalid; otherwise it is the path's own
        // status, which callers compare with Complete.
        return NavMesh.CalculatePath(from, to, path) ? path.status : NavMeshPathStatus.Invalid;
    }

    // Seen from above: the world-aligned box of a shape whose object is turned by a multiple of 90 degrees.
    private static ((float X, float Z) Min, (float X, float Z) Max) Footprint(NavMeshShape shape)
    {
        // Two opposite corners are enough for quarter turns, and taking minimum and maximum puts
        // them back in order. A 2 by 1 shape turned by 90 degrees has corners (-0.5, 1) and (0.5,
        // -1), giving the box (-0.5, -1) to (0.5, 1). At other angles the two corners would not
        // span the shape.
        var a = shape.transform.TransformPoint(shape.center - (shape.size / 2f));
        var b = shape.transform.TransformPoint(shape.center + (shape.size / 2f));
        return ((MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), (MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)));
    }

    // The point a distance in front of a fixture's footprint, along the way it faces.
    private static Vector3 Front(GameObject fixture, float distance)
    {
        var body = fixture.GetComponent<NavMeshObstacle>()!;
        // The front is the local +Z side. A body 0.6 deep with a distance of 0.5 gives a point 0.3
        // + 0.5 = 0.8 from its centre, which is then set to floor level for the walking checks.
        return fixture.transform.TransformPoint(body.center + new Vector3(0f, 0f, (body.size.Z / 2f) + distance)) with { Y = 0f };
    }

    // The strip a shopper stands in before a fixture: its width, 0.8 m deep.
    private static ((float X, float Z) Min, (float X, float Z) Max) FrontZone(GameObject fixture)
    {
        var body = fixture.GetComponent<NavMeshObstacle>()!;
        // The strip begins 2 cm clear of the fixture's face and ends 0.8 m from it. Turning the
        // fixture can swap the two corners, so they are sorted again below.
        var near = fixture.transform.TransformPoint(body.center + new Vector3(-body.size.X / 2f, 0f, (body.size.Z / 2f) + 0.02f));
        var far = fixture.transform.TransformPoint(body.center + new Vector3(body.size.X / 2f, 0f, (body.size.Z / 2f) + 0.8f));
        return ((MathF.Min(near.X, far.X), MathF.Min(near.Z, far.Z)), (MathF.Max(near.X, far.X), MathF.Max(near.Z, far.Z)));
    }

    // A wall's footprint grown across its thin side, into the rooms either side of it.
    private static ((float X, float Z) Min, (float X, float Z) Max) Widen(((float X, float Z) Min, (float X, float Z) Max) wall, float by)
    {
        // The longer side tells which way the wall runs. A wall 3 long in x and 0.2 thick, grown
        // by 1, stays 3 long and becomes 2.2 deep.
        var alongX = wall.Max.X - wall.Min.X > wall.Max.Z - wall.Min.Z;
        var (dx, dz) = alongX ? (0f, by) : (by, 0f);
        return ((wall.Min.X - dx, wall.Min.Z - dz), (wall.Max.X + dx, wall.Max.Z + dz));
    }

    /// <summary>
    /// Boxes that touch or sink into each other by up to 5 mm do not count, which lets fixtures
    /// stand flush. If one ends at 2 and the next begins at 1.997, then 1.997 &lt; 1.995 is false
    /// and there is no overlap.
    /// </summary>
    private static bool Overlap(((float X, float Z) Min, (float X, float Z) Max) a, ((float X, float Z) Min, (float X, float Z) Max) b) =>
        a.Min.X < b.Max.X - 0.005f && b.Min.X < a.Max.X - 0.005f && a.Min.Z < b.Max.Z - 0.005f && b.Min.Z < a.Max.Z - 0.005f;

    // Whether every point of a rectangle, sampled every 5 cm, lies on one of the floors.
    private static bool Covered(List<((float X, float Z) Min, (float X, float Z) Max)> floors, (float X, float Z) min, (float X, float Z) max)
    {
        // The step is the larger of 5 cm and a fortieth of the side, so a side of 3 m is sampled
        // every 7.5 cm. It never falls to zero, so a side of no length still ends the loop after
        // one sample. The small addition to the limit absorbs rounding.
        for (var x = min.X; x <= max.X + 1e-4f; x += MathF.Max(0.05f, (max.X - min.X) / 40f))
        {
            for (var z = min.Z; z <= max.Z + 1e-4f; z += MathF.Max(0.05f, (max.Z - min.Z) / 40f))
            {
                // Each sample may lie on a different floor, so a rectangle may span two open
                // rooms. The 1 mm margin bridges rounding at the seam between them.
                if (!floors.Any(f => x >= f.Min.X - 1e-3f && x <= f.Max.X + 1e-3f && z >= f.Min.Z - 1e-3f && z <= f.Max.Z + 1e-3f))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        // The point is brought into the collider's own space, so the comparison also holds for
        // layers of fixtures that are turned.
        var local = box.transform.InverseTransformPoint(world) - box.center;
        // Half the size is the reach from the centre, and 1 mm more lets a point lying exactly on
        // a face count as inside.
        var half = (box.size / 2f) + new Vector3(1e-3f);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}

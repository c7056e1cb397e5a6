/*
 * Checks path finding, point sampling and walking agents on the navigation mesh. Each test opens a
 * harness first and then builds the street and store of NavWorld, adding, switching or moving
 * obstacles to change what is walkable. Results are judged against the geometry itself: NavWorld
 * measures the distance from a path or an agent to the active obstacle boxes, independently of the
 * mesh's grid. The last test also measures memory and time, and writes the timings to the test
 * output.
 */
using System.Diagnostics;
using System.Numerics;
using CornerMart.Platform;
using Xunit.Abstractions;

namespace CornerMart.Tests.Platform.Navigation;

public class NavMeshTests(ITestOutputHelper output)
{
    /// <summary>
    /// The straight line between these two points runs through the middle of the entrance, so only
    /// something in the gap can block it.
    /// </summary>
    private static readonly Vector3 Outside = new(-20, 0, 0);
    private static readonly Vector3 Inside = new(0, 0, 0);

    [Fact]
    public void Paths_are_straight_where_there_is_sight_and_bend_only_at_corners_clear_of_obstacles()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(-35, 0, -25), new Vector3(-10, 0, 20), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        Assert.Equal([new Vector3(-35, 0, -25), new Vector3(-10, 0, 20)], path.corners);

        // Around a turned crate in the way, and in through the door.
        world.Obstacle("crate", new Vector3(-22, 0.5f, 0), new Vector3(4, 1, 1), yaw: 60);
        Assert.True(NavMesh.CalculatePath(new Vector3(-30, 0, 0), new Vector3(5, 0, -5), path));
        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        // The 1 mm allowance covers rounding, as a path may touch the radius limit exactly where
        // it bends.
        Assert.True(world.Clearance(path.corners) >= NavMesh.DefaultAgentRadius - 1e-3f);
        // The target was asked for at height 0; the path ends on the store floor, 0.05 m up.
        Assert.Equal(NavWorld.StoreTop, path.corners[^1].Y, 1e-4f);

        // Every bend is needed: cutting it would pass nearer an obstacle than the radius (give or take a cell).
        for (var i = 1; i < path.corners.Count - 1; i++)
        {
            // Leaves out corner i by measuring the direct line between its neighbours. If that
            // line had room to spare, the corner would be a needless bend.
            var shortcut = world.Clearance([path.corners[i - 1], path.corners[i + 1]]);
            Assert.True(shortcut < NavMesh.DefaultAgentRadius + NavMesh.CellSize, $"corner {i} of {string.Join(" ", path.corners)}");
        }
    }

    [Fact]
    public void The_2_4_metre_entrance_is_open_for_the_agent_radius_and_the_door_cells_keep_it_clear()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(Outside, Inside, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        Assert.True(world.Clearance(path.corners) >= NavMesh.DefaultAgentRadius - 1e-3f);

        // Across the gap, the walkable width is what remains after a radius on either side, in whole cells.
        var open = 0;
        // The gap runs from z -1.2 to 1.2, and a 0.3 m radius on either side leaves 1.8 m. The
        // samples at ±0.1, ±0.3, ±0.5 and ±0.7 make the 8 open ones. A 0.2 m cell centred on ±0.9
        // would reach to ±1.0, only 0.2 m from the wall, so it is closed. The tiny reach keeps a
        // closed sample from finding its neighbour.
        for (var z = -1.3f; z <= 1.3f; z += 0.2f)
        {
            if (NavMesh.SamplePosition(new Vector3(-7, 0, z), out var hit, 0.01f))
            {
                open++;
                Assert.True(world.Clearance(hit.position) >= 0.3f);
            }
        }

        Assert.Equal(8, open);
    }

    /// <summary>
    /// Each row gives a point, a reach and the expected hit, or null for none. In the wall case the
    /// wall's inner face is at x 6.9, the radius brings that to 6.6, and the last whole cell, 6.4
    /// to 6.6, has its centre at 6.5. Past the edge, the nearest centre is about 0.602 m away,
    /// which a reach of 1 covers and 0.5 does not.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3?> Samples => new()
    {
        { "on the mesh: the point itself at floor height", new Vector3(-12.34f, 5, 6.78f), 0.1f, new Vector3(-12.34f, 0, 6.78f) },
        { "on the store floor", new Vector3(1.23f, 0, -2.5f), 0.1f, new Vector3(1.23f, NavWorld.StoreTop, -2.5f) },
        { "in a wall: the nearest clear cell centre", new Vector3(6.95f, 0, 5.05f), 1f, new Vector3(6.5f, NavWorld.StoreTop, 5.1f) },
        { "past the edge, within reach", new Vector3(-40.5f, 0, 0.15f), 1f, new Vector3(-39.9f, 0, 0.1f) },
        { "past the edge, out of reach", new Vector3(-40.5f, 0, 0.15f), 0.5f, null },
        { "in the closed annex", new Vector3(10, 0, 0), 2f, null },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Sampling_finds_the_nearest_walkable_point_within_reach(string where, Vector3 point, float reach, Vector3? expected)
    {
        using var game = new GameHarness();
        NavWorld.Store();

        var found = NavMesh.SamplePosition(point, out var hit, reach);

        Assert.True(found == expected.HasValue, where);
        Assert.Equal(found, hit.hit);
        if (expected is { } position)
        {
            Assert.True(Vector3.Distance(position, hit.position) < 1e-4f, $"{where}: {hit.position}");
            // The distance is measured on the ground plane only, which is why the first case, 5 m
            // above the street, is found with a reach of 0.1.
            Assert.Equal(new Vector2(point.X - position.X, point.Z - position.Z).Length(), hit.distance, 1e-4f);
        }
    }

    /// <summary>
    /// Three ways to take the door out of the gap; each must make the mesh drop the blocked cells.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> Openings => new()
    {
        { "switched off", door => door.SetActive(false) },
        { "destroyed", EngineObject.Destroy },
        { "moved aside", door => door.transform.position = new Vector3(-10, 1, 10) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Clearing_a_blocked_entrance_opens_the_path_and_blocking_it_again_closes_it(string how, Action<GameObject> clear)
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        var door = world.Obstacle("door", new Vector3(-7, 1, 0), new Vector3(0.2f, 2, 2.4f));

        // A second door placed in advance, switched off in its build as unbought fixtures are: it counts from its
        // first activation on.
        var spare = EngineObject.Instantiate(new Template("spare door", root =>
        {
            // Switched off before the obstacle is added, so the component has not been active
            // until the test turns it on. The spare stands exactly where the first door does.
            root.SetActive(false);
            root.transform.position = new Vector3(-7, 1, 0);
            root.AddComponent<NavMeshObstacle>().size = new Vector3(0.2f, 2, 2.4f);
        }));
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(Outside, Inside, path));
        // A blocked target is no failure: CalculatePath still returns true, and only the status
        // and the last corner tell that the path stops short.
        Assert.Equal(NavMeshPathStatus.Partial, path.status);
        Assert.True(path.corners[^1].X < -7, $"a blocked path ends outside, at {path.corners[^1]}");

        clear(door);
        game.Frames(1);
        Assert.True(NavMesh.CalculatePath(Outside, Inside, path));
        Assert.True(path.status == NavMeshPathStatus.Complete, how);
        Assert.Equal(Inside with { Y = NavWorld.StoreTop }, path.corners[^1]);

        spare.SetActive(true);
        // No frame runs between switching the spare on and this query, so the mesh must notice the
        // change at the query itself.
        Assert.True(NavMesh.CalculatePath(Outside, Inside, path));
        Assert.Equal(NavMeshPathStatus.Partial, path.status);
    }

    [Fact]
    public void A_walking_agent_replans_when_a_fixture_appears_in_its_way()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        var fixture = world.Obstacle("bought shelf", new Vector3(-25, 1, 0), new Vector3(1, 2, 6));
        fixture.SetActive(false);
        var agent = NavWorld.Agent(new Vector3(-35, 0, 0));
        game.Frames(1);
        agent.SetDestination(new Vector3(-15, 0, 0));
        game.Frames(1);
        // Start and end only: the shelf is still switched off, so the way along z = 0 is straight.
        // Once on, it stands across that line from z -3 to 3.
        Assert.Equal(2, agent.path.corners.Count);

        fixture.SetActive(true);
        var least = float.PositiveInfinity;
        game.StepUntil(
            () =>
            {
                // The condition doubles as a probe: each time it is evaluated it records how near
                // the agent is to an obstacle, so the minimum covers the walk and not just its
                // end.
                least = MathF.Min(least, world.Clearance(agent.transform.position));
                return !agent.pathPending && !agent.hasPath;
            },
            timeoutSeconds: 20);

        // Compared with the agent's own radius. The detour is a little over 20 m, which at 2.2 m/s
        // fits well within the 20 s limit.
        Assert.True(least >= agent.radius - 1e-3f, $"came within {least} m of the shelf");
        Assert.Equal(-15f, agent.transform.position.X, 1e-3f);
    }

    [Fact]
    public void Switching_on_an_annex_floor_and_opening_its_wall_makes_it_reachable()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        var agent = NavWorld.Agent(Inside);
        var annex = new Vector3(11, 0, 1);
        game.Frames(1);

        Assert.True(agent.SetDestination(annex));
        // SetDestination accepts a point off the mesh and moves it to a walkable one, here on the
        // near side of the back wall at x = 7.
        Assert.True(agent.destination.X < 7, $"without the annex the target snaps inside, to {agent.destination}");

        world.annexWall.SetActive(false);
        world.annexFloor.SetActive(true);
        // Both changes are needed, the floor to stand on and the opening to get through. No frame
        // has run since, so the new destination must already be worked out on the changed mesh.
        Assert.True(agent.SetDestination(annex));
        Assert.Equal(annex with { Y = NavWorld.StoreTop }, agent.destination);
        game.StepUntil(() => !agent.pathPending && !agent.hasPath, timeoutSeconds: 10);
        Assert.Equal(NavMeshPathStatus.Complete, agent.pathStatus);
        Assert.True(Vector3.Distance(annex with { Y = NavWorld.StoreTop }, agent.transform.position) < 1e-3f);
    }

    [Fact]
    public void A_path_across_the_full_street_and_store_is_complete_keeps_its_clearance_and_allocates_nothing()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        world.annexWall.SetActive(false);
        world.annexFloor.SetActive(true);

        // A furnished store: rows of shelves, a counter, a desk, and crates in the street.
        for (var row = 0; row < 4; row++)
        {
            for (var shelf = 0; shelf < 5; shelf++)
            {
                // Shelves in a row are 2.4 m apart and 1.6 m long, leaving gaps of 0.8 m, and 0.2
                // m of that once a 0.3 m radius is taken off both sides. The aisles between rows
                // are 1.9 m wide.
                world.Obstacle($"shelf {row}.{shelf}", new Vector3(-3 + (row * 2.5f), 1, -5 + (shelf * 2.4f)), new Vector3(0.6f, 2, 1.6f));
            }
        }

        world.Obstacle("counter", new Vector3(-5, 0.5f, 3), new Vector3(1, 1, 2.5f));
        world.Obstacle("desk", new Vector3(5.5f, 0.5f, 5.5f), new Vector3(1.5f, 1, 1));
        for (var crate = 0; crate < 12; crate++)
        {
            world.Obstacle($"crate {crate}", new Vector3(-36 + (crate * 2.5f), 0.5f, -20 + (crate * 3.3f)), new Vector3(1.2f, 1, 1.2f), yaw: crate * 17);
        }

        // The far corner of the street into the annex, the street to the counter, a shelf to the exit, a stroll.
        (Vector3 From, Vector3 To)[] walks =
        [
            (new(-39, 0, -29), new(11, 0, 2)),
            (new(-25, 0, 18), new(-4.2f, 0, 3)),
            (new(3.8f, 0, 0.6f), new(-38, 0, 28)),
            (new(-30, 0, -10), new(-12, 0, 25)),
        ];
        var path = new NavMeshPath();
        foreach (var (from, to) in walks)
        {
            // Checks each walk before any timing, so that the figures below belong to complete
            // paths.
            Assert.True(NavMesh.CalculatePath(from, to, path));
            Assert.Equal(NavMeshPathStatus.Complete, path.status);
            Assert.True(world.Clearance(path.corners) >= NavMesh.DefaultAgentRadius - 1e-3f);
        }

        // Warm the code up first, so that the figures are those of a game that has been running for a while.
        const int Queries = 300;
        var clock = Stopwatch.StartNew();
        for (var i = 0; clock.ElapsedMilliseconds < 400; i++)
        {
            // Takes the walks in turn and reuses one path object, so buffers have grown to what
            // each walk needs before memory is counted.
            NavMesh.CalculatePath(walks[i % walks.Length].From, walks[i % walks.Length].To, path);
        }

        var micros = new double[walks.Length];
        var corners = new int[walks.Length];
        // Read after the result arrays are created, so that their memory is not counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var w = 0; w < walks.Length; w++)
        {
            clock.Restart();
            for (var i = 0; i < Queries; i++)
            {
                NavMesh.CalculatePath(walks[w].From, walks[w].To, path);
            }

            micros[w] = clock.Elapsed.TotalMicroseconds / Queries;
            corners[w] = path.corners.Count;
        }

        // Must come before the output below, whose strings allocate. The count is for this thread
        // only and spans all 1200 queries, 300 for each of four walks.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        for (var w = 0; w < walks.Length; w++)
        {
            output.WriteLine($"{Vector3.Distance(walks[w].From, walks[w].To):F0} m apart, {corners[w]} corners: {micros[w]:F0} us a query");
        }

        // The clock starts before the size is changed, so the figure covers the change and the
        // query that follows it. Like the other timings it is printed and not checked, as it
        // depends on the machine.
        clock.Restart();
        world.obstacles[0].size = new Vector3(0.6f, 2, 1.7f);
        NavMesh.CalculatePath(walks[0].From, walks[0].To, path);
        clock.Stop();
        output.WriteLine($"rebuild of the grid and one query: {clock.Elapsed.TotalMicroseconds:F0} us");
    }
}

/*
 * Drives a NavMeshAgent frame by frame through the scene that NavWorld.Store builds, and checks
 * what it reports and where it ends up. The tests open a GameHarness, build the scene, add the
 * agent and run one frame before giving it work. SetDestination answers at once whether the target
 * is accepted and fixes the snapped destination, but the path comes with the agent's next update.
 * That is why the tests step frames before they read the path or the remaining distance.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Navigation;

public class NavMeshAgentTests
{
    private static readonly Vector3 StreetPoint = new(-20, 0, 5);
    private static readonly Vector3 ShopPoint = new(3, 0, 3);

    /// <summary>
    /// Compares whole vectors by distance, so one tolerance covers the three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void An_agent_walks_from_the_street_through_the_entrance_and_stops_within_its_stopping_distance()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        // Turned by 45 degrees, the 3 by 1 m box reaches about 1.41 m from its centre along X and
        // Z. It spans z 1.59 to 4.41 and so lies across the direct line from the street point to
        // the door.
        world.Obstacle("turned crate", new Vector3(-13, 0.5f, 3), new Vector3(3, 1, 1), yaw: 45);
        var agent = NavWorld.Agent(StreetPoint);
        agent.stoppingDistance = 0.5f;
        game.Frames(1);

        Assert.True(agent.SetDestination(ShopPoint));
        game.Frames(1);
        var planned = agent.remainingDistance;
        // The straight line between the points is about 23.1 m long and meets x = -7 near z = 3.9,
        // where there is wall. A route through the gap at z -1.2 to 1.2 has to be longer.
        Assert.True(planned > Vector3.Distance(StreetPoint, ShopPoint), $"path of {planned} m");
        var least = float.PositiveInfinity;
        var entered = false;
        // The condition doubles as a probe: while stepping it records the closest approach and
        // checks the height, so a brush with an obstacle midway fails the test even if the agent
        // ends up in the right place. The result is a count of frames, turned into seconds further
        // down.
        var frames = game.StepUntil(
            () =>
            {
                var p = agent.transform.position;
                least = MathF.Min(least, world.Clearance(p));
                entered |= p.X > -6;
                // The floor height jumps from 0 to 0.05 where street and store meet at x = -7, and
                // the agent has to follow it without easing.
                Assert.Equal(p.X >= -7f ? NavWorld.StoreTop : 0f, p.Y, 1e-4f);
                return !agent.pathPending && agent.remainingDistance <= agent.stoppingDistance;
            },
            timeoutSeconds: 20);

        var position = agent.transform.position;
        Assert.True(entered);
        Assert.True(least >= agent.radius - 1e-3f, $"came within {least} m of an obstacle");
        // Measured in X and Z because the shop point is given at height 0, while the agent stands
        // on the store floor at 0.05.
        Assert.InRange(Vector2.Distance(new(position.X, position.Z), new(ShopPoint.X, ShopPoint.Z)), 0.45f, 0.5f + 1e-3f);
        Assert.False(agent.hasPath);
        Assert.Equal(Vector3.Zero, agent.velocity);

        // At walking speed all the way, give or take speeding up at the start and braking at the end.
        var walk = (planned - agent.stoppingDistance) / agent.speed;
        Assert.InRange(frames * GameHarness.FrameSeconds, walk, walk + 0.4f);

        // Facing the last stretch, towards the target, with no tilt.
        var forward = agent.transform.forward;
        var towards = Vector3.Normalize((ShopPoint - position) with { Y = 0 });
        // For unit vectors a dot product above 0.99 means within about 8 degrees.
        Assert.True(Vector3.Dot(forward, towards) > 0.99f, $"faces {forward}");
        Assert.Equal(0f, forward.Y, 1e-4f);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_path_is_pending_until_the_agents_next_update_and_then_measures_the_walk()
    {
        using var game = new GameHarness();
        NavWorld.Store();
        var agent = NavWorld.Agent(new Vector3(-30, 0, 0));
        game.Frames(1);

        Assert.True(agent.SetDestination(new Vector3(-20, 0, 0)));
        Assert.True(agent.pathPending);
        Assert.Equal(float.PositiveInfinity, agent.remainingDistance);
        Assert.False(agent.hasPath);

        game.Frames(1);
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.Equal(NavMeshPathStatus.Complete, agent.pathStatus);
        // The walk is 10 m in a straight line; the lower bound leaves room for a step taken in the
        // same frame that produced the path.
        Assert.InRange(agent.remainingDistance, 9.9f, 10f);
    }

    [Fact]
    public void A_target_off_the_mesh_snaps_to_the_nearest_walkable_point()
    {
        using var game = new GameHarness();
        var world = NavWorld.Store();
        world.Obstacle("counter", new Vector3(-4, 0.5f, 0), new Vector3(1, 1, 2));
        var agent = NavWorld.Agent(StreetPoint);
        game.Frames(1);

        // Beyond the street's far edge: the centre of the outermost cell, level with the target.
        Assert.True(agent.SetDestination(new Vector3(-45, 3, 0.05f)));
        Near(new Vector3(-39.9f, 0, 0.1f), agent.destination, 1e-4f);

        // Inside the counter: the nearest cell a radius clear of it, on the near side of its 1 m depth.
        Assert.True(agent.SetDestination(new Vector3(-4.3f, 0, 0.1f)));
        var snapped = agent.destination;
        // The counter's near face is at x = -4.5 and cell centres lie on odd tenths. The centre at
        // -4.7 is 0.2 m clear, less than the 0.3 m radius, so the next one at -4.9, 0.4 m clear,
        // is chosen.
        Assert.Equal(-4.9f, snapped.X, 1e-4f);
        Assert.Equal(NavWorld.StoreTop, snapped.Y, 1e-4f);
        Assert.True(world.Clearance(snapped) >= agent.radius);

        game.StepUntil(() => !agent.pathPending && !agent.hasPath, timeoutSeconds: 20);
        Near(snapped, agent.transform.position, 1e-3f);
    }

    [Fact]
    public void Time_scale_0_freezes_a_walk_that_resumes_afterwards()
    {
        using var game = new GameHarness();
        NavWorld.Store();
        var agent = NavWorld.Agent(new Vector3(-30, 0, 0));
        game.Frames(1);
        agent.SetDestination(new Vector3(-20, 0, 0));
        game.Frames(30);

        Time.timeScale = 0;
        var held = agent.transform.position;
        // The position must match exactly afterwards, so even a tiny drift while time stands still
        // fails.
        game.Frames(60);
        Assert.Equal(held, agent.transform.position);
        Assert.True(agent.hasPath);

        Time.timeScale = 1;
        game.Frames(1);
        Assert.True(agent.transform.position.X > held.X);
        game.StepUntil(() => !agent.hasPath, timeoutSeconds: 10);
        Assert.Equal(-20f, agent.transform.position.X, 1e-3f);
    }

    [Fact]
    public void A_disabled_agent_drops_its_path_stays_put_and_refuses_destinations()
    {
        using var game = new GameHarness();
        NavWorld.Store();
        var agent = NavWorld.Agent(new Vector3(-30, 0, 0));
        game.Frames(1);
        agent.SetDestination(new Vector3(-20, 0, 0));
        game.Frames(10);

        agent.enabled = false;
        var held = agent.transform.position;
        game.Frames(30);
        Assert.Equal(held, agent.transform.position);
        Assert.False(agent.hasPath);
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(-25, 0, 0)));

        agent.enabled = true;
        // No frame runs after enabling: the agent has to find its place on the mesh at once, or
        // the next SetDestination would be refused.
        Assert.True(agent.isOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(-25, 0, 0)));
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_mesh_and_refuses_points_out_of_reach()
    {
        using var game = new GameHarness();
        NavWorld.Store();
        var agent = NavWorld.Agent(new Vector3(-30, 0, 0));
        game.Frames(1);
        agent.SetDestination(new Vector3(-20, 0, 0));

        Assert.True(agent.Warp(new Vector3(2, 1, 2)));
        Assert.Equal(new Vector3(2, NavWorld.StoreTop, 2), agent.transform.position);
        // The destination set before the warp was still waiting for an update; warping has to
        // cancel it, or the agent would set off again.
        Assert.False(agent.pathPending);

        Assert.False(agent.Warp(new Vector3(-60, 0, 0)));
        Assert.Equal(new Vector3(2, NavWorld.StoreTop, 2), agent.transform.position);

        // Put off the mesh by hand, beyond reach: the agent is lost until it is put back.
        agent.transform.position = new Vector3(0, 0, 20);
        Assert.False(agent.isOnNavMesh);
        // The target itself lies on the store floor, so the refusal comes from where the agent
        // stands: the nearest street edge is 7 m away.
        Assert.False(agent.SetDestination(new Vector3(0, 0, 0)));
    }
}

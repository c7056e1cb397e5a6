/*
 * Tests how GameManager spawns customers, runs the checkout queue and pauses, in a small scene
 * built here instead of the full store. The constructor registers and loads that scene, then keeps
 * the hub, the clock and the points. Customers arrive on the hub's own timer up to a cap of two,
 * and Spawn adds more by hand where a longer queue is needed. Opening and closing are driven by
 * setting the clock's currentTime. Intervals are random, so the checks use ranges, not exact
 * times.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>A street, a clock, the points and customer templates, without the rest of the store.</summary>
public class CustomerHubTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameManager hub;
    private readonly TimeManager clock;
    private readonly PointMovementManager points;

    public CustomerHubTests()
    {
        SceneManager.Register("Hub", b => b.Step(Build));
        SceneManager.LoadScene("Hub");
        // Two frames pass before the singletons are read, so that the scene's objects exist and
        // have started.
        game.Frames(2);
        hub = GameManager.instance;
        clock = EngineObject.FindObjectOfType<TimeManager>()!;
        points = EngineObject.FindObjectOfType<PointMovementManager>()!;
    }

    public void Dispose() => game.Dispose();

    private static Transform Point(string name, float x, float z)
    {
        var t = new GameObject(name).transform;
        t.position = new Vector3(x, 0f, z);
        return t;
    }

    private static void Build()
    {
        var floor = new GameObject("Street").AddComponent<NavMeshFloor>();
        floor.transform.position = new Vector3(-20f, -0.1f, 0f);
        // The floor has to lie under all the points below, from the exit at x -39 to the checkout
        // at x -2, or agents could not walk to them.
        floor.size = new Vector3(60f, 0.2f, 70f);
        new GameObject("Sun").AddComponent<Light>();
        // The light must be created first, because it is looked up here.
        new GameObject("TimeManager").AddComponent<TimeManager>().globalLight = EngineObject.FindObjectOfType<Light>()!;
        var pm = new GameObject("Player").AddComponent<PointMovementManager>();
        pm.npcPoints = [Point("npc0", -30f, -20f), Point("npc1", -30f, 20f)];
        pm.checkoutPoint = Point("checkout", -2f, 3f);
        // Three waiting places, one fewer than the four customers of the queue test.
        pm.checkoutPositions = [Point("q0", -2f, 5f), Point("q1", -2f, 6f), Point("q2", -2f, 7f)];
        pm.destroyPoint = Point("exit", -39f, 0f);
        pm.guideNPCPoint = Point("guideNpc", -8f, 0f);
        var hub = new GameObject("GameManager").AddComponent<GameManager>();
        hub.maxCustomers = 2;
        hub.npcPrefabs = [Customer("Shopper")];
    }

    private static Template Customer(string name) => new(name, root =>
    {
        root.AddComponent<NavMeshAgent>().speed = 2.2f;
        root.AddComponent<Animator>();
        root.AddComponent<NPCController>();
    });

    /// <summary>
    /// Advances one frame at a time and notes the time whenever the number of customers grows. The
    /// count is taken at the start, so earlier customers are not reported, and it is refreshed each
    /// frame, so a departure does not hide the next arrival.
    /// </summary>
    private List<float> SpawnTimes(float seconds)
    {
        var times = new List<float>();
        var seen = hub.npcs.Count;
        for (var t = 0f; t < seconds; t += GameHarness.FrameSeconds)
        {
            game.Frames(1);
            if (hub.npcs.Count > seen)
            {
                times.Add(Time.time);
            }

            seen = hub.npcs.Count;
        }

        return times;
    }

    [Fact]
    public void Customers_come_four_to_eight_seconds_apart_up_to_the_cap()
    {
        var start = Time.time;
        // At 4 to 8 seconds apart, 40 seconds would bring at least four customers without a cap,
        // so exactly two shows that the cap holds.
        var times = SpawnTimes(40f);

        Assert.Equal(2, hub.npcs.Count);
        Assert.Equal(2, times.Count);
        // The extra 0.1 allows for arrivals being seen only at frame ends.
        Assert.InRange(times[0] - start, 4f, 8.1f);
        Assert.InRange(times[1] - times[0], 4f, 8.1f);
        Assert.All(hub.npcs, npc => Assert.Equal(NPCState.Wandering, npc.npcState));
        Assert.Contains("开始生成NPC", game.Logs.At(LogLevel.Info));
    }

    [Fact]
    public void Closing_stops_spawning_at_once_and_reopening_waits_a_full_interval()
    {
        // Just short of the shortest interval, so closing has to cancel a wait that is almost
        // over.
        game.Step(3.9f);
        clock.currentTime = 1390f;
        game.Frames(1);
        Assert.False(hub.spawnNPCed);
        Assert.Null(hub.spawnNPCsCoroutine);
        Assert.Empty(SpawnTimes(10f));

        clock.currentTime = 500f;
        var reopened = Time.time;
        // Nine seconds is longer than the longest interval, so one arrival is certain. The lower
        // bound of 4 shows that the cancelled wait was not resumed.
        var times = SpawnTimes(9f);
        Assert.NotEmpty(times);
        Assert.InRange(times[0] - reopened, 4f, 8.1f);
    }

    [Fact]
    public void Strolling_customers_stay_in_the_street_while_the_store_is_not_in_business()
    {
        game.Step(30f);
        foreach (var npc in hub.npcs)
        {
            var p = npc.transform.position;
            // The checkout at x -2 lies outside this range, so a customer heading there would fail
            // the check.
            Assert.InRange(p.X, -40.5f, -6.5f);
            Assert.InRange(p.Z, -30.5f, 30.5f);
            Assert.False(npc.isInStore);
        }
    }

    [Fact]
    public void The_queue_sends_the_head_to_pay_and_moves_everyone_up_after_each_payment()
    {
        // Two arrivals take at most about 16 seconds, so both exist by now. The cap then drops to
        // 0 so that only Spawn adds more.
        game.Step(20f);
        hub.maxCustomers = 0;
        var a = hub.npcs[0];
        var b = hub.npcs[1];
        var extra = Spawn();
        var extra2 = Spawn();

        // Customers join the queue having chosen their goods, as the shopping routine leaves them.
        foreach (var npc in new[] { a, b, extra, extra2 })
        {
            npc.SetNPCState(NPCState.WalkingToCheckout);
            hub.AddCustomer(npc);
        }

        // Adding a customer twice must not give it a second place in the queue.
        hub.AddCustomer(a);
        Assert.Equal([a, b, extra, extra2], hub.currentCustomers);
        Assert.True(hub.isCheckoutActive);
        Assert.True(a.isCheckingOut);
        Assert.True(hub.IsFirst(a));
        game.Step(30f);
        // This customer has index 2 in the queue and so waits at the place with index 2, the last
        // one there is.
        Assert.True(Vector3.Distance(points.checkoutPositions[2].position, extra.transform.position) < 0.5f, $"{extra.transform.position} {extra.npcState} {extra.navMeshAgent!.destination} {extra.navMeshAgent.isOnNavMesh} {extra.navMeshAgent.remainingDistance}");

        // Completing a payment removes the head, so the next customer becomes first and walks to
        // the checkout point itself.
        hub.CustomerCheckoutComplete();
        Assert.True(hub.IsFirst(b));
        Assert.True(b.isCheckingOut);
        Assert.True(hub.isCheckoutActive);
        game.Step(8f);
        Assert.True(Vector3.Distance(points.checkoutPoint.position, b.transform.position) < 0.5f);

        // Three calls serve the three customers left, after which the checkout must report itself
        // inactive.
        hub.CustomerCheckoutComplete();
        hub.CustomerCheckoutComplete();
        hub.CustomerCheckoutComplete();
        Assert.False(hub.isCheckoutActive);
        Assert.Empty(hub.currentCustomers);
    }

    [Fact]
    public void Removing_a_customer_that_is_not_queued_warns()
    {
        game.Step(10f);
        // A strolling customer never joined the queue, so removal must log a warning and not
        // throw.
        hub.RemoveCustomer(hub.npcs[0]);
        Assert.Contains("尝试移除不存在的客户", game.Logs.At(LogLevel.Warning));
    }

    [Fact]
    public void Pausing_freezes_customers_and_timers()
    {
        game.Step(10f);
        var npc = hub.npcs[0];
        hub.isPause = true;
        var where = npc.transform.position;
        var count = hub.npcs.Count;
        game.Step(20f);
        // Compared exactly, because not even one frame of walking may happen during the pause.
        Assert.Equal(where, npc.transform.position);
        Assert.Equal(count, hub.npcs.Count);
        hub.isPause = false;
    }

    /// <summary>
    /// Adds a customer outside the timer and the cap, from the same pool and template. Initialize
    /// supplies the hub, checkout and exit, and the customer must also go into hub.npcs to count as
    /// present.
    /// </summary>
    private NPCController Spawn()
    {
        var npc = PoolMgr.Instance.Get(hub.npcPrefabs[0], points.npcPoints[0].position, Quaternion.Identity).GetComponent<NPCController>()!;
        npc.Initialize(hub, points.checkoutPoint, points.destroyPoint);
        hub.npcs.Add(npc);
        return npc;
    }
}

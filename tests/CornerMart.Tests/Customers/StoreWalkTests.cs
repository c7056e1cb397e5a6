/*
 * Runs the store scene through the harness to check that people can get about in it. One test
 * sends a bare navigation agent from the street to a shelf front and out again; the other lets the
 * scene run and inspects the customers it spawned. Both set the Guided preference before loading
 * the store.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreWalkTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_customer_walks_from_the_street_to_a_shelf_at_the_back_and_out_again()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var points = EngineObject.FindObjectOfType<PointMovementManager>()!;
        var walker = new GameObject("Walker");
        walker.transform.position = points.npcPoints[0].position;
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 2.2f;
        agent.radius = 0.3f;
        game.Frames(1);

        // The card cabinet is the one fixture a new store owns; its front faces an aisle.
        var cabinet = GameObject.Find("卡牌柜")!;
        // The target lies 1.2 in front of the cabinet, so the agent is sent to the aisle and not
        // into the fixture.
        var shelfFront = cabinet.transform.position + (cabinet.transform.forward * 1.2f);
        Assert.True(agent.SetDestination(shelfFront));
        // Checks pathPending first, so that a distance read before the new path is ready can't end
        // the wait early.
        game.StepUntil(() => !agent.pathPending && agent.remainingDistance <= 0.1f, 60f);
        // Heights are set to zero so that just the distance along the floor counts.
        Assert.True(Vector3.Distance(new Vector3(shelfFront.X, 0f, shelfFront.Z), new Vector3(walker.transform.position.X, 0f, walker.transform.position.Z)) < 0.6f);

        Assert.True(agent.SetDestination(points.destroyPoint.position));
        game.StepUntil(() => !agent.pathPending && agent.remainingDistance <= 0.1f, 60f);
        Assert.InRange(walker.transform.position.X, -40.5f, -7f);
    }

    [Fact]
    public void In_the_store_scene_customers_appear_in_the_street_and_stroll_there_while_not_in_business()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();

        game.Step(30f);

        var hub = GameManager.instance;
        Assert.InRange(hub.npcs.Count, 3, 8);
        foreach (var npc in hub.npcs)
        {
            // The bounds on X are those of the street, so a customer who had entered the store
            // would fail.
            Assert.InRange(npc.transform.position.X, -40.5f, -6.5f);
            Assert.True(npc.GetComponent<FigureRig>() is not null);
        }

        game.AssertNoErrors();
    }
}

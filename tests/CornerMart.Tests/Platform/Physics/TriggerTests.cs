/*
 * Checks the enter, stay and exit callbacks between trigger volumes and bodies. TriggerJournal
 * components on the objects write down what they hear, and the tests compare the folded lists,
 * turning to the raw lines where repeats matter. FallThrough builds the scene that two of the
 * tests share; the third puts the trigger on the moving body itself.
 */
using System.Numerics;
using CornerMart.Platform;
using static CornerMart.Tests.Platform.PhysicsTests.PhysicsProps;

namespace CornerMart.Tests.Platform.PhysicsTests;

public class TriggerTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    // A 1 m volume at head height; a box dropped from above falls through it.
    private static (TriggerJournal zone, TriggerJournal crate, BoxCollider volume) FallThrough()
    {
        // The volume spans y from 2.5 to 3.5 and the box starts at 5, clear of it. There is no
        // floor, so the box leaves again at the bottom.
        var volume = Block("Zone", new Vector3(0f, 3f, 0f), new Vector3(1f));
        volume.isTrigger = true;
        var zone = volume.gameObject.AddComponent<TriggerJournal>();
        var crate = Crate(new Vector3(0f, 5f, 0f), edge: 0.2f).gameObject.AddComponent<TriggerJournal>();
        return (zone, crate, volume);
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_stays_and_exits_on_both_objects()
    {
        var (zone, crate, _) = FallThrough();

        game.Step(1.5f);

        Assert.Equal(["Enter Crate", "Stay Crate", "Exit Crate"], zone.Folded());
        Assert.Equal(["Enter Zone", "Stay Zone", "Exit Zone"], crate.Folded());
        // Folding hides repeats, so the raw lines are counted to show that stay is reported again
        // and again during the passage.
        Assert.True(zone.lines.Count(l => l == "Stay Crate") >= 3);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_trigger_switched_off_or_destroyed_while_touched_reports_an_exit_once(string how)
    {
        var (zone, crate, volume) = FallThrough();
        // Without gravity the box hangs in the middle of the volume, so the contact can end only
        // through the switch below.
        crate.GetComponent<Rigidbody>()!.useGravity = false;
        crate.transform.position = new Vector3(0f, 3f, 0f);
        game.Step(0.2f);
        Assert.Equal(["Enter Zone", "Stay Zone"], crate.Folded());

        switch (how)
        {
            case "disable":
                volume.enabled = false;
                break;
            case "deactivate":
                volume.gameObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(volume.gameObject);
                break;
        }

        game.Step(0.5f);

        Assert.Equal(["Enter Zone", "Stay Zone", "Exit Zone"], crate.Folded());
        // Folded would merge two exits in a row into one, so a double report shows only in the raw
        // lines.
        Assert.Equal(1, crate.lines.Count(l => l == "Exit Zone"));

        // A switched-off trigger's object is still there to hear it; a deactivated or destroyed one is not.
        Assert.Equal(how == "disable", zone.lines.Contains("Exit Crate"));
    }

    [Fact]
    public void A_box_with_its_own_trigger_hears_the_ground_it_lands_on_and_not_its_own_parts()
    {
        var ground = Floor();
        ground.tag = "Ground";
        var crate = Crate(new Vector3(0f, 1f, 0f), name: "Box");
        var sensor = crate.gameObject.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        // The sensor reaches 0.275 from the centre and the solid box 0.25, so at rest it dips
        // 0.025 into the floor and keeps touching it.
        sensor.size = new Vector3(0.55f);
        // Sits wholly inside the sensor but belongs to the same body, so it must not appear in the
        // journal.
        var good = Block("Good", Vector3.Zero, new Vector3(0.1f));
        good.transform.SetParent(crate.transform, false);
        var journal = crate.gameObject.AddComponent<TriggerJournal>();
        var tags = new List<string>();
        var listener = crate.gameObject.AddComponent<TagListener>();
        listener.seen = tags;

        game.Step(2f);

        Assert.Equal(["Enter Floor", "Stay Floor"], journal.Folded());
        // Single also fails when more than one enter arrived, whether from the floor again or from
        // the good.
        Assert.Equal("Ground", tags.Single());
        Assert.InRange(crate.transform.position.Y, 0.23f, 0.255f);
    }

    /// <summary>
    /// Records the tag where TriggerJournal records the name, and so shows that the floor's tag can
    /// be read during the callback.
    /// </summary>
    private sealed class TagListener : Behaviour
    {
        public List<string> seen = [];

        protected internal override void OnTriggerEnter(Collider other) => seen.Add(other.tag);
    }
}

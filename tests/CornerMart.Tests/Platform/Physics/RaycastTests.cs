/*
 * Checks ray and touch queries against colliders built from the shared physics props. Most tests
 * lay out Row and read it back through Names, which turns a query along AlongX into an ordered
 * list of collider names; Distance does the same for a single ray's length. xUnit makes a new
 * instance for each case, so each gets its own harness, disposed afterwards. Where an object is
 * destroyed, moved or rescaled, the test runs a frame before it casts again.
 */
using System.Numerics;
using CornerMart.Platform;
using static CornerMart.Tests.Platform.PhysicsTests.PhysicsProps;

namespace CornerMart.Tests.Platform.PhysicsTests;

public class RaycastTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask. Queries take bits, so this layer alone is 1 &lt;&lt; 9, while
    /// Block takes the index itself.
    /// </summary>
    private const int Interactable = 9;

    // Along +x from the origin: a good on layer 0 at 1 m, a shelf layer on layer 9 at 2 m, a wall at 4 m.
    private static readonly Ray AlongX = new(new Vector3(0f, 1f, 0f), Vector3.UnitX);

    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A ray meets the near face, which is the centre minus half the size: 1.1 - 0.1 = 1, 2.5 - 0.5
    /// = 2 and 4.5 - 0.5 = 4. Changing a centre or a size here shifts the distances the tests
    /// expect.
    /// </summary>
    private static void Row()
    {
        Block("Good", new Vector3(1.1f, 1f, 0f), new Vector3(0.2f));
        Block("Layer", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 0.2f, 1f), Interactable);
        Block("Wall", new Vector3(4.5f, 1f, 0f), new Vector3(1f, 3f, 3f));
    }

    /// <summary>
    /// Does no sorting of its own, so the order of the names is the order RaycastAll gave.
    /// </summary>
    private static string[] Names(float maxDistance, int mask, bool triggers = false) =>
        Physics.RaycastAll(AlongX, maxDistance, mask, triggers).Select(h => h.collider.name).ToArray();

    /// <summary>
    /// The limits 1.99 and 2.01 bracket the layer's face at 2 m, and 1.6 falls between the good and
    /// the layer. No box is on layer 3, so that mask joins to an empty string.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, 10f, "Good,Layer,Wall")]
    [InlineData(1 << Interactable, 10f, "Layer")]
    [InlineData(1 << 0, 10f, "Good,Wall")]
    [InlineData(1 << 3, 10f, "")]
    [InlineData(Physics.AllLayers, 1.6f, "Good")]
    [InlineData(Physics.AllLayers, 2.01f, "Good,Layer")]
    [InlineData(Physics.AllLayers, 1.99f, "Good")]
    public void Hits_come_nearest_first_on_the_masked_layers_within_the_distance(int mask, float maxDistance, string expected)
    {
        Row();

        Assert.Equal(expected, string.Join(",", Names(maxDistance, mask)));
    }

    [Fact]
    public void A_hit_reports_its_point_normal_distance_and_transform()
    {
        Row();

        // The good is nearer but the mask leaves it out, so the first hit is the shelf layer. Its
        // normal points back at the ray's origin.
        Assert.True(Physics.Raycast(AlongX, out var hit, 10f, 1 << Interactable));
        Assert.Equal("Layer", hit.transform.name);
        Assert.Equal(2f, hit.distance, 0.0001f);
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 0f), hit.point) < 0.0001f);
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.normal) < 0.0001f);

        // 1.5 m ends before the face at 2 m. A miss must also leave the hit without a collider.
        Assert.False(Physics.Raycast(AlongX, out var none, 1.5f, 1 << Interactable));
        Assert.Null(none.collider);
    }

    [Fact]
    public void Equal_distances_keep_registration_order_even_after_switching_off_and_on()
    {
        // First and Second fill the same space, so both are hit at 2 m and only the tie rule can
        // order them. Near's face is at 1.4 m.
        var first = Block("First", new Vector3(2.5f, 1f, 0f), new Vector3(1f));
        Block("Second", new Vector3(2.5f, 1f, 0f), new Vector3(1f));
        Block("Near", new Vector3(1.5f, 1f, 0f), new Vector3(0.2f));

        Assert.Equal(["Near", "First", "Second"], Names(10f, Physics.AllLayers));

        first.enabled = false;
        Assert.Equal(["Near", "Second"], Names(10f, Physics.AllLayers));
        // If switching on simply appended the collider, First would now come after Second. It has
        // to return to its earlier place in the tie.
        first.enabled = true;
        Assert.True(Physics.Raycast(AlongX, out var hit, 10f, Physics.AllLayers) && hit.collider.name == "Near");
        Assert.Equal(["Near", "First", "Second"], Names(10f, Physics.AllLayers));
    }

    [Fact]
    public void Deactivated_disabled_and_destroyed_colliders_are_not_hit_and_reactivated_ones_are()
    {
        Row();
        var good = GameObject.Find("Good")!;
        var layer = GameObject.Find("Layer")!.GetComponent<BoxCollider>()!;

        // Two ways of switching off are covered, the whole object and the collider alone. Both
        // must show in the very next query, with no frame between.
        good.SetActive(false);
        layer.enabled = false;
        Assert.Equal(["Wall"], Names(10f, Physics.AllLayers));

        good.SetActive(true);
        layer.enabled = true;
        Assert.Equal(["Good", "Layer", "Wall"], Names(10f, Physics.AllLayers));

        EngineObject.Destroy(good);
        game.Frames(1);
        Assert.Equal(["Layer", "Wall"], Names(10f, Physics.AllLayers));
        game.AssertNoErrors();
    }

    [Fact]
    public void Triggers_are_skipped_unless_asked_for_and_a_volume_holding_the_origin_is_not_hit()
    {
        Row();
        // The volume's face is at 2.75 m, so when triggers are asked for it sorts between the
        // layer at 2 m and the wall at 4 m.
        Block("Volume", new Vector3(3f, 1f, 0f), new Vector3(0.5f)).isTrigger = true;
        // Spans x from -0.5 to 0.5 around the ray's origin. It is solid, yet it must be missing
        // from both lists.
        Block("Around", new Vector3(0f, 1f, 0f), new Vector3(1f));

        Assert.Equal(["Good", "Layer", "Wall"], Names(10f, Physics.AllLayers));
        Assert.Equal(["Good", "Layer", "Volume", "Wall"], Names(10f, Physics.AllLayers, triggers: true));
    }

    [Fact]
    public void Volumes_have_their_size_times_their_scale_and_a_capsule_height_includes_its_caps()
    {
        // The capsule reaches from y = 0 to y = 2, so a ray from y = 4 travels 2 m. Were the caps
        // added on top of the height, it would travel only 1.75 m. From the side, 1 - 0.25 leaves
        // 0.75 m.
        var pillar = new GameObject("Pillar").AddComponent<CapsuleCollider>();
        pillar.radius = 0.25f;
        pillar.height = 2f;
        pillar.center = new Vector3(0f, 1f, 0f);
        var box = Block("Box", new Vector3(5f, 0f, 0f), new Vector3(1f));
        // The width becomes 1 * 2 = 2, which puts the near face at x = 4, 1 m from a ray starting
        // at x = 3.
        box.transform.localScale = new Vector3(2f, 1f, 1f);

        Assert.Equal(2f, Distance(new Vector3(0f, 4f, 0f), new Vector3(0f, 0f, 0f)), 0.001f);
        Assert.Equal(0.75f, Distance(new Vector3(-1f, 1f, 0f), new Vector3(0f, 1f, 0f)), 0.001f);
        Assert.Equal(1f, Distance(new Vector3(3f, 0f, 0f), new Vector3(5f, 0f, 0f)), 0.001f);

        // A box scaled to nothing must neither log an error nor keep its old extent. The 1.9 m
        // limit stops just short of the centre, 2 m away.
        box.transform.localScale = Vector3.Zero;
        game.Frames(1);
        Assert.False(Physics.Raycast(RayFrom(new Vector3(3f, 0f, 0f), new Vector3(5f, 0f, 0f)), out _, 1.9f));
        game.AssertNoErrors();
    }

    /// <summary>
    /// A miss gives NaN, which is within no tolerance of an expected distance, so the assertion
    /// fails rather than passing by chance.
    /// </summary>
    private static float Distance(Vector3 from, Vector3 towards) =>
        Physics.Raycast(RayFrom(from, towards), out var hit) ? hit.distance : float.NaN;

    [Fact]
    public void A_static_collider_moved_by_code_is_found_at_its_new_place()
    {
        Row();
        var wall = GameObject.Find("Wall")!;
        // Lets a frame pass with the wall at its first place, so that the move below changes a
        // collider the world already holds.
        game.Frames(1);

        wall.transform.position = new Vector3(0.5f, 1f, 5f);
        game.Frames(1);

        Assert.Equal(["Good", "Layer"], Names(10f, Physics.AllLayers));
        // The wall is 3 m deep around z = 5, so its near face is at 5 - 1.5 = 3.5. At z = 0 the
        // ray along x no longer meets it.
        Assert.True(Physics.Raycast(RayFrom(new Vector3(0.5f, 1f, 0f), new Vector3(0.5f, 1f, 5f)), out var hit));
        Assert.Equal("Wall", hit.collider.name);
        Assert.Equal(3.5f, hit.distance, 0.0001f);
    }

    [Fact]
    public void A_touch_reaches_every_behaviour_of_the_nearest_object_under_it()
    {
        Row();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Placed and turned like AlongX, so the middle of the screen looks at the good with the
        // shelf layer behind it.
        camera.transform.position = AlongX.origin;
        camera.transform.rotation = Transform.LookRotation(Vector3.UnitX);
        var good = GameObject.Find("Good")!;
        var journals = new[] { good.AddComponent<TriggerJournal>(), good.AddComponent<TriggerJournal>() };
        var behind = GameObject.Find("Layer")!.AddComponent<TriggerJournal>();
        // A disabled behaviour on the touched object must hear nothing, while its enabled
        // neighbour does.
        journals[1].enabled = false;
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);

        Assert.True(Physics.TouchDown(camera, centre));
        // Nothing lies under this corner, so the touch reports false and adds no second line to
        // the journal.
        Assert.False(Physics.TouchDown(camera, new Vector2(0f, Screen.height)));

        Assert.Equal(["Touch"], journals[0].lines);
        Assert.Empty(journals[1].lines);
        Assert.Empty(behind.lines);
    }
}

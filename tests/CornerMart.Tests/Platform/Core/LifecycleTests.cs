/*
 * Checks when behaviours receive Awake, OnEnable, Start, the update steps, OnDisable and
 * OnDestroy, and how objects are found. Most tests attach Probe or a small Stepper class that
 * writes its calls to a journal, run frames of 1/60 s through the harness and compare the journal.
 * Awake and OnEnable come at once on an active object, Start waits for the next frame, and
 * destruction waits for the end of the frame. A fixed step of 0.02 s does not fit in the first
 * frame, so FixedUpdate can first appear in the second.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Core;

public class LifecycleTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private sealed class Reader : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that read 0.
        /// </summary>
        public int seenInAwake = -1;

        protected internal override void Awake() => seenInAwake = GetComponent<Holder>()!.value;
    }

    private sealed class Holder : Behaviour
    {
        public int value;
    }

    [Fact]
    public void A_template_build_completes_before_any_awake()
    {
        var template = new Template("Thing", root =>
        {
            // Reader is added before the Holder it needs. Were Awake to run inside AddComponent,
            // GetComponent would find no Holder; reading 7 shows that both the component and its
            // value were in place first.
            root.AddComponent<Reader>();
            root.AddComponent<Holder>().value = 7;
        });

        var copy = EngineObject.Instantiate(template);

        Assert.Equal("Thing(Clone)", copy.name);
        Assert.Equal(7, copy.GetComponent<Reader>()!.seenInAwake);
    }

    [Fact]
    public void Awake_and_enable_run_object_by_object_then_start_waits_for_the_next_frame()
    {
        var journal = new List<string>();
        var template = new Template("Pair", root =>
        {
            var a = root.AddComponent<Probe>();
            // Label and journal are set after AddComponent, so the a.Awake entry reaches the
            // shared list only because waking waits for the builder to return.
            a.label = "a";
            a.journal = journal;
            var child = new GameObject("child");
            child.transform.SetParent(root.transform);
            var b = child.AddComponent<Probe>();
            b.label = "b";
            b.journal = journal;
            Assert.Empty(journal);
        });

        EngineObject.Instantiate(template);
        // Each object finishes both steps before the next begins, parent first; it is not every
        // Awake and then every OnEnable.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        game.Frames(1);
        // Within a frame the order is by stage instead: both Starts come before the first Update.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_built_inactive_awakes_on_its_first_activation()
    {
        var journal = new List<string>();
        var root = EngineObject.Instantiate(new Template("Fixture", r =>
        {
            var shelf = new GameObject("shelf");
            shelf.transform.SetParent(r.transform);
            // Switched off before the probe is added, so that the probe is not woken when the
            // build ends.
            shelf.SetActive(false);
            var probe = shelf.AddComponent<Probe>();
            probe.journal = journal;
        }));

        game.Frames(3);
        Assert.Empty(journal);

        root.transform.GetChild(0).gameObject.SetActive(true);
        // SetActive wakes the probe before it returns; no frame is needed.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], journal);

        root.transform.GetChild(0).gameObject.SetActive(false);
        root.transform.GetChild(0).gameObject.SetActive(true);
        // Awake happens once in a lifetime, while OnEnable repeats. Start is missing because no
        // frame has run since the activation.
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnEnable"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_a_disabled_behaviour_gets_no_update()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        game.Frames(1);

        parent.SetActive(false);
        // activeInHierarchy also depends on the parents; activeSelf is the child's own flag and
        // keeps its value.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Contains("probe.OnDisable", probe.journal);

        probe.journal.Clear();
        game.Frames(2);
        Assert.Empty(probe.journal);

        parent.SetActive(true);
        // The probe was enabled again by its parent, so this adds OnDisable at once, and the frame
        // that follows adds nothing.
        probe.enabled = false;
        game.Frames(1);
        Assert.Equal(["probe.OnEnable", "probe.OnDisable"], probe.journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disable_before_destroy()
    {
        var parent = new GameObject("parent");
        var probe = parent.AddComponent<Probe>();
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var childProbe = child.AddComponent<Probe>();
        childProbe.journal = probe.journal;
        childProbe.label = "child";
        game.Frames(1);
        probe.journal.Clear();

        EngineObject.Destroy(parent);
        // Destroy only queues the object: it stays alive and still gets the Update and LateUpdate
        // of the coming frame.
        Assert.True(EngineObject.IsAlive(parent));
        Assert.True(EngineObject.IsAlive(probe));

        game.Frames(1);
        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child));
        Assert.False(EngineObject.IsAlive(childProbe));
        // Each object is disabled and destroyed before the next, parent first. FixedUpdate is
        // filtered out because two frames, about 0.033 s, make room for one fixed step, which is
        // not the subject here.
        Assert.Equal(
            ["probe.Update", "child.Update", "probe.LateUpdate", "child.LateUpdate", "probe.OnDisable", "probe.OnDestroy", "child.OnDisable", "child.OnDestroy"],
            probe.journal.Where(s => !s.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.False(EngineObject.IsAlive(null));
    }

    // A behaviour on an inactive object (not woken) or an active one, asked to be destroyed, then something meanwhile.
    public static TheoryData<string, bool, Action<Probe>, string[]> DestroyCrossings => new()
    {
        { "never woken", false, _ => { }, [] },
        { "disabled while its destroy waits", true, p => p.enabled = false, ["probe.Awake", "probe.OnEnable", "probe.OnDisable", "probe.OnDestroy"] },
        { "not started yet", true, _ => { }, ["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate", "probe.OnDisable", "probe.OnDestroy"] },
    };

    /// <summary>
    /// Each row shows that the teardown matches what the probe went through. Never woken, it gets
    /// no call at all, not even OnDestroy. Disabled while waiting, it has its OnDisable from the
    /// setter, so destruction adds only OnDestroy, and it never starts. Left alone, it still starts
    /// and runs one whole frame before it goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(DestroyCrossings))]
    public void Destruction_runs_only_the_steps_the_behaviour_has_reached(string crossing, bool active, Action<Probe> meanwhile, string[] expected)
    {
        var holder = new GameObject(crossing);
        // Off while the probe is added, so that the next SetActive decides whether it wakes.
        holder.SetActive(false);
        var probe = holder.AddComponent<Probe>();
        holder.SetActive(active);

        EngineObject.Destroy(probe);
        meanwhile(probe);
        // The first frame carries out the destruction; the second would reveal any call made after
        // it.
        game.Frames(2);

        Assert.Equal(expected, probe.journal.Where(s => !s.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.False(EngineObject.IsAlive(probe));
    }

    [Fact]
    public void A_behaviour_added_during_update_joins_at_the_next_frame()
    {
        var host = new GameObject("host");
        var spawner = host.AddComponent<Spawner>();
        game.Frames(1);
        var spawned = spawner.spawned!;
        // The probe was added in the middle of Update, yet it gets neither Start nor the
        // LateUpdate of that same frame.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], spawned.journal);

        game.Frames(1);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.LateUpdate"], spawned.journal);
    }

    [Fact]
    public void Each_frame_step_reaches_the_behaviours_whose_type_overrides_it_in_registration_order()
    {
        var journal = new List<string>();
        T Make<T>(string label)
            where T : Stepper, new()
        {
            // Setting these after AddComponent loses nothing, since the first entry comes from
            // Start, which waits for a frame.
            var stepper = new GameObject(label).AddComponent<T>();
            (stepper.label, stepper.journal) = (label, journal);
            return stepper;
        }

        Make<Updater>("a");
        // InheritedLate declares no LateUpdate itself and gets it from LateStepper, so the lookup
        // of overrides must include base classes.
        var late = Make<InheritedLate>("b");
        late.gameObject.SetActive(false);
        Make<Stepper>("c");
        Make<Updater>("d");
        Make<FixedStepper>("e");

        game.Frames(1);
        // c overrides no update step and appears with its Start alone; b is inactive and is
        // missing altogether.
        Assert.Equal(["a.Start", "c.Start", "d.Start", "e.Start", "a.Update", "d.Update"], journal);

        journal.Clear();
        late.gameObject.SetActive(true);
        game.Frames(1);
        // The fixed step comes first, then the Start of b, held back until its object became
        // active, ahead of every Update.
        Assert.Equal(["e.FixedUpdate", "b.Start", "a.Update", "d.Update", "b.LateUpdate"], journal);
    }

    private class Stepper : Behaviour
    {
        public List<string> journal = [];
        public string label = string.Empty;

        protected internal override void Start() => journal.Add($"{label}.Start");
    }

    private sealed class Updater : Stepper
    {
        protected internal override void Update() => journal.Add($"{label}.Update");
    }

    private sealed class FixedStepper : Stepper
    {
        protected internal override void FixedUpdate() => journal.Add($"{label}.FixedUpdate");
    }

    private class LateStepper : Stepper
    {
        protected internal override void LateUpdate() => journal.Add($"{label}.LateUpdate");
    }

    private sealed class InheritedLate : LateStepper;

    private sealed class Spawner : Behaviour
    {
        public Probe? spawned;

        /// <summary>
        /// The ??= makes it spawn once, however many frames run.
        /// </summary>
        protected internal override void Update() => spawned ??= new GameObject("spawned").AddComponent<Probe>();
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        game.ExpectError("boom");
        // Registered before the good probe, so its exception comes first in the frame and would
        // cut off the probe if it were not caught.
        new GameObject("bad").AddComponent<Thrower>();
        var probe = new GameObject("good").AddComponent<Probe>();

        game.Frames(2);

        Assert.Equal(2, probe.journal.Count(s => s == "probe.Update"));
        // Two frames give two errors: a behaviour that throws is still called in the next frame.
        Assert.Equal(2, game.Errors.Count);
        Assert.Contains("boom", game.Errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Queries_find_active_objects_by_type_and_name_in_creation_order()
    {
        var first = new GameObject("one").AddComponent<Probe>();
        var hidden = new GameObject("two");
        hidden.AddComponent<Probe>();
        // The object in the middle is hidden, so the results must skip it and still keep their
        // order.
        hidden.SetActive(false);
        var third = new GameObject("three").AddComponent<Probe>();

        Assert.Same(first, EngineObject.FindObjectOfType<Probe>());
        Assert.Equal([first, third], EngineObject.FindObjectsOfType<Probe>());
        Assert.Equal(3, EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Count);
        Assert.Same(third.gameObject, GameObject.Find("three"));
        Assert.Null(GameObject.Find("two"));
    }

    [Fact]
    public void Child_component_lookups_follow_hierarchy_order_and_skip_inactive_unless_asked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.transform.SetParent(root.transform);
        var a1 = new GameObject("a1");
        a1.transform.SetParent(a.transform);
        var b = new GameObject("b");
        b.transform.SetParent(root.transform);
        var pa1 = a1.AddComponent<Probe>();
        var pb = b.AddComponent<Probe>();
        // Switches off a1 as well through its parent, though a1's own flag stays on.
        a.SetActive(false);

        Assert.Same(pb, root.GetComponentInChildren<Probe>());
        Assert.Same(pa1, root.GetComponentInChildren<Probe>(includeInactive: true));
        // The search goes down a branch before moving to the next: a1, two levels deep, comes
        // ahead of b, one level deep.
        Assert.Equal([pa1, pb], root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The upward search begins with the object itself and here finds a component on an
        // inactive one.
        Assert.Same(pa1, a1.GetComponentInParent<Probe>());
        // The probes are below root, and this search does not look down.
        Assert.Null(root.GetComponentInParent<Probe>());
    }
}

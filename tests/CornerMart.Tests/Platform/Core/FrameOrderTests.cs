/*
 * Pins the order of the stages inside one Runtime.Tick and the pacing of fixed steps. In the first
 * test probes, stage recorders, the input wrapper and the tween and scene callbacks write to one
 * shared journal, which is compared as a whole, so a step that moves, vanishes or repeats fails
 * the test. The second test counts the FixedUpdate entries of a single probe across ticks of
 * different lengths.
 */
using System.Collections;
using System.Numerics;
using CornerMart.Platform;
using CornerMart.Tests.Platform.PhysicsTests;
using CornerMart.Tests.Platform.UI;

namespace CornerMart.Tests.Platform.Core;

public class FrameOrderTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private sealed class Recorder : Probe
    {
        protected internal override void Start()
        {
            // Keeps the Start entry of Probe, which this override would otherwise replace.
            base.Start();
            StartCoroutine(EveryFrame());
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding first means nothing is written in the frame that starts the routine.
                yield return null;
                journal.Add("coroutine");
            }
        }
    }

    /// <summary>Writes what reaches it from the stages that are not behaviour steps: host messages, triggers, UI presses, touches.</summary>
    private sealed class StageRecorder : Behaviour, IHostMessageReceiver, IPointerDownHandler
    {
        public List<string> journal = [];

        public bool ReceiveHostMessage(string method)
        {
            journal.Add("host " + method);
            return true;
        }

        public void OnPointerDown(PointerEventData eventData) => journal.Add("ui press");

        protected internal override void OnTriggerStay(Collider other) => journal.Add("trigger");

        protected internal override void OnTouchDown() => journal.Add("touch down");
    }

    /// <summary>
    /// Notes the poll, then passes it on, so the scripted pointers still reach the game.
    /// </summary>
    private sealed class InputRecorder(List<string> journal, IInputSource inner) : IInputSource
    {
        public void Poll(InputReport report)
        {
            journal.Add("input");
            inner.Poll(report);
        }
    }

    private static void Record(GameObject target, List<string> journal) => target.AddComponent<StageRecorder>().journal = journal;

    [Fact]
    public void One_tick_runs_its_steps_in_the_documented_order()
    {
        var journal = new List<string>();
        Input.source = new InputRecorder(journal, game.InputScript);
        var ui = new UIFixture();
        Record(ui.Image("Panel", 0, 0, 200, 200).gameObject, journal);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.tag = "MainCamera";
        Record(PhysicsProps.Block("Target", new Vector3(0f, 0f, 5f), Vector3.One).gameObject, journal);
        var zone = PhysicsProps.Block("Zone", new Vector3(50f, 0f, 0f), Vector3.One);
        zone.isTrigger = true;
        Record(zone.gameObject, journal);
        // The crate sits inside the zone, and without gravity it stays there, so OnTriggerStay
        // fires in the measured tick. At x = 50 both are clear of the touch target.
        PhysicsProps.Crate(new Vector3(50f, 0f, 0f), name: "Visitor").useGravity = false;
        SceneManager.sceneLoaded += s => journal.Add("scene " + s.name);
        SceneManager.Register("Next", b => b.Step(() => journal.Add("build")));
        var recorder = new GameObject("rec").AddComponent<Recorder>();
        recorder.journal = journal;
        Record(recorder.gameObject, journal);
        var doomed = new GameObject("doomed").AddComponent<Probe>();
        doomed.journal = journal;
        doomed.label = "doomed";
        // Lets the first objects get past Start, so that only the newcomer still has it ahead.
        game.Frames(2);
        journal.Clear();

        var newcomer = new GameObject("newcomer").AddComponent<Probe>();
        newcomer.label = "newcomer";
        newcomer.journal = journal;
        // A duration of 0.001 s is shorter than the tick, so the tween moves and completes within
        // it.
        Tween.To(recorder, () => 0f, _ => journal.Add("tween"), 1f, 0.001f).OnComplete(() => journal.Add("tween done"));
        HostApplication.SendMessage("rec", "Ping");
        // Pointer 0 presses the UI panel; pointer 1, at the centre of the screen, touches the
        // block straight ahead of the camera.
        game.InputScript.PointerDown(new Vector2(100f, 100f), 0);
        game.InputScript.PointerDown(new Vector2(Screen.width / 2f, Screen.height / 2f), 1);
        // Both requests wait for the end of the tick: doomed still gets its updates, and is gone
        // before the scene change removes the rest.
        EngineObject.Destroy(doomed.gameObject);
        SceneManager.LoadScene("Next");
        journal.Clear();
        Runtime.Tick(0.02f);

        // newcomer has no FixedUpdate entry, because fixed steps come before its Start.
        Assert.Equal(
            [
                "input", "host Ping", "probe.FixedUpdate", "doomed.FixedUpdate", "trigger", "ui press", "touch down",
                "newcomer.Start", "probe.Update", "doomed.Update", "newcomer.Update", "coroutine", "tween", "tween done",
                "probe.LateUpdate", "doomed.LateUpdate", "newcomer.LateUpdate",
                "doomed.OnDisable", "doomed.OnDestroy",
                "probe.OnDisable", "probe.OnDestroy", "newcomer.OnDisable", "newcomer.OnDestroy", "build", "scene Next",
            ],
            journal);
    }

    [Fact]
    public void Fixed_steps_follow_game_time_and_a_long_frame_is_cut()
    {
        var probe = new GameObject("p").AddComponent<Probe>();
        game.Frames(1);
        probe.journal.Clear();

        // 1/60 s was left over from the first frame.
        Runtime.Tick(0.05f);
        // A fixed step of 0.02 s gives these counts: 1/60 + 0.05 is about 0.067 s, so 3 steps and
        // 0.007 left; the next 0.05 makes 0.057, so 2 more.
        Assert.Equal(3, probe.journal.Count(s => s == "probe.FixedUpdate"));
        Runtime.Tick(0.05f);
        Assert.Equal(5, probe.journal.Count(s => s == "probe.FixedUpdate"));

        // The 10 s are cut to 0.1 s, which adds 5 steps rather than 500.
        Runtime.Tick(10f);
        Assert.Equal(0.1f, Time.unscaledDeltaTime);
        Assert.Equal(10, probe.journal.Count(s => s == "probe.FixedUpdate"));

        Time.timeScale = 0f;
        Runtime.Tick(0.05f);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(10, probe.journal.Count(s => s == "probe.FixedUpdate"));
    }
}

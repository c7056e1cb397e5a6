/*
 * Fixes the order of the steps within one Runtime.Tick, and the number of fixed steps a frame
 * produces. The first test has stage hooks, scene events, two probes and a coroutine all write to
 * one journal, then compares a single tick with the full list. The second counts FixedUpdate lines
 * as ticks of different lengths go by.
 */
using System.Collections;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Core;

public class FrameOrderTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private sealed class Recorder : Probe
    {
        protected internal override void Start()
        {
            // The base call keeps the "probe.Start" line that this override would otherwise drop.
            base.Start();
            StartCoroutine(EveryFrame());
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before writing means the first line comes when the coroutine is
                // resumed, not when it is started.
                yield return null;
                journal.Add("coroutine");
            }
        }
    }

    [Fact]
    public void One_tick_runs_its_steps_in_the_documented_order()
    {
        var journal = new List<string>();
        Runtime.InputStage = () => journal.Add("input");
        Runtime.PhysicsStage = () => journal.Add("physics");
        Runtime.UiStage = () => journal.Add("ui");
        Runtime.TweenStage = () => journal.Add("tweens");
        SceneManager.sceneLoaded += s => journal.Add("scene " + s.name);
        SceneManager.Register("Next", b => b.Step(() => journal.Add("build")));
        var recorder = new GameObject("rec").AddComponent<Recorder>();
        recorder.journal = journal;
        var doomed = new GameObject("doomed").AddComponent<Probe>();
        doomed.journal = journal;
        doomed.label = "doomed";
        game.Frames(2);
        // Two frames get the start-up steps out of the way, so the journal holds only the tick
        // under test.
        journal.Clear();

        // Destroy and LoadScene only queue their work: doomed still gets its updates, and both
        // take effect after LateUpdate, destruction first.
        EngineObject.Destroy(doomed.gameObject);
        SceneManager.LoadScene("Next");
        Runtime.Tick(0.02f);

        Assert.Equal(
            [
                "input", "probe.FixedUpdate", "doomed.FixedUpdate", "physics", "ui",
                "probe.Update", "doomed.Update", "coroutine", "tweens",
                "probe.LateUpdate", "doomed.LateUpdate",
                "doomed.OnDisable", "doomed.OnDestroy",
                "probe.OnDisable", "probe.OnDestroy", "build", "scene Next",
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
        // With steps of 0.02 s, 1/60 + 0.05 = 0.067 s gives 3. The remainder carries over, so the
        // next tick brings the total to 0.117 s and 5 steps.
        Assert.Equal(3, probe.journal.Count(s => s == "probe.FixedUpdate"));
        Runtime.Tick(0.05f);
        Assert.Equal(5, probe.journal.Count(s => s == "probe.FixedUpdate"));

        // The 10 s frame counts as 0.1 s, making 0.217 s in all and 10 steps.
        Runtime.Tick(10f);
        Assert.Equal(0.1f, Time.unscaledDeltaTime);
        Assert.Equal(10, probe.journal.Count(s => s == "probe.FixedUpdate"));

        Time.timeScale = 0f;
        Runtime.Tick(0.05f);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(10, probe.journal.Count(s => s == "probe.FixedUpdate"));
    }
}

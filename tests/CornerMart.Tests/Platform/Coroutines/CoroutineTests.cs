/*
 * Checks when coroutines start, resume and end, counted in frames. A nested host behaviour runs
 * small routines that write a mark with the frame number at each step, and the tests step the
 * harness by a known number of frames and compare the marks. xUnit builds a new instance of the
 * class for each test, so each has its own harness, which Dispose closes. The expected numbers
 * rest on MakeHost having run frame 1 and on 60 frames to a second of game time.
 */
using System.Collections;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Coroutines;

public class CoroutineTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private sealed class Host : Behaviour
    {
        public readonly List<string> marks = [];

        public IEnumerator Waits(float seconds)
        {
            marks.Add($"begin@{Time.frameCount}");
            yield return new WaitForSeconds(seconds);
            marks.Add($"end@{Time.frameCount}");
        }

        public IEnumerator Frames()
        {
            marks.Add($"f@{Time.frameCount}");
            yield return null;
            marks.Add($"f@{Time.frameCount}");
            yield return null;
            marks.Add($"f@{Time.frameCount}");
        }

        /// <summary>
        /// Goes through three waits in turn: a condition, a routine started on its own, and an
        /// enumerator yielded directly. The last two resume their parent at different times, which
        /// the frame numbers bring out.
        /// </summary>
        public IEnumerator Outer(Func<bool> gate)
        {
            yield return new WaitUntil(gate);
            marks.Add($"gate@{Time.frameCount}");
            yield return StartCoroutine(Waits(0.1f));
            marks.Add($"after@{Time.frameCount}");
            yield return Nested();
            marks.Add($"nested-done@{Time.frameCount}");
        }

        private IEnumerator Nested()
        {
            marks.Add($"nested@{Time.frameCount}");
            yield return null;
        }
    }

    private Host MakeHost()
    {
        var host = new GameObject("host").AddComponent<Host>();
        // Without this frame the first marks would not carry frame 1, which the tests count from.
        game.Frames(1);
        return host;
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_once_a_frame()
    {
        var host = MakeHost();
        host.StartCoroutine(host.Frames());
        Assert.Equal(["f@1"], host.marks);
        game.Frames(3);
        Assert.Equal(["f@1", "f@2", "f@3"], host.marks);
    }

    /// <summary>
    /// At 60 frames a second, 2 s take 120 frames and 1.5 s take 90. A wait of 0.02 s is 1.2 frames
    /// long, so it ends on the second frame.
    /// </summary>
    [Theory]
    [InlineData(2f, 120)]
    [InlineData(1.5f, 90)]
    [InlineData(0.02f, 2)]
    public void Waiting_seconds_ends_on_the_frame_the_game_time_is_reached(float seconds, int frames)
    {
        var host = MakeHost();
        host.StartCoroutine(host.Waits(seconds));

        game.Frames(frames - 1);
        Assert.Single(host.marks);
        game.Frames(1);
        Assert.Equal($"end@{1 + frames}", host.marks[^1]);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_wait_and_resuming_continues_it()
    {
        var host = MakeHost();
        host.StartCoroutine(host.Waits(1f));
        game.Frames(30);
        Time.timeScale = 0f;
        game.Frames(600);
        Assert.Single(host.marks);

        Time.timeScale = 1f;
        // The 30 frames before the freeze count and the 600 during it do not, so these 29 make 59
        // of the 60 that 1 s needs.
        game.Frames(29);
        Assert.Single(host.marks);
        game.Frames(1);
        Assert.Equal(2, host.marks.Count);
    }

    [Fact]
    public void Routines_wait_for_conditions_other_routines_and_nested_routines()
    {
        var host = MakeHost();
        var open = false;
        var outer = host.StartCoroutine(host.Outer(() => open));
        game.Frames(5);
        Assert.Empty(host.marks);

        open = true;
        game.Frames(1);
        Assert.Equal(["gate@7", "begin@7"], host.marks);
        game.Frames(6);
        Assert.Equal(["gate@7", "begin@7", "end@13"], host.marks);
        // The started routine ended in frame 13, but its parent goes on in frame 14. The
        // enumerator yielded directly begins in that same frame, and its parent resumes in the
        // very frame it ends, 15.
        game.Frames(1);
        Assert.Equal(["gate@7", "begin@7", "end@13", "after@14", "nested@14"], host.marks);
        game.Frames(1);
        Assert.Equal("nested-done@15", host.marks[^1]);
        Assert.True(outer.isDone);
    }

    [Fact]
    public void Deactivation_destruction_and_stop_end_routines_at_their_wait()
    {
        var host = MakeHost();
        var second = new GameObject("second").AddComponent<Host>();
        var third = new GameObject("third").AddComponent<Host>();
        game.Frames(1);
        host.StartCoroutine(host.Waits(0.5f));
        second.StartCoroutine(second.Waits(0.5f));
        var stopped = third.StartCoroutine(third.Waits(0.5f));

        host.gameObject.SetActive(false);
        EngineObject.Destroy(second.gameObject);
        third.StopCoroutine(stopped);
        // Switching the object on again must not revive its routine. The 60 frames are twice the
        // 0.5 s wait, so a surviving routine would have left a second mark.
        host.gameObject.SetActive(true);
        game.Frames(60);

        Assert.Single(host.marks);
        Assert.Single(second.marks);
        Assert.Single(third.marks);
        Assert.True(stopped.isDone);
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_object_is_refused_with_a_log_line()
    {
        var host = MakeHost();
        host.gameObject.SetActive(false);
        game.ExpectError("Coroutine couldn't be started because the game object");
        // A refused start still returns a routine object, already done, and the body does not run
        // even to its first mark.
        var routine = host.StartCoroutine(host.Frames());
        Assert.True(routine.isDone);
        Assert.Empty(host.marks);
        Assert.Single(game.Errors);
    }

    [Fact]
    public void Disabling_the_behaviour_alone_keeps_its_routines_running()
    {
        var host = MakeHost();
        host.StartCoroutine(host.Frames());
        host.enabled = false;
        game.Frames(2);
        // One mark at the start and one in each of the two frames.
        Assert.Equal(3, host.marks.Count);
    }
}

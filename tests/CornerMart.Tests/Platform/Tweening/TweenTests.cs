/*
 * Pins down how tweens behave over time: easing, delay, pausing, completion, killing, failing
 * callbacks and memory use. The harness advances 60 frames per second of game time, so each
 * expected value follows from a count of frames. Callbacks write to captured counters and lists,
 * which show afterwards whether, when and how often they ran.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Tweening;

public class TweenTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static Transform Thing(string name = "thing") => new GameObject(name).transform;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The null row sets no ease and so tests the default, whose shares fit 1 - (1 - t)²: at a
    /// quarter of the time that is 1 - 0.5625 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(null, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    public void A_move_covers_its_eased_share_of_the_way_at_each_quarter_and_lands_exactly(Ease? ease, float quarter, float half, float threeQuarters)
    {
        var t = Thing();
        var start = new Vector3(1, 2, 3);
        var end = new Vector3(5.3f, 2, -1.7f);
        t.position = start;
        var tween = t.TweenMove(end, 1f);
        if (ease is { } chosen)
        {
            tween.SetEase(chosen);
        }

        // Creating a tween must not move anything; the first change comes with a frame.
        Assert.Equal(start, t.position);
        foreach (var share in new[] { quarter, half, threeQuarters })
        {
            game.Frames(15);
            Near(start + ((end - start) * share), t.position);
        }

        game.Frames(15);
        // Exact, unlike the checks on the way: the last step has to land on the end itself, with
        // no rounding left over.
        Assert.Equal(end, t.position);
    }

    [Fact]
    public void Completion_runs_once_on_the_frame_the_tween_ends_after_its_last_update()
    {
        var t = Thing();
        var journal = new List<string>();
        var tween = t.TweenMoveX(10f, 0.5f)
            .OnUpdate(() => journal.Add("update"))
            .OnComplete(() => journal.Add($"complete at x={t.position.X}"));

        // Half a second is 30 frames, so after 29 the tween has one step to go.
        game.Frames(29);
        Assert.Equal(29, journal.Count(s => s == "update"));
        Assert.True(tween.isPlaying);
        Assert.False(tween.isComplete);

        game.Frames(1);
        // On the last frame the update comes first, and the completion already sees the end
        // position.
        Assert.Equal(["update", "complete at x=10"], journal[^2..]);
        Assert.True(tween.isComplete);
        Assert.False(tween.isPlaying);

        game.Frames(30);
        // 30 updates and one completion; the 30 extra frames must add nothing.
        Assert.Equal(31, journal.Count);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_its_start_is_read_when_the_delay_ends()
    {
        var t = Thing();
        var done = 0;
        t.TweenMoveX(10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() => done++);

        game.Frames(10);
        Assert.Equal(0f, t.position.X);
        // Moved after 10 of the 15 frames of delay. The tween must start from this 4 and not from
        // the 0 it was created at, so halfway it stands at 4 + 6 / 2 = 7.
        t.position = new Vector3(4, 0, 0);
        game.Frames(5);
        Assert.Equal(4f, t.position.X, 1e-4f);

        game.Frames(15);
        Assert.Equal(7f, t.position.X, 1e-4f);
        // Brings the count to 44 frames, one short of the 45 that delay and tween take together.
        game.Frames(14);
        Assert.Equal(0, done);
        game.Frames(1);
        Assert.Equal(1, done);
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_tween_and_resuming_continues_it()
    {
        var t = Thing();
        var done = 0;
        t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        game.Frames(30);

        Time.timeScale = 0f;
        // Ten seconds of frames, far more than the tween lasts, so any time that leaked through
        // would finish it.
        game.Frames(600);
        Assert.Equal(5f, t.position.X, 1e-4f);
        Assert.Equal(0, done);

        Time.timeScale = 1f;
        game.Frames(15);
        Assert.Equal(7.5f, t.position.X, 1e-4f);
        game.Frames(14);
        Assert.Equal(0, done);
        game.Frames(1);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData("its object")]
    [InlineData("a parent of its object")]
    [InlineData("the component")]
    public void A_tween_dies_silently_with_its_target(string destroyed)
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        var value = 0f;
        var callbacks = 0;
        // The tween changes a captured number, not the probe. Only its first argument ties its
        // life to the component, and through it to the object and the parent.
        var tween = Tween.To(probe, () => value, v => value = v, 10f, 1f)
            .OnUpdate(() => callbacks++)
            .OnComplete(() => callbacks++);
        game.Frames(30);
        var valueThen = value;
        var callbacksThen = callbacks;

        EngineObject.Destroy(destroyed switch
        {
            "its object" => child,
            "a parent of its object" => parent,
            _ => probe,
        });

        // Asked before another frame runs: the tween must stop counting as playing as soon as
        // Destroy is called.
        Assert.False(tween.isPlaying);
        game.Frames(60);
        Assert.Equal(valueThen, value);
        Assert.Equal(callbacksThen, callbacks);
        Assert.False(tween.isComplete);
    }

    [Fact]
    public void A_completion_can_kill_a_tween_and_start_one_that_advances_from_the_next_frame()
    {
        var a = Thing("a");
        var b = Thing("b");
        Tween? other = null;
        Tween? next = null;
        var otherDone = false;
        // Created before the other tween, so its completion runs first on frame 30. The lambda
        // captures the variable, not its value, which is why other can be assigned further down.
        a.TweenMoveX(10f, 0.5f).OnComplete(() =>
        {
            other!.Kill();
            next = a.TweenMoveY(6f, 0.5f).SetEase(Ease.Linear);
        });
        other = b.TweenMoveX(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => otherDone = true);

        game.Frames(30);
        Assert.Equal(10f, a.position.X);
        // b stands at 29 of 30 steps, 29 × 10 / 30, so the kill stopped it before its own last
        // step in that same frame.
        Assert.Equal(29f / 3f, b.position.X, 1e-4f);
        Assert.False(otherDone);
        Assert.Equal(0f, a.position.Y);

        game.Frames(1);
        // The tween started inside the callback did not move on frame 30. Its first step comes
        // now: 6 / 30 = 0.2.
        Assert.Equal(0.2f, a.position.Y, 1e-4f);
        game.Frames(29);
        Assert.Equal(6f, a.position.Y);
        Assert.True(next!.isComplete);
        Assert.False(otherDone);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_stops_where_the_tween_is_or_with_completion_lands_it_and_calls_back_once(bool complete, float x, int calls)
    {
        var t = Thing();
        var done = 0;
        var tween = t.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        var elsewhere = Thing("elsewhere");
        var untouched = elsewhere.TweenMoveX(10f, 1f);
        game.Frames(30);

        // The count is 1 because the tween on the other object has a different target. With
        // completion the killed tween jumps from 5 to 10 and calls back once; without it, it stays
        // at 5 and never counts as complete.
        Assert.Equal(1, Tween.KillAll(t, complete));
        game.Frames(60);

        Assert.Equal(x, t.position.X, 1e-4f);
        Assert.Equal(calls, done);
        Assert.Equal(complete, tween.isComplete);
        Assert.False(tween.isPlaying);
        Assert.True(untouched.isComplete);
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_and_the_other_tweens_go_on()
    {
        game.ExpectError("callback broke");
        game.ExpectError("setter broke");
        var probe = new GameObject("p").AddComponent<Probe>();
        var t = Thing();
        t.TweenMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        var broken = Tween.To(probe, () => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 0.5f);
        var fine = Thing("fine").TweenScale(2f, 0.5f);

        game.Frames(30);

        // The setter could fail on each of 30 frames, so a total of two errors shows that its
        // tween is stopped after the first. The move still reaches 1, because its callback fails
        // only after the last step.
        Assert.Equal(2, game.Errors.Count);
        Assert.Contains(game.Errors, e => e.Contains("callback broke", StringComparison.Ordinal));
        Assert.Contains(game.Errors, e => e.Contains("setter broke", StringComparison.Ordinal));
        Assert.Equal(1f, t.position.X);
        Assert.False(broken.isPlaying);
        Assert.True(fine.isComplete);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (var i = 0; i < 20; i++)
        {
            var t = Thing($"t{i}");
            // Five seconds are 300 frames, more than the 210 run below, so these tweens are still
            // running during the whole count.
            t.TweenMove(new Vector3(i, 1, 2), 5f).SetEase(Ease.OutBounce);
            t.TweenRotate(new Vector3(0, 90, 0), 5f);
            t.TweenPunchScale(Vector3.One, 5f);
            new Sequence().Append(t.TweenLocalMoveY(3f, 2f)).AppendInterval(1f).AppendCallback(() => { }).Join(t.TweenMoveZ(1f, 2f));
        }

        // A long warm-up lets the runtime finish compiling the frame's code before counting.
        game.Frames(150);
        // Counts this thread only, so allocations made by tests running in parallel do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

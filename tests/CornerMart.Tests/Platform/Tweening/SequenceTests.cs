/*
 * Drives Sequence through a GameHarness whose frames each last a sixtieth of a second, so 0.5
 * seconds is 30 frames. The tests build a timeline from tweens, intervals and callbacks, advance
 * or kill it, then read positions and a journal of callbacks. They cover order, loss of a target,
 * forced completion and ownership of tweens.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Tweening;

public class SequenceTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Appends_run_in_order_joins_alongside_intervals_wait_and_callbacks_fire_at_their_moment()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var journal = new List<string>();
        new Sequence()
            .Append(a.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenMoveX(1f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => journal.Add($"callback@{Time.frameCount}"))
            .Append(a.TweenMoveX(3f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => journal.Add($"complete@{Time.frameCount}"));

        // Frame 15 is 0.25 seconds: halfway through the first move, and the end of the shorter one
        // joined to it.
        game.Frames(15);
        Assert.Equal(0.5f, a.position.X, 1e-4f);
        Assert.Equal(1f, b.position.X);

        // The first move takes 30 frames and the interval 15, so the callback is due on frame 45
        // and must not have fired by 44.
        game.Frames(29);
        Assert.Equal(1f, a.position.X);
        Assert.Empty(journal);
        game.Frames(1);
        Assert.Equal(["callback@45"], journal);

        // The second move reads its start when the timeline reaches it: 1, not the 0 it was made at.
        game.Frames(15);
        Assert.Equal(2f, a.position.X, 1e-4f);
        game.Frames(14);
        Assert.Single(journal);
        game.Frames(1);
        Assert.Equal(["callback@45", "complete@75"], journal);
        Assert.Equal(3f, a.position.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_dies_silently_when_a_target_it_still_needs_or_its_own_target_is_gone(bool heldTarget)
    {
        var owner = new GameObject("owner");
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var calls = 0;
        var sequence = new Sequence(owner)
            .Append(a.TweenMoveX(1f, 0.5f))
            .Append(b.TweenMoveX(1f, 0.5f))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        // The first move is still running here and the second has not begun, so destroying its
        // target shows that a target needed later also counts.
        game.Frames(10);
        var x = a.position.X;

        EngineObject.Destroy(heldTarget ? b.gameObject : owner);
        game.Frames(90);

        // The first move stops where it was, although its own target is still alive.
        Assert.Equal(x, a.position.X);
        Assert.Equal(0f, b.position.X);
        Assert.Equal(0, calls);
        Assert.False(sequence.isPlaying);
    }

    [Fact]
    public void A_callback_that_destroys_a_later_target_cancels_the_rest_even_within_one_step()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        var done = false;
        var sequence = new Sequence()
            .Append(a.TweenMoveX(1f, 0.5f))
            .AppendCallback(() => EngineObject.Destroy(b.gameObject))
            .Append(b.TweenMoveX(1f, 0.5f))
            .OnComplete(() => done = true);

        // No frame runs in this test: the kill plays the first move to its end, then the callback,
        // which destroys the target of the move that follows. The sequence has to notice that
        // midway and give up without completing.
        sequence.Kill(complete: true);

        Assert.Equal(1f, a.position.X);
        Assert.Equal(0f, b.position.X);
        Assert.False(done);
        Assert.False(sequence.isComplete);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_the_rest_of_it_in_order_at_once()
    {
        var a = new GameObject("a").transform;
        var journal = new List<string>();
        var sequence = new Sequence()
            .Append(a.TweenMoveX(2f, 0.5f).OnComplete(() => journal.Add($"x {a.position.X}")))
            .AppendCallback(() => journal.Add("callback"))
            .Append(a.TweenScale(3f, 0.5f).OnComplete(() => journal.Add($"scale {a.localScale.X}")))
            .OnComplete(() => journal.Add("complete"));
        // Ten frames leave the first move unfinished, so the kill has to land it as well as play
        // what comes after.
        game.Frames(10);

        sequence.Kill(complete: true);

        Assert.Equal(["x 2", "callback", "scale 3", "complete"], journal);
        // Further frames show that the killed sequence does not run anything a second time.
        game.Frames(60);
        Assert.Equal(4, journal.Count);
        Assert.Equal(new Vector3(2, 0, 0), a.position);
    }

    [Fact]
    public void A_tween_belongs_to_one_sequence_at_most()
    {
        var move = new GameObject("a").transform.TweenMoveX(1f, 1f);
        var first = new Sequence().Append(move);
        // The move already belongs to the first sequence, and a sequence cannot be appended to
        // itself either; both are refused with an exception.
        Assert.Throws<ArgumentException>(() => new Sequence().Append(move));
        Assert.Throws<ArgumentException>(() => first.Append(first));
    }
}

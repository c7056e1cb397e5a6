/*
 * Pins down the state an Animator holds for a figure: named floats, one-use triggers and a clock
 * scaled by speed. Each test creates its own harness and gets its animator from MakeAnimator, then
 * sets values and reads them back, with frames run between where time matters. The harness's fixed
 * frame length makes the clock values exact enough to compare.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Animation;

public class AnimatorTests
{
    private static Animator MakeAnimator(GameHarness game)
    {
        var animator = new GameObject("figure").AddComponent<Animator>();
        game.Frames(1);
        return animator;
    }

    [Fact]
    public void Floats_read_back_what_was_set_and_unknown_ones_read_0()
    {
        using var game = new GameHarness();
        var animator = MakeAnimator(game);

        animator.SetFloat("Speed", 1.5f);
        animator.SetFloat("Lean", -0.25f);
        animator.SetFloat("Speed", 0f);

        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal(-0.25f, animator.GetFloat("Lean"));
        Assert.Equal(0f, animator.GetFloat("Never set"));
        // Names are case-sensitive: "Lean" holds -0.25, while "lean" was never set and reads 0.
        Assert.Equal(0f, animator.GetFloat("lean"));
    }

    [Fact]
    public void A_trigger_is_consumed_once_and_a_reset_trigger_never_fires()
    {
        using var game = new GameHarness();
        var animator = MakeAnimator(game);

        // Setting a trigger twice does not queue two: it outlasts five frames and IsTriggerSet,
        // but the first ConsumeTrigger clears it.
        animator.SetTrigger("Look");
        animator.SetTrigger("Look");
        game.Frames(5);
        Assert.True(animator.IsTriggerSet("Look"));
        Assert.True(animator.ConsumeTrigger("Look"));
        Assert.False(animator.ConsumeTrigger("Look"));
        Assert.False(animator.IsTriggerSet("Look"));

        animator.SetTrigger("Expensive");
        animator.ResetTrigger("Expensive");
        Assert.False(animator.ConsumeTrigger("Expensive"));
    }

    [Fact]
    public void A_figure_switched_off_and_on_again_starts_from_rest()
    {
        using var game = new GameHarness();
        var animator = MakeAnimator(game);
        animator.SetFloat("Speed", 1.5f);
        animator.SetTrigger("PickUpMedium");

        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);

        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.False(animator.ConsumeTrigger("PickUpMedium"));
    }

    [Fact]
    public void The_rig_clock_runs_on_game_time_times_the_speed_and_stops_when_paused_or_switched_off()
    {
        using var game = new GameHarness();
        var animator = MakeAnimator(game);
        animator.speed = 2f;
        game.Frames(1);
        Assert.Equal(2f * GameHarness.FrameSeconds, animator.deltaTime, 1e-6f);

        Time.timeScale = 0.5f;
        // Half game time at speed 2 cancels out: 1/60 * 0.5 * 2 gives exactly one frame length.
        game.Frames(1);
        Assert.Equal(GameHarness.FrameSeconds, animator.deltaTime, 1e-6f);

        Time.timeScale = 0f;
        game.Frames(1);
        Assert.Equal(0f, animator.deltaTime);

        // Game time runs again here, so the zero that follows can only come from the animator
        // being disabled.
        Time.timeScale = 1f;
        animator.enabled = false;
        game.Frames(1);
        Assert.Equal(0f, animator.deltaTime);

        // A negative speed is stored as 0, so the clock cannot run backwards.
        animator.speed = -1f;
        Assert.Equal(0f, animator.speed);
    }
}

/*
 * Provokes errors, timeouts and failed steps on purpose and checks the exact wording the harness
 * reports for them. Most tests build a harness, cause log lines, then call Dispose by hand inside
 * an assertion, because the comparison of logged errors with declared ones runs only there.
 * Building a harness resets the runtime and redirects the log to its own capture, so it has to
 * come before any object is made or line is logged.
 */
using System.Collections;
using CornerMart.Platform;
using Xunit.Sdk;

namespace CornerMart.Tests;

/// <summary>The harness's own guards: a test cannot pass over a failure the engine logged and played on from.</summary>
public class GameHarnessTests
{
    [Theory]
    [InlineData(false, "ThrowsInUpdate on 'culprit': System.InvalidOperationException: shelf on fire")]
    [InlineData(true, "Coroutine of ThrowsInCoroutine on 'culprit' failed: System.InvalidOperationException: shelf on fire")]
    public void An_exception_inside_a_behaviour_fails_the_test_when_the_harness_is_disposed(bool inCoroutine, string reported)
    {
        var game = new GameHarness();
        var culprit = new GameObject("culprit");
        // The cast gives both branches a common type, as the two components share only their base.
        _ = inCoroutine ? culprit.AddComponent<ThrowsInCoroutine>() : (Behaviour)culprit.AddComponent<ThrowsInUpdate>();
        game.Frames(3);

        var failure = Assert.ThrowsAny<XunitException>(game.Dispose);
        Assert.Contains("error line(s) logged were not expected (declare them with ExpectError)", failure.Message, StringComparison.Ordinal);
        Assert.Contains(reported, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_declared_error_passes_and_a_declared_error_that_never_comes_fails()
    {
        var declared = new GameHarness();
        declared.ExpectError("shelf on fire");
        Log.Error("Building scene 'Store' failed: shelf on fire");
        declared.Dispose();

        // Nothing is logged under this second harness, so both declarations stay unmet. They are
        // listed in order of declaration, the predicate under its own source text, captured at the
        // call.
        var unmet = new GameHarness();
        unmet.ExpectError("shelf on fire");
        unmet.ExpectErrors(line => line.StartsWith("Box", StringComparison.Ordinal));
        var failure = Assert.ThrowsAny<XunitException>(unmet.Dispose);
        Assert.Equal("Expected but never logged: an error containing \"shelf on fire\"; line => line.StartsWith(\"Box\", StringComparison.Ordinal).", failure.Message);
    }

    [Fact]
    public void A_wait_that_times_out_names_what_it_waited_for_and_a_labelled_step_names_itself()
    {
        using var game = new GameHarness();
        var boxes = 0;

        // The condition is tested before each tick, so a limit of 30 frames means 31 checks, from
        // frame 0 to frame 30.
        var wait = Assert.ThrowsAny<XunitException>(() => game.StepUntil(() => boxes > 0, 0.5f));
        Assert.Equal("Waited 0.5 s (30 frames) for () => boxes > 0, which never held.", wait.Message);

        var until = Assert.ThrowsAny<XunitException>(() => game.Until("the box arrives", () => boxes > 0, 0.5f));
        Assert.Equal("Waited 0.5 s (30 frames) for \"the box arrives\", which never held.", until.Message);

        // Unlike a timed-out wait, whose message passes through unchanged, a failing step is
        // wrapped, with the cause kept as the inner exception.
        var step = Assert.ThrowsAny<XunitException>(() => game.Step("order a box", () => Assert.Equal(1, boxes)));
        Assert.Equal("Step \"order a box\" failed.", step.Message);
        Assert.IsType<EqualException>(step.InnerException);
    }

    [Fact]
    public void An_error_logged_inside_a_labelled_step_is_reported_under_its_label()
    {
        var game = new GameHarness();
        Log.Error("before any step");
        game.Step("stock the shelf", () =>
        {
            game.Step("open the box", () => Log.Error("the lid is stuck"));
            Log.Error("the shelf is full");
        });

        var failure = Assert.ThrowsAny<XunitException>(game.Dispose);
        Assert.EndsWith("\nbefore any step\n(during \"open the box\") the lid is stuck\n(during \"stock the shelf\") the shelf is full", failure.Message, StringComparison.Ordinal);
    }

    private sealed class ThrowsInUpdate : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("shelf on fire");
    }

    private sealed class ThrowsInCoroutine : Behaviour
    {
        protected internal override void Start() => StartCoroutine(Burn());

        private static IEnumerator Burn()
        {
            // Hands control back first, so the throw comes when the coroutine is resumed and not
            // while Start is creating it.
            yield return null;
            throw new InvalidOperationException("shelf on fire");
        }
    }
}

using System.Runtime.CompilerServices;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// Errors a test means to cause. The engine logs an exception inside a behaviour, a coroutine, a tween or a UI
/// handler as an error line and plays on, so a test that ignored the log would pass over it: every error line must
/// be one the test declared, and every declaration must be met, when the harness is disposed.
/// </summary>
public sealed partial class GameHarness
{
    private readonly List<ErrorExpectation> expectedErrors = [];

    /// <summary>Declares that the test causes error lines containing the fragment, at least one of them.</summary>
    public void ExpectError(string fragment) =>
        ExpectErrors(line => line.Contains(fragment, StringComparison.Ordinal), $"an error containing \"{fragment}\"");

    /// <summary>Declares that the test causes error lines the predicate accepts, at least one of them.</summary>
    public void ExpectErrors(Func<string, bool> accepts, [CallerArgumentExpression(nameof(accepts))] string description = "") =>
        expectedErrors.Add(new ErrorExpectation(accepts, description));

    private void AssertErrorsExpected()
    {
        var unexpected = new List<string>();
        var errors = 0;
        for (var i = 0; i < Logs.Lines.Count; i++)
        {
            var (level, message) = Logs.Lines[i];
            if (level != LogLevel.Error)
            {
                continue;
            }

            errors++;
            if (!expectedErrors.Any(e => e.Accepts(message)))
            {
                unexpected.Add(StepAt(i) is { } step ? $"(during \"{step}\") {message}" : message);
            }
        }

        var unmet = expectedErrors.Where(e => !Logs.At(LogLevel.Error).Any(e.Accepts)).Select(e => e.Description).ToList();
        if (unexpected.Count > 0)
        {
            Assert.Fail($"{unexpected.Count} of {errors} error line(s) logged were not expected (declare them with ExpectError):\n{string.Join("\n", unexpected)}");
        }

        if (unmet.Count > 0)
        {
            Assert.Fail($"Expected but never logged: {string.Join("; ", unmet)}.");
        }
    }

    private sealed record ErrorExpectation(Func<string, bool> Accepts, string Description);
}

namespace CornerMart.Tests;

/// <summary>
/// Labelled steps, for tests that read as a story: a failure inside one, and an error logged while it ran, names
/// the step it happened in.
/// </summary>
public sealed partial class GameHarness
{
    // From which log line on each step ran: a step's end hands back to the step around it (or to none).
    private readonly List<(int FirstLine, string? Label)> stepMarks = [];
    private string? currentStep;

    /// <summary>Runs one labelled step of the story; a failure inside it is reported under its label.</summary>
    public void Step(string label, Action action) =>
        Labelled(label, () =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"Step \"{label}\" failed.", e);
            }
        });

    /// <summary>Runs frames until the condition holds, as a labelled step; a timeout names the label.</summary>
    public int Until(string label, Func<bool> condition, float timeoutSeconds)
    {
        var frames = 0;
        Labelled(label, () => frames = StepUntil(condition, timeoutSeconds, $"\"{label}\""));
        return frames;
    }

    private void Labelled(string label, Action body)
    {
        var outer = currentStep;
        currentStep = label;
        stepMarks.Add((Logs.Lines.Count, label));
        try
        {
            body();
        }
        finally
        {
            currentStep = outer;
            stepMarks.Add((Logs.Lines.Count, outer));
        }
    }

    // The labelled step running when the log's line was written, if any.
    private string? StepAt(int line) => stepMarks.LastOrDefault(m => m.FirstLine <= line).Label;
}

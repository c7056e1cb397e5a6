/*
 * Checks that a walking figure sounds a step as each foot lands, and is silent while it stands or
 * the game is paused. The constructor puts in a recording audio backend, loads a scene with the
 * audio manager and only then spawns the figure. The test drives it through the Animator's Speed
 * and counts the recorded plays.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Customers.Figures;

public class FigureFootstepsTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly RecordingAudioBackend backend = new();
    private readonly FigureRig rig;

    public FigureFootstepsTests()
    {
        AudioSystem.backend = backend;
        SceneManager.Register("Main", b => b.Step(() => AudioManagerBuilder.Build()));
        SceneManager.LoadScene("Main");
        game.Frames(1);
        rig = EngineObject.Instantiate(CustomerFigures.Template(1)).GetComponent<FigureRig>()!;
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts from the whole recording on each read, so callers compare it with an earlier reading
    /// to find new steps.
    /// </summary>
    private int Steps => backend.calls.Count(c => c.StartsWith("PlayOneShot ", StringComparison.Ordinal) && c.Contains(GameSounds.CustomerStep.name, StringComparison.Ordinal));

    [Fact]
    public void A_step_sounds_as_each_foot_lands_while_walking_and_never_while_standing_or_paused()
    {
        var animator = rig.GetComponent<Animator>()!;
        game.Step(2f);
        Assert.Equal(0, Steps);

        animator.SetFloat("Speed", 1.5f);
        var landings = new List<float>();
        for (var frame = 0; frame < 180; frame++)
        {
            var before = Steps;
            game.Frames(1);
            // Stores the phase once for each step the last frame added, and nothing when it added
            // none.
            landings.AddRange(Enumerable.Repeat(rig.WalkPhase, Steps - before));
        }

        // Three seconds of the shortest look's quicker steps, each one just past a foot's landing, left and right in turn.
        Assert.InRange(landings.Count, 6, 8);
        // Even entries must follow phase 0.25 and odd ones 0.75: a second step heard at 0.76 is
        // 0.01 late and passes.
        Assert.All(landings.Select((phase, i) => phase - (i % 2 == 0 ? 0.25f : 0.75f)), late => Assert.InRange(late, 0f, 0.03f));

        Time.timeScale = 0f;
        game.Step(1f);
        Time.timeScale = 1f;
        animator.SetFloat("Speed", 0f);
        game.Step(3f);
        // The total must still equal the steps gathered in the loop, so one sounded during the
        // pause or after stopping would break it.
        Assert.Equal(landings.Count, Steps);
    }
}

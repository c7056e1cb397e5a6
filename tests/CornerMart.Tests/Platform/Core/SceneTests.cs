/*
 * Checks how SceneManager replaces one scene with another, at once or over several frames. Scenes
 * are registered as lists of build steps; a load is requested, and game.Frames carries it out at
 * the end of a frame. The tests then look up objects by name to see which scene is present.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Core;

public class SceneTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static void RegisterScene(string name, int steps)
    {
        SceneManager.Register(name, b =>
        {
            for (var i = 0; i < steps; i++)
            {
                // A for loop has one variable for all its passes, so a step run after the loop
                // would read its final value: 4 for a scene of four steps.
                var index = i;
                b.Step(() => new GameObject($"{name}-{index}").AddComponent<Probe>());
            }
        });
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_at_the_end_of_the_frame_and_keeps_survivors()
    {
        RegisterScene("A", 1);
        RegisterScene("B", 1);
        SceneManager.LoadScene("A");
        game.Frames(1);
        var survivor = new GameObject("survivor").AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(survivor.gameObject);
        var fromA = GameObject.Find("A-0")!;
        Assert.Equal("A", SceneManager.GetActiveScene().name);

        SceneManager.LoadScene("B");
        // The request alone removes nothing; the old scene lives until the frame ends.
        Assert.True(EngineObject.IsAlive(fromA));
        game.Frames(1);

        Assert.False(EngineObject.IsAlive(fromA));
        Assert.True(EngineObject.IsAlive(survivor));
        Assert.NotNull(GameObject.Find("B-0"));
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        // The survivor and B-0 are the two; a leftover A-0 would make three.
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>().Count);
    }

    [Fact]
    public void An_asynchronous_load_moves_its_progress_over_frames_and_switches_at_one()
    {
        RegisterScene("Old", 1);
        RegisterScene("Big", 4);
        SceneManager.LoadScene("Old");
        game.Frames(1);

        var operation = SceneManager.LoadSceneAsync("Big");
        var seen = new List<float>();
        while (!operation.isDone)
        {
            game.Frames(1);
            seen.Add(operation.progress);
            if (!operation.isDone)
            {
                // The new scene's objects are neither found nor awake before the switch.
                Assert.NotNull(GameObject.Find("Old-0"));
                Assert.Null(GameObject.Find("Big-0"));
            }
        }

        Assert.Equal(5, seen.Count);
        // Four steps share the first 0.9 of the progress, 0.225 each, and the fifth frame makes
        // the switch and reports 1. Zip stops at the shorter list, so the count is checked
        // separately above.
        Assert.All(seen.Zip(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 1f }), p => Assert.Equal(p.Second, p.First, 5));
        Assert.Null(GameObject.Find("Old-0"));
        var probe = GameObject.Find("Big-0")!.GetComponent<Probe>()!;
        // The switch comes too late in its frame for Start, which waits for the next.
        Assert.Equal(["probe.Awake", "probe.OnEnable"], probe.journal);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_logged_and_changes_nothing()
    {
        game.ExpectError("Nowhere");
        // The failure is logged instead of thrown. No scene was loaded before, so the active name
        // stays empty.
        SceneManager.LoadScene("Nowhere");
        game.Frames(1);
        Assert.Contains(game.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Equal(string.Empty, SceneManager.GetActiveScene().name);
    }
}

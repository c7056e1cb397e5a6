namespace CornerMart.Platform;

/// <summary>
/// Scenes by name. A load happens at the end of the frame: every object of the current scene is
/// destroyed except those kept with DontDestroyOnLoad, then the new scene's builder runs and its
/// objects wake together.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<SceneBuilder>> Builders = new(StringComparer.Ordinal);
    private static readonly Queue<SceneLoad> Requests = new();
    private static SceneLoad? inProgress;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Registers the builder of a scene.</summary>
    public static void Register(string name, Action<SceneBuilder> builder) => Builders[name] = builder;

    /// <summary>Whether a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>The scene whose objects are playing.</summary>
    public static Scene GetActiveScene() => World.ActiveScene;

    /// <summary>Switches to a scene at the end of this frame.</summary>
    public static void LoadScene(string name) => Enqueue(name, null);

    /// <summary>Builds a scene in steps over the coming frames, then switches to it.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var operation = new AsyncOperation();
        Enqueue(name, operation);
        return operation;
    }

    /// <summary>Runs the pending load's next piece of work; the runtime calls it at the end of each frame.</summary>
    internal static void ProcessPending()
    {
        if (inProgress is null && !Requests.TryDequeue(out inProgress))
        {
            return;
        }

        var load = inProgress;
        if (load.Operation is null)
        {
            // A direct load clears the old scene first, so its builder runs in an empty world.
            UnloadActive(load);
            load.RunAllSteps();
            Finish(load);
            return;
        }

        if (!load.BuildDone)
        {
            load.RunNextStep();
            return;
        }

        UnloadActive(load);
        Finish(load);
    }

    /// <summary>Forgets every scene and request; only the test harness calls it.</summary>
    internal static void Reset()
    {
        Builders.Clear();
        Requests.Clear();
        inProgress = null;
        sceneLoaded = null;
    }

    private static void Enqueue(string name, AsyncOperation? operation)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        var steps = new SceneBuilder();
        builder(steps);
        Requests.Enqueue(new SceneLoad(World.NewScene(name), steps.Steps, operation));
    }

    private static void UnloadActive(SceneLoad load)
    {
        World.DestroyScene(World.ActiveScene);
        World.Activate(load.Scene);
    }

    private static void Finish(SceneLoad load)
    {
        inProgress = null;
        load.Complete();
        sceneLoaded?.Invoke(load.Scene);
    }
}

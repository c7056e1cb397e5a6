namespace CornerMart.Platform;

/// <summary>One scene being built: its steps, how many have run, and the caller's operation when asynchronous.</summary>
internal sealed class SceneLoad(Scene scene, IReadOnlyList<Action> steps, AsyncOperation? operation)
{
    private readonly BuildBatch batch = new(scene);
    private int done;

    public Scene Scene { get; } = scene;

    public AsyncOperation? Operation { get; } = operation;

    public bool BuildDone => done >= steps.Count;

    public void RunAllSteps()
    {
        while (!BuildDone)
        {
            RunNextStep();
        }
    }

    public void RunNextStep()
    {
        World.ResumeBuild(batch);
        try
        {
            steps[done]();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{Scene.name}' failed at step {done + 1}: {e}");
        }
        finally
        {
            World.SuspendBuild(batch);
        }

        done++;
        if (Operation is not null)
        {
            Operation.progress = 0.9f * done / Math.Max(1, steps.Count);
        }
    }

    /// <summary>Wakes the scene's objects and finishes the caller's operation.</summary>
    public void Complete()
    {
        World.ResumeBuild(batch);
        World.CompleteBuild(batch);
        Operation?.Complete();
    }
}

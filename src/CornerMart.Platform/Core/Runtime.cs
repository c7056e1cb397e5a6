namespace CornerMart.Platform;

/// <summary>
/// The frame loop. <see cref="Tick"/> runs one frame, always in this order (tests pin it):
/// <list type="number">
/// <item>input snapshot from the back end;</item>
/// <item>time: unscaled delta (at most 0.1 s), scaled delta; messages the host sent since the last frame are delivered;</item>
/// <item>fixed steps of <see cref="Time.fixedDeltaTime"/> game seconds: FixedUpdate, then physics and trigger callbacks;</item>
/// <item>UI events, then touches the UI did not take go to 3D colliders;</item>
/// <item>Start for behaviours not yet started, then Update in registration order;</item>
/// <item>coroutines resume;</item>
/// <item>tweens advance and their completion callbacks run;</item>
/// <item>LateUpdate;</item>
/// <item>deferred destroys, then a pending scene switch;</item>
/// <item>the back end renders (a window) or nothing (headless): the caller's business after Tick returns.</item>
/// </list>
/// </summary>
public static class Runtime
{
    /// <summary>The length of a frame when no clock times the frames: headless runs, the pilot, the bench and tests.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private static readonly Action<Behaviour> UpdateStep = b => b.Update();
    private static readonly Action<Behaviour> LateUpdateStep = b => b.LateUpdate();
    private static readonly Action<Behaviour> FixedUpdateStep = b => b.FixedUpdate();
    private static double fixedAccumulator;

    /// <summary>How many game objects are alive (built and not yet destroyed), to watch long runs for leaks.</summary>
    public static int objectCount => World.AllObjects.Count;

    /// <summary>How many components the live game objects carry, transforms included.</summary>
    public static int componentCount
    {
        get
        {
            var objects = World.AllObjects;
            var count = 0;
            for (var i = 0; i < objects.Count; i++)
            {
                count += objects[i].Components.Count;
            }

            return count;
        }
    }

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public static void Tick(float realSeconds)
    {
        Input.TakeSnapshot();

        Time.BeginFrame(realSeconds);
        World.JoinPending();
        HostApplication.DeliverMessages();

        RunFixedSteps();

        // Touches that no UI element takes go on to the colliders under them.
        EventSystem.ProcessFrame();

        RunStarts();
        ForEachRunning(World.Behaviours.Updaters, UpdateStep);

        CoroutineScheduler.ResumeAll();

        TweenRunner.Step();

        ForEachRunning(World.Behaviours.LateUpdaters, LateUpdateStep);

        World.ProcessDestroys();
        SceneManager.ProcessPending();
    }

    /// <summary>Ends the run: every object is destroyed with its disable and destroy steps, as on quitting.</summary>
    public static void Shutdown()
    {
        Application.RaiseQuitting();
        World.DestroyScene(World.ActiveScene);
        World.DestroyScene(World.DontDestroyScene);
    }

    /// <summary>Back to a fresh runtime: no objects, scenes, routines, resources or time.</summary>
    internal static void Reset()
    {
        World.Reset();
        CoroutineScheduler.Reset();
        TweenRunner.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Time.Reset();
        GameRandom.Reset();
        RenderSettings.Reset();
        Physics.Reset();
        Screen.Reset();
        QualitySettings.Reset();
        AudioSystem.Reset();
        NavMesh.Reset();
        UIRuntime.Reset();
        HostRuntime.Reset();
        fixedAccumulator = 0;
    }

    // Game time is cut into fixed steps; what is left over waits for the next frame.
    private static void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        var step = Time.fixedDeltaTime;
        while (fixedAccumulator + 1e-9 >= step)
        {
            fixedAccumulator -= step;
            Time.inFixedStep = true;
            ForEachRunning(World.Behaviours.FixedUpdaters, FixedUpdateStep);
            PhysicsWorld.Step();
            Time.inFixedStep = false;
        }
    }

    private static void RunStarts()
    {
        var behaviours = World.Behaviours.Unstarted;
        var anyStarted = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.started && behaviour.isActiveAndEnabled)
            {
                behaviour.Reach(Lifecycle.Started);
                anyStarted = true;
                World.Guard(behaviour, behaviour.Start);
            }
        }

        if (anyStarted)
        {
            World.Behaviours.DropStarted();
        }
    }

    // Only behaviours that override the step are listed: the empty base step of the others does nothing.
    private static void ForEachRunning(List<Behaviour> behaviours, Action<Behaviour> step)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.running)
            {
                World.Guard(behaviour, step);
            }
        }
    }
}

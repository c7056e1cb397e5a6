namespace CornerMart.Platform;

/// <summary>Game and real time of the current frame. Game time is real time times <see cref="timeScale"/>.</summary>
public static class Time
{
    /// <summary>The longest real frame the game accepts; longer frames are cut so that one hitch does not jump the world.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static float scale = 1f;

    /// <summary>Game seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;

    /// <summary>Real seconds of this frame, at most <see cref="MaximumDeltaTime"/>.</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>The length of one fixed step in game seconds.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>How fast game time runs; 0 freezes every wait, tween, walk and animation.</summary>
    public static float timeScale
    {
        get => scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            scale = value;
        }
    }

    /// <summary>Game seconds since the runtime started.</summary>
    public static float time => (float)timeAsDouble;

    /// <summary>Game seconds since the runtime started, in double precision (for waits).</summary>
    public static double timeAsDouble { get; private set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Real seconds since the runtime started, in double precision.</summary>
    public static double unscaledTimeAsDouble { get; private set; }

    /// <summary>How many frames have started.</summary>
    public static int frameCount { get; private set; }

    /// <summary>Whether FixedUpdate and physics are running now.</summary>
    public static bool inFixedStep { get; internal set; }

    private static float frameDeltaTime { get; set; }

    /// <summary>Begins a frame of the given real length.</summary>
    internal static void BeginFrame(float realSeconds)
    {
        frameCount++;
        unscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        frameDeltaTime = unscaledDeltaTime * scale;
        unscaledTimeAsDouble += unscaledDeltaTime;
        timeAsDouble += frameDeltaTime;
    }

    /// <summary>Back to the start of time; only the test harness and a fresh runtime call it.</summary>
    internal static void Reset()
    {
        scale = 1f;
        fixedDeltaTime = 0.02f;
        unscaledDeltaTime = 0f;
        frameDeltaTime = 0f;
        timeAsDouble = 0;
        unscaledTimeAsDouble = 0;
        frameCount = 0;
        inFixedStep = false;
    }
}

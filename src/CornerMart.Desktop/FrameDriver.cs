using System.Diagnostics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Runs the frames of every desktop run the same way: the engine's tick, the audio, then the picture when there is a
/// window. A player's window steps by real time; every other run (headless, the pilot, the bench, the soak) steps by
/// <see cref="Runtime.FixedFrameSeconds"/>, so that a seeded run is the same game on any machine.
/// </summary>
internal sealed class FrameDriver
{
    private readonly GameWindow? window;
    private readonly Stopwatch? clock;
    private double previous;

    private FrameDriver(GameWindow? window, Stopwatch? clock)
    {
        this.window = window;
        this.clock = clock;
    }

    /// <summary>How many frames have ended.</summary>
    public int frames { get; private set; }

    /// <summary>Frames of the fixed length, shown in the window if there is one.</summary>
    public static FrameDriver Fixed(GameWindow? window = null) => new(window, null);

    /// <summary>Frames as long as the real time between them, shown in the window: a player at the window.</summary>
    public static FrameDriver RealTime(GameWindow window) => new(window, Stopwatch.StartNew());

    /// <summary>Runs a whole frame; with a path, saves its picture. Answers false when the picture could not be saved.</summary>
    public bool Step(string? screenshotPath = null)
    {
        Simulate();
        return Show(screenshotPath);
    }

    /// <summary>The first half of a frame: the engine's tick and the audio.</summary>
    public void Simulate()
    {
        if (window is not null)
        {
            // A run that plays itself plays on whether or not the window has the player's attention.
            Application.isFocused = clock is null || GameWindow.HasFocus;
        }

        Runtime.Tick(NextStep());
        AudioSystem.Update();
    }

    /// <summary>The second half: the picture, saved when a path is given, and the frame's end. Answers false when it could not be saved.</summary>
    public bool Show(string? screenshotPath = null)
    {
        var saved = window is null || window.Present(screenshotPath);
        frames++;
        if (frames == 1)
        {
            GameHost.LogFirstFrame();
        }

        return saved;
    }

    private float NextStep()
    {
        if (clock is null)
        {
            return Runtime.FixedFrameSeconds;
        }

        var now = clock.Elapsed.TotalSeconds;
        var step = (float)(now - previous);
        previous = now;
        return step;
    }
}

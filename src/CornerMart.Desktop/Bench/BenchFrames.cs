namespace CornerMart.Desktop;

/// <summary>What the bench measured of its frames: whole frames, simulation, rendering, draw calls and allocation.</summary>
internal sealed class BenchFrames(int capacity)
{
    /// <summary>Whole frames: simulation plus rendering, in milliseconds.</summary>
    public FrameSamples Frame { get; } = new(capacity);

    /// <summary>The game's step of each frame, in milliseconds.</summary>
    public FrameSamples Simulation { get; } = new(capacity);

    /// <summary>Drawing and showing each frame, in milliseconds.</summary>
    public FrameSamples Rendering { get; } = new(capacity);

    /// <summary>Draw calls of each frame.</summary>
    public FrameSamples Draws { get; } = new(capacity);

    /// <summary>Bytes allocated on the main thread over all the frames.</summary>
    public long AllocatedBytes { get; set; }

    /// <summary>Records one frame.</summary>
    public void Add(TimeSpan simulation, TimeSpan rendering, int draws)
    {
        Simulation.Add(simulation.TotalMilliseconds);
        Rendering.Add(rendering.TotalMilliseconds);
        Frame.Add((simulation + rendering).TotalMilliseconds);
        Draws.Add(draws);
    }
}

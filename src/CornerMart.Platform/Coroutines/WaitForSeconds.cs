namespace CornerMart.Platform;

/// <summary>Waits a number of seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    // Waits end within a hair of their time so that 2 s at 1/60 s steps is 120 frames, not 121.
    private const double Tolerance = 1e-6;

    private double until;

    /// <summary>The length of the wait in game seconds.</summary>
    public float seconds { get; } = seconds;

    internal override bool KeepWaiting => Time.timeAsDouble + Tolerance < until;

    internal override void Begin() => until = Time.timeAsDouble + seconds;
}

namespace CornerMart;

/// <summary>
/// A short move that an animator trigger starts. It blends in over its first fifth of a second and out over its
/// last, and in between poses the upper body over whatever the figure was doing; the legs keep walking.
/// </summary>
internal abstract class FigureGesture(string trigger, float duration)
{
    /// <summary>How long a gesture takes to blend in, and again to blend out.</summary>
    public const float BlendSeconds = 0.2f;

    /// <summary>The animator trigger that starts the gesture.</summary>
    public string Trigger { get; } = trigger;

    /// <summary>How long the gesture lasts, blends included, in animation seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>How much of the gesture shows a number of seconds after it started: 0 at both ends, 1 between the blends.</summary>
    public float WeightAt(float elapsed) => FigureCurves.Smooth(MathF.Min(elapsed, Duration - elapsed) / BlendSeconds);

    /// <summary>
    /// Writes the gesture's pose at a point of it (0 start, 1 end) over the pose the figure would have without it;
    /// what the gesture leaves alone stays as it was.
    /// </summary>
    public abstract void Pose(float progress, FigurePose pose);
}

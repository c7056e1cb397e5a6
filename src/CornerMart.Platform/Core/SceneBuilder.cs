namespace CornerMart.Platform;

/// <summary>
/// Collects the steps that build a scene. A direct load runs them all at once; an asynchronous load
/// runs one a frame so that a loading bar moves.
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<Action> steps = [];

    /// <summary>The steps in order.</summary>
    internal IReadOnlyList<Action> Steps => steps;

    /// <summary>Adds a step of the build.</summary>
    public SceneBuilder Step(Action step)
    {
        steps.Add(step);
        return this;
    }
}

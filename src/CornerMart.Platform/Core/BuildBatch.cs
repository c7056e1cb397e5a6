namespace CornerMart.Platform;

/// <summary>Components made during one build (a template copy or a scene): they wake together when it completes.</summary>
internal sealed class BuildBatch(Scene scene)
{
    /// <summary>The scene new objects of the build belong to.</summary>
    public Scene Scene { get; } = scene;

    /// <summary>The components made so far, in creation order.</summary>
    public List<Component> Pending { get; } = [];
}

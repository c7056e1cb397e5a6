namespace CornerMart.Platform;

/// <summary>A loaded (or loading) scene: a name and a handle that tells one load from the next.</summary>
public readonly record struct Scene(int handle, string name)
{
    /// <summary>Whether the scene's objects take part in the game (the active scene and the survivors' scene).</summary>
    public bool isLoaded => World.IsSceneLoaded(this);
}

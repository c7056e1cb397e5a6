using CornerMart.Platform;

namespace CornerMart;

/// <summary>Start-up of the game: fills the resource registry, registers the scenes and opens the first one.</summary>
public static class GameBoot
{
    /// <summary>Registers content (from the given folder, default next to the executable) and every scene.</summary>
    public static void Register(string? contentFolder = null)
    {
        GameArt.Register(contentFolder);
        StoreTemplates.Register();
        CatalogueContent.Register(contentFolder);
        StoreScene.Register();
    }

    /// <summary>Opens the first scene at the end of the coming frame.</summary>
    public static void Start() => SceneManager.LoadScene(StoreScene.Name);
}

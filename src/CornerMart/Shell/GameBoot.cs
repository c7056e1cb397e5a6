using CornerMart.Platform;

namespace CornerMart;

/// <summary>Start-up of the game: fills the resource registry, registers the scenes and opens the first one.</summary>
public static class GameBoot
{
    /// <summary>
    /// Registers content (from the given folder, default next to the executable) and every scene. With art in progress
    /// (see <see cref="ArtInProgress"/>) start-up has other work to overlap, so the catalogues are read ahead too.
    /// </summary>
    public static void Register(string? contentFolder = null, ArtInProgress? art = null)
    {
        GameArt.Register(contentFolder, art);
        StoreTemplates.Register();
        CatalogueContent.Register(contentFolder, readAhead: art is not null);
        LocalizationContent.Register(contentFolder);
        HealthScene.Register();
        MenuScene.Register();
        StoreScene.Register();
    }

    /// <summary>
    /// Applies the player's start-up options and opens the first scene at the end of the coming frame; whichever it
    /// is, the run then begins in the advisory scene.
    /// </summary>
    public static void Start(string firstScene = Health.SceneName)
    {
        GameSettings.ApplyAtStart();
        Health.InitializeOnFirstLoad();
        SceneManager.LoadScene(firstScene);
    }
}

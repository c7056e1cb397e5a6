using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Loading the game's own scenes into the harness.</summary>
public sealed partial class GameHarness
{
    /// <summary>Registers the game's content and scenes, loads the store scene and runs until every object has started.</summary>
    public void LoadStore()
    {
        GameBoot.Register();
        SceneManager.LoadScene(StoreScene.Name);
        Frames(2);
    }

    /// <summary>Starts the game as the desktop does, from the given first scene, and runs its first frame.</summary>
    public void Boot(string firstScene = Health.SceneName)
    {
        GameBoot.Register();
        GameBoot.Start(firstScene);
        Frames(1);
    }

    /// <summary>Waits for the main menu, presses its start button and runs until the store has started.</summary>
    public void EnterStoreFromMenu()
    {
        StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 5f);
        Frames(1);
        Click(GameObject.Find(MenuScene.StartButtonName)!.GetComponent<Button>()!);
        StepUntil(() => SceneManager.GetActiveScene().name == StoreScene.Name, 2f);
        Frames(2);
    }

    /// <summary>Loads the store scene again, as when the player comes back to it.</summary>
    public void ReloadStore()
    {
        SceneManager.LoadScene(StoreScene.Name);
        Frames(2);
    }
}

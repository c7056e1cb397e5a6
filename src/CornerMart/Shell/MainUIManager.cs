using CornerMart.Platform;

namespace CornerMart;

/// <summary>The main menu: tells the host the menu is up and starts the store behind the loading screen.</summary>
public sealed class MainUIManager : Behaviour
{
    /// <summary>The menu's start button: loads the store scene, then tells the host the game has started.</summary>
    public void GameStart()
    {
        LoadingManager.Open(StoreScene.Name);
        Bridge()?.changeState(HostState.StoreRequested);
    }

    /// <inheritdoc />
    protected override void Start() => Bridge()?.changeState(HostState.MainMenu);

    private static Constant? Bridge()
    {
        if (IsAlive(Constant.instance))
        {
            return Constant.instance;
        }

        Log.Warning("MainUIManager: 没有 Constant");
        return null;
    }
}

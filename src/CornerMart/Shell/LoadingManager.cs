using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The one scene loader of the run: shows the loading screen while a scene builds in the background and moves its
/// bar with the build. It survives scene changes; a copy made by a later scene removes its own object.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    // The load's own figure stops here until the switch: the bar is full once the data is in.
    private const float BuiltProgress = 0.9f;

    /// <summary>The single loader.</summary>
    public static LoadingManager instance = null!;

    /// <summary>The loading screen, shown while a scene loads.</summary>
    public GameObject loadingPanel = null!;

    /// <summary>The progress bar on it (0 to 1).</summary>
    public Slider loadingSlider = null!;

    private Coroutine? loading;

    /// <summary>Whether a scene is loading behind the loading screen.</summary>
    public bool isLoading => loading is not null;

    /// <summary>
    /// Loads the named scene behind the loading screen, or straight (with a warning) where no loader was made: a store
    /// entered without the menu, as in tests and the bench.
    /// </summary>
    public static void Open(string sceneName)
    {
        if (IsAlive(instance))
        {
            instance.Load(sceneName);
            return;
        }

        Log.Warning($"没有 LoadingManager，直接加载 {sceneName}");
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>Shows the loading screen and loads the named scene in the background.</summary>
    public void Load(string sceneName)
    {
        // A scene that cannot load would leave the screen up for good; a second request would load twice.
        if (!SceneManager.IsRegistered(sceneName) || isLoading)
        {
            Log.Warning($"LoadingManager: 不加载 {sceneName}（未注册或正在加载）");
            return;
        }

        loadingPanel.SetActive(true);
        loading = StartCoroutine(LoadScene(sceneName));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Singleton.Claim(ref instance, this))
        {
            DontDestroyOnLoad(gameObject);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Switching off stops the routine: the bar starts from empty next time.
        loadingSlider.value = 0f;
        loading = null;
    }

    private IEnumerator LoadScene(string sceneName)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName);
        while (!operation.isDone)
        {
            loadingSlider.value = Math.Clamp(operation.progress / BuiltProgress, 0f, 1f);
            yield return null;
        }

        loadingPanel.SetActive(false);
        loading = null;
    }
}

using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The start-up advisory scene: every run begins here, shows the advisory screen for a while on the channels that
/// want one, sets the run's language from the channel and then opens the next scene.
/// </summary>
public sealed class Health : Behaviour
{
    /// <summary>The scene every run begins with.</summary>
    public const string SceneName = "health";

    /// <summary>How long the advisory stays on screen, in seconds.</summary>
    public const float AdvisorySeconds = 3f;

    /// <summary>The advisory screen.</summary>
    public GameObject health = null!;

    /// <summary>The scene that follows the advisory (the main menu).</summary>
    public string NextScene = string.Empty;

    /// <summary>Makes the next scene load that finishes send the run to the advisory scene when it is another one.</summary>
    public static void InitializeOnFirstLoad()
    {
        void Once(Scene scene)
        {
            SceneManager.sceneLoaded -= Once;
            Initialize();
        }

        SceneManager.sceneLoaded += Once;
    }

    /// <summary>Right after the first scene has loaded: a run that opened another scene first goes to the advisory scene.</summary>
    public static void Initialize()
    {
        if (SceneManager.GetActiveScene().name != SceneName)
        {
            SceneManager.LoadScene(SceneName);
        }
    }

    /// <summary>Opens the scene that follows the advisory, without a loading screen.</summary>
    public void DownHealth() => SceneManager.LoadScene(NextScene);

    /// <inheritdoc />
    protected override void Start()
    {
        var channel = Channel();
        if (channel is ChannelNames.None or ChannelNames.Overseas or ChannelNames.HwEdu)
        {
            health.SetActive(false);
            DownHealth();
        }
        else
        {
            health.SetActive(true);
            StartCoroutine(DownHealthLater());
        }

        // Every start sets the language anew, so a language picked in the menu lasts until the next start.
        LocalizationManager.GetInstance.setLang(channel == ChannelNames.Overseas ? LocalizationManager.english : LocalizationManager.chinese);
    }

    private static string Channel()
    {
        if (IsAlive(Constant.instance))
        {
            return Constant.instance.getChannel();
        }

        Log.Warning("Health: 没有 Constant，按无渠道处理");
        return ChannelNames.None;
    }

    private IEnumerator DownHealthLater()
    {
        yield return new WaitForSeconds(AdvisorySeconds);
        DownHealth();
    }
}

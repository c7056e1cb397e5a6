/*
 * Plays the game from boot to store and checks which scenes load, how long they stay and what
 * survives between them. The constructor records the name of each loaded scene; the tests boot the
 * game, step time until a scene is active and then inspect the objects in it. EnterStore is the
 * shared way through the menu into the store. Values that steer a run, such as the test channel or
 * the stored language, must be set before Boot.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

/// <summary>The run's road through its scenes: the advisory, the main menu, the loading screen and the store.</summary>
public class SceneFlowTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly List<string> loaded = [];

    public SceneFlowTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        SceneManager.sceneLoaded += scene => loaded.Add(scene.name);
    }

    public void Dispose() => game.Dispose();

    private static string Active => SceneManager.GetActiveScene().name;

    private static GameObject Advisory => GameObject.Find("HealthScreen")!;

    /// <summary>
    /// Looked up again at each read, because a scene change replaces the objects. It throws if the
    /// menu is not up, so callers wait for that scene first.
    /// </summary>
    private static Button StartButton => GameObject.Find(MenuScene.StartButtonName)!.GetComponent<Button>()!;

    private int Count(string line) => game.Logs.At(LogLevel.Info).Count(l => l == line);

    /// <summary>
    /// Needs a booted game. The five seconds leave room for the three-second advisory, and the
    /// frame after it lets the menu settle before its button is clicked.
    /// </summary>
    private void EnterStore()
    {
        game.StepUntil(() => Active == MenuScene.Name, 5f);
        game.Frames(1);
        game.Click(StartButton);
        game.StepUntil(() => Active == StoreScene.Name, 2f);
        game.Frames(2);
    }

    /// <summary>
    /// Opening the menu first gives three loads: the menu itself, the advisory it is sent to, and
    /// the menu again.
    /// </summary>
    [Theory]
    [InlineData(Health.SceneName, "health Main")]
    [InlineData(MenuScene.Name, "Main health Main")]
    [InlineData(StoreScene.Name, "Game health Main")]
    public void Whatever_scene_opens_first_the_run_goes_through_the_advisory_to_the_menu(string first, string road)
    {
        game.Boot(first);
        // The active scene alone is not enough: when the menu opens first it is active at once, so
        // the wait also asks for as many loads as the road has names, here three.
        game.StepUntil(() => Active == MenuScene.Name && loaded.Count >= road.Split(' ').Length, 5f);
        // One more second lets a surplus load show up in the list before it is compared.
        game.Step(1f);

        Assert.Equal(road, string.Join(" ", loaded));
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("overseas", false)]
    [InlineData("hwedu", false)]
    [InlineData("oppo", true)]
    [InlineData("vivo", true)]
    [InlineData("hw", true)]
    [InlineData("pelmora", true)]
    public void The_advisory_stays_three_seconds_on_the_channels_that_want_it_and_is_skipped_on_the_others(string channel, bool advisory)
    {
        Constant.testChannel = channel;
        game.Boot();
        game.Frames(1);

        if (!advisory)
        {
            // Two frames in all are enough to reach the menu on these channels, so no part of the
            // advisory time is waited out.
            game.Frames(1);
            Assert.Equal(MenuScene.Name, Active);
            return;
        }

        Assert.True(Advisory.activeInHierarchy);
        // Stops a tenth of a second short of the limit, and the next step of 0.2 passes it. The
        // advisory is thus proved neither too short nor much too long.
        game.Step(Health.AdvisorySeconds - 0.1f);
        Assert.Equal(Health.SceneName, Active);
        game.Step(0.2f);
        Assert.Equal(MenuScene.Name, Active);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData("overseas", "zh", "en", "Start")]
    [InlineData("none", "en", "zh", "开始游戏")]
    [InlineData("hw", "en", "zh", "开始游戏")]
    public void Every_start_sets_the_language_from_the_channel_over_the_one_chosen_before(string channel, string before, string after, string startLabel)
    {
        // Each row stores the opposite of the expected language, so the result cannot be a
        // leftover of the earlier choice.
        PlayerPrefs.SetString("lang", before);
        Constant.testChannel = channel;
        game.Boot();
        game.StepUntil(() => Active == MenuScene.Name, 5f);
        game.Frames(1);

        Assert.Equal(after, PlayerPrefs.GetString("lang"));
        Assert.Equal(after, LocalizationManager.GetInstance.language);
        Assert.Equal(startLabel, StartButton.transform.Find("Text")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_bridge_and_the_audio_manager_made_in_the_first_scene_serve_every_later_one()
    {
        game.Boot();
        game.Frames(1);
        // Taken in the first scene and compared by reference later. The counts further down add
        // that the later scenes made no second copy.
        var bridge = Constant.instance;
        var audio = AudioManager.instance;

        EnterStore();

        Assert.Same(bridge, Constant.instance);
        Assert.Same(audio, AudioManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Constant>());
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        Assert.Single(EngineObject.FindObjectsOfType<RewardNode>());
    }

    [Fact]
    public void The_menu_tells_the_host_it_is_up_and_its_start_button_loads_the_store_behind_a_filling_bar()
    {
        game.Boot();
        game.StepUntil(() => Active == MenuScene.Name, 5f);
        game.Frames(1);
        Assert.Equal(1, Count("changeState1"));
        var loader = LoadingManager.instance;

        // Press and release are given a frame each, as a real click would have, and the checks
        // start right after the release.
        game.InputScript.PointerDown(StartButton.GetComponent<RectTransform>()!.screenRect.center);
        game.Frames(1);
        game.InputScript.PointerUp();
        game.Frames(1);

        // The host hears of the start at once, while the bar is still filling.
        Assert.Equal(1, Count("changeState2"));
        Assert.True(loader.loadingPanel.activeInHierarchy);
        var bar = new List<float>();
        // Samples the bar once a frame until the store is active; the line after the loop adds the
        // value it ends on.
        do
        {
            bar.Add(loader.loadingSlider.value);
            game.Frames(1);
        }
        while (Active != StoreScene.Name);
        bar.Add(loader.loadingSlider.value);

        Assert.All(bar, v => Assert.InRange(v, 0f, 1f));
        // A list equal to its own sorted copy never goes down. Equal neighbours are allowed, so
        // the bar may pause.
        Assert.Equal(bar.Order(), bar);
        Assert.Equal(1f, bar[^1], 3);
        // The panel is still allowed in the frame in which the store becomes active and must be
        // gone one frame later.
        game.Frames(1);
        Assert.False(loader.loadingPanel.activeInHierarchy);
        Assert.NotNull(PlayerPrefsManager.instance);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_loader_is_single_and_its_bar_empties_when_it_is_switched_off()
    {
        game.Boot();
        EnterStore();
        var loader = LoadingManager.instance;

        // Goes back to the menu, so that a second loader made on this visit would show in the
        // count below, which includes inactive ones.
        loader.Load(MenuScene.Name);
        game.StepUntil(() => Active == MenuScene.Name, 2f);
        game.Frames(2);

        Assert.Same(loader, LoadingManager.instance);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingManager>(includeInactive: true));
        // A value other than zero, so that the zero read afterwards must come from switching the
        // loader off.
        loader.loadingSlider.value = 0.7f;
        loader.gameObject.SetActive(false);
        Assert.Equal(0f, loader.loadingSlider.value);
    }

    [Fact]
    public void A_scene_that_is_not_there_leaves_no_loading_screen_up()
    {
        game.Boot();
        game.StepUntil(() => Active == MenuScene.Name, 5f);

        // No scene is registered under this name. The load must come to nothing: the panel is
        // hidden and the menu stays active.
        LoadingManager.instance.Load("Nowhere");
        game.Frames(2);

        Assert.False(LoadingManager.instance.loadingPanel.activeInHierarchy);
        Assert.Equal(MenuScene.Name, Active);
    }
}

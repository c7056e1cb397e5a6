/*
 * Tests the main menu's buttons: which ones appear, what the age badge shows and what a click
 * does. FakeHost stands in for the host, giving the answers set in its table and recording the
 * calls made to it. A test first adjusts those answers, pictures or preferences, then calls
 * StartMenu, which builds the bridge and the buttons and runs the frame in which they set
 * themselves up. Changes made after that frame come too late to affect which buttons are shown.
 */
using CornerMart.Platform;
using BTN = CornerMart.ButtonMgr.BTN;

namespace CornerMart.Tests.Shell.Bridge;

public class ButtonMgrTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly FakeHost host = FakeHost.Attach();

    public ButtonMgrTests()
    {
        // Default answers for tests that don't set their own: no channel, rewards on offer and an
        // age of 18, which shows the badge's text.
        host.Answers["getChannel"] = "none";
        host.Answers["getReward"] = true;
        host.Answers["getAge"] = 18;
    }

    public void Dispose()
    {
        LanguageToggle.localization = null;
        game.Dispose();
    }

    private sealed class RecordingLocalization : ILocalization
    {
        /// <summary>
        /// Keeps the languages in the order they were applied, so a repeated call would show as an
        /// extra entry.
        /// </summary>
        public readonly List<string> applied = [];

        public void setLang(string lan) => applied.Add(lan);
    }

    // The main menu: a bridge, then one button of every kind; the age badge has its "img" and "Text" parts.
    private Dictionary<BTN, ButtonMgr> StartMenu(bool isTest = false, Sprite? badgePicture = null)
    {
        // The bridge and its settings are in place before the frame below starts the buttons,
        // which depend on them.
        var bridge = new GameObject("RewardNode").AddComponent<Constant>();
        bridge.isTest = isTest;
        bridge.customerServiceAddress = "service@cornermart.test";
        var ui = new UIFixture();
        var menu = new Dictionary<BTN, ButtonMgr>();
        foreach (var kind in Enum.GetValues<BTN>())
        {
            // Buttons are 200 wide and 250 apart, so they don't overlap: kind 0 is at 100, kind 1
            // at 350.
            var manager = ui.Button(kind.ToString(), 100 + (250 * (int)kind), 100, 200, 80).gameObject.AddComponent<ButtonMgr>();
            // This name is the button's kind, not the object's name, and must be set before the
            // frame runs because it decides whether the button shows.
            manager.name = kind;
            menu[kind] = manager;
        }

        // Both parts are added before the frame runs, since the badge picks between them as it
        // starts.
        ui.Image("img", 0, 0, 80, 80, menu[BTN.AGE].transform).sprite = badgePicture;
        UIFixture.Place("Text", menu[BTN.AGE].transform, 0, 0, 80, 80).gameObject.AddComponent<Text>();
        game.Frames(1);
        return menu;
    }

    /// <summary>
    /// Lists the active buttons in the order StartMenu added them, which is the order of the enum,
    /// so the expected strings must keep that order.
    /// </summary>
    private static string Shown(Dictionary<BTN, ButtonMgr> menu) =>
        string.Join(" ", menu.Where(entry => entry.Value.gameObject.activeSelf).Select(entry => entry.Key));

    /// <summary>
    /// Finds a part even when it is switched off, which the badge tests rely on.
    /// </summary>
    private static Transform Part(ButtonMgr badge, string name) => badge.transform.Find(name)!;

    private static Sprite Picture(string name) => new(name, new Texture2D(name, 4, 4));

    /// <summary>
    /// REWARD follows the host's reward answer, while the other buttons follow the channel. Channel
    /// names are matched by case: "oppo" brings MOREGAME and KEFU, but "OPPO" brings neither.
    /// </summary>
    [Theory]
    [InlineData("none", true, "REWARD EXIT AGE")]
    [InlineData("overseas", true, "REWARD EXIT")]
    [InlineData("overseas", false, "EXIT")]
    [InlineData("oppo", false, "MOREGAME YINSI KEFU EXIT AGE")]
    [InlineData("vivo", true, "REWARD YINSI KEFU EXIT AGE")]
    [InlineData("hw", false, "YINSI EXIT AGE LANG")]
    [InlineData("hwedu", false, "YINSI KEFU EXIT AGE")]
    [InlineData("pelmora", false, "YINSI EXIT AGE")]
    [InlineData("OPPO", false, "YINSI EXIT AGE")]
    public void Each_button_shows_only_on_the_channels_that_offer_it(string channel, bool reward, string shown)
    {
        host.Answers["getChannel"] = channel;
        host.Answers["getReward"] = reward;

        var menu = StartMenu();

        Assert.Equal(shown, Shown(menu));
        // Hidden buttons must have found their Button component too, as other tests use them while
        // they are hidden.
        Assert.All(menu.Values, manager => Assert.NotNull(manager.btn));
        game.AssertNoErrors();
    }

    [Fact]
    public void In_test_mode_the_menu_shows_exit_and_the_age_text_without_asking_the_host()
    {
        var menu = StartMenu(isTest: true);

        // REWARD is missing although the host's default answer offers it, which fits with no host
        // call being made.
        Assert.Equal("EXIT AGE", Shown(menu));
        Assert.False(Part(menu[BTN.AGE], "img").gameObject.activeSelf);
        Assert.True(Part(menu[BTN.AGE], "Text").gameObject.activeSelf);
        Assert.Empty(host.Calls);
    }

    [Theory]
    [InlineData(17, "17", true)]
    [InlineData(8, null, true)]
    [InlineData(0, "0", true)]
    [InlineData(-3, null, true)]
    [InlineData(18, null, false)]
    [InlineData(21, null, false)]
    public void The_age_badge_shows_the_ratings_picture_below_eighteen_and_its_text_from_eighteen(
        int age, string? picture, bool pictureShown)
    {
        // Pictures exist for 0, 17 and the nonsense age -3; 8 has none, so its image is left without a sprite.
        foreach (var rating in new[] { "0", "17", "-3" })
        {
            // Registered before StartMenu because the badge loads its picture by this path when it
            // starts, so the path must match letter for letter.
            Resources.Register("My/Textrues/" + rating, Picture(rating));
        }

        host.Answers["getAge"] = age;

        var badge = StartMenu(badgePicture: Picture("scene"))[BTN.AGE];

        var image = Part(badge, "img").GetComponent<Image>()!;
        Assert.Equal(pictureShown, image.gameObject.activeSelf);
        Assert.Equal(!pictureShown, Part(badge, "Text").gameObject.activeSelf);
        // At 8 the scene's picture is replaced by none, so the name is null. At -3 it is null even
        // though a picture is registered, so negative ages are not looked up. At 18 the image is
        // hidden and keeps "scene".
        Assert.Equal(pictureShown ? picture : "scene", image.sprite?.name);
    }

    [Fact]
    public void A_click_calls_the_bridge_for_its_own_function_only()
    {
        var menu = StartMenu();
        var calls = new List<string>();

        foreach (var (kind, manager) in menu)
        {
            // Starting the menu has already made calls to the host, so only those added after this
            // count belong to the click.
            var before = host.Calls.Count;
            manager.btn!.onClick.Invoke();
            calls.Add($"{kind}: {string.Join(", ", host.Calls.Skip(before))}");
        }

        Assert.Equal(
            [
                "REWARD: ", "MOREGAME: moreGame()", "YINSI: clickYS()",
                "KEFU: openDialog(\"客服邮箱\", \"service@cornermart.test\")", "EXIT: exit()", "AGE: ", "LANG: ",
            ],
            calls);
    }

    [Fact]
    public void The_menus_reward_video_grants_only_a_log_line()
    {
        var menu = StartMenu(isTest: true);
        // Drops the lines logged during start-up, so the list below holds only what the click
        // logs.
        game.Logs.Clear();

        menu[BTN.REWARD].clickReward();

        // No frame runs after the click, so in test mode the reward callback must come within the
        // call itself, after "openVideo".
        Assert.Equal(["openVideo", "激励回调成功"], game.Logs.At(LogLevel.Info));
    }

    [Theory]
    [InlineData(null, false, "zh")]
    [InlineData("zh", false, "en")]
    [InlineData("en", true, "zh")]
    [InlineData("fr", true, "zh")]
    [InlineData("zh", true, "en")]
    public void Changing_the_language_turns_zh_into_en_and_anything_else_into_zh(string? stored, bool standIn, string next)
    {
        // With null the key stays unset, which covers a first change with no stored language: it
        // gives "zh", not "en".
        if (stored is not null)
        {
            PlayerPrefs.SetString("lang", stored);
        }

        var localization = new RecordingLocalization();
        LanguageToggle.localization = standIn ? localization : null;

        // The LANG button is hidden on the default channel, so its method is called directly.
        StartMenu()[BTN.LANG].changeLang();

        // Without a stand-in the switch goes through the game's own localisation manager.
        Assert.Equal(next, PlayerPrefs.GetString("lang"));
        Assert.Equal(standIn ? [next] : [], localization.applied);
        if (!standIn)
        {
            Assert.Equal(next, LocalizationManager.GetInstance.language);
        }
    }
}

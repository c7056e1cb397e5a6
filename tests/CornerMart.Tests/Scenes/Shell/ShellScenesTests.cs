/*
 * Boots the game on a chosen channel and works its first screens as a player would, by clicks and
 * keys, to check labels, channel buttons, quitting, full screen and settings. The channel is set
 * before the boot, and the tests then step the game until the menu is the active scene. Outcomes
 * are read from shared state such as the quit request, the screen mode, the stored preferences and
 * the log. Faults collects label problems instead of stopping at the first.
 */
using CornerMart.Platform;
using BTN = CornerMart.ButtonMgr.BTN;

namespace CornerMart.Tests.Scenes.Shell;

/// <summary>The advisory and menu scenes as built: their labels in both languages and the menu's channel buttons.</summary>
public class ShellScenesTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// Inactive objects are included, so labels inside closed dialogs are checked and counted as
    /// well.
    /// </summary>
    private static List<LocalizationText> Bound() => EngineObject.FindObjectsOfType<LocalizationText>(includeInactive: true);

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    private static Button StartButton => Named(MenuScene.StartButtonName);

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    // Whether a touch at the button's centre would reach it and not something over it.
    private static bool ClickReaches(Button button)
    {
        // Rectangles are brought up to date first, since the ray is cast at the button's centre on
        // screen.
        Canvas.ForceUpdateCanvases();
        var hit = EventSystem.current!.Raycast(button.GetComponent<RectTransform>()!.screenRect.center).gameObject;
        // The ray may hit a child such as the button's label, so the object that handles the click
        // is looked up from the hit and compared by identity. With a dialog on top the handler is
        // not this button.
        return ReferenceEquals(PointerHandlers.FindHandler<IPointerClickHandler>(hit), button.gameObject);
    }

    private static Text Label(string button) => GameObject.Find(button)!.transform.Find("Text")!.GetComponent<Text>()!;

    // Each label of the scene on screen in the language: the key's text, and whether it fits its element.
    private static List<string> Faults(string language)
    {
        var manager = LocalizationManager.GetInstance;
        manager.setLang(language);
        var faults = new List<string>();
        foreach (var binder in Bound())
        {
            var text = binder.GetComponent<Text>()!;
            var value = manager.GetValue(binder.key);
            // A missing or blank text is a fault of its own, and the width check is skipped
            // because there is nothing to measure.
            if (string.IsNullOrWhiteSpace(value))
            {
                faults.Add($"no '{binder.key}' on {Path(text.transform)}");
                continue;
            }

            // The value is written straight into the text, so the measurement does not depend on
            // the binder refreshing itself. Both widths below are in the text's own layout units,
            // so window scaling plays no part.
            text.text = value;
            if (text.preferredWidth > text.rectTransform.rect.width)
            {
                faults.Add($"'{value}' needs {text.preferredWidth:F0} of {text.rectTransform.rect.width:F0} on {Path(text.transform)}");
            }
        }

        return faults;
    }

    /// <summary>
    /// Sets the channel, boots, waits up to five seconds of game time for the menu, then runs one
    /// more frame before the test touches it.
    /// </summary>
    private void StartMenu(string channel)
    {
        Constant.testChannel = channel;
        game.Boot();
        game.StepUntil(() => Active == MenuScene.Name, 5f);
        game.Frames(1);
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_label_of_the_advisory_menu_and_loading_screens_exists_and_fits_on_one_line(string language)
    {
        // The oppo channel shows the advisory before the menu.
        Constant.testChannel = ChannelNames.Oppo;
        game.Boot();
        game.Frames(1);
        // Each scene's labels are counted and checked while that scene is the active one, and the
        // faults of both end up in one list.
        var advisory = Bound().Count;
        var faults = Faults(language);
        game.StepUntil(() => Active == MenuScene.Name, 5f);
        game.Frames(1);
        var menu = Bound().Count;
        faults.AddRange(Faults(language));

        // The exact counts keep the check honest: a label that lost its binder would otherwise go
        // unexamined and pass. Adding a bound label to either scene means changing them.
        Assert.Equal((5, 40), (advisory, menu));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.DoesNotContain(game.Logs.At(LogLevel.Warning), w => w.StartsWith("Localization", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("none", "EXIT AGE")]
    [InlineData("overseas", "EXIT")]
    [InlineData("oppo", "MOREGAME YINSI KEFU EXIT AGE")]
    [InlineData("hw", "YINSI LANG EXIT AGE")]
    public void The_menu_places_the_buttons_its_channel_offers(string channel, string shown)
    {
        StartMenu(channel);

        var buttons = EngineObject.FindObjectsOfType<ButtonMgr>(includeInactive: true);
        // The joined names pin the order in which the buttons are found as well as the set that is
        // switched on. On the "none" channel two of the seven are active, giving "EXIT AGE".
        Assert.Equal(shown, string.Join(" ", buttons.Where(b => b.gameObject.activeSelf).Select(b => b.name)));
        Assert.Equal(7, buttons.Count);

        // A channel without the age badge, such as "overseas", has nothing more to check.
        if (!shown.Contains("AGE", StringComparison.Ordinal))
        {
            return;
        }

        // The test mode's age answer is 18: the badge shows its text, not a picture.
        var badge = buttons.Single(b => b.name == BTN.AGE).transform;
        Assert.False(badge.Find("img")!.gameObject.activeSelf);
        Assert.True(badge.Find("Text")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_language_button_switches_the_menu_to_English_and_back()
    {
        StartMenu(ChannelNames.Hw);
        var language = GameObject.Find(BTN.LANG.ToString())!.GetComponent<Button>()!;

        // The menu starts in Chinese here, so the first click leads to English and the second
        // back. The button's label names the language it would switch to, hence 中文 while English
        // is on.
        game.Click(language);
        game.Frames(1);
        Assert.Equal("en", PlayerPrefs.GetString("lang"));
        Assert.Equal("Start", Label(MenuScene.StartButtonName).text);
        Assert.Equal("中文", Label(BTN.LANG.ToString()).text);

        game.Click(language);
        game.Frames(1);
        Assert.Equal("开始游戏", Label(MenuScene.StartButtonName).text);
    }

    [Fact]
    public void The_exit_button_quits_to_the_desktop()
    {
        StartMenu(ChannelNames.None);

        game.Click(GameObject.Find(BTN.EXIT.ToString())!.GetComponent<Button>()!);

        // Quitting shows up as a recorded request, so the test goes on running and can read the
        // exit code.
        Assert.True(Application.quitRequested);
        Assert.Equal(0, Application.exitCode);
    }

    [Fact]
    public void Esc_on_the_menu_asks_whether_to_quit_and_Esc_again_or_cancel_closes_the_question()
    {
        StartMenu(ChannelNames.None);
        var dialog = EngineObject.FindObjectOfType<QuitDialog>()!;
        Assert.False(dialog.isOpen);

        game.Key(KeyCode.Escape);
        Assert.True(dialog.isOpen);
        Assert.Equal("退出游戏？", GameObject.Find("QuitQuestion")!.GetComponent<Text>()!.text);
        // The start button lies under the open question, and a click at its centre must not get
        // through to it.
        Assert.False(ClickReaches(StartButton));
        game.Key(KeyCode.Escape);
        Assert.False(dialog.isOpen);

        // The dialog is opened afresh for each way out, because Esc and the cancel button both
        // close it. Cancel must leave no quit request behind, or the confirm check below would
        // prove nothing.
        game.Key(KeyCode.Escape);
        game.Click(Named("QuitCancelButton"));
        Assert.Equal((false, false), (dialog.isOpen, Application.quitRequested));

        game.Key(KeyCode.Escape);
        game.Click(Named("QuitConfirmButton"));
        Assert.Equal((true, 0), (Application.quitRequested, Application.exitCode));
        Assert.Contains("exit", game.Logs.At(LogLevel.Info));
    }

    [Fact]
    public void F11_on_the_menu_switches_full_screen_and_keeps_it()
    {
        StartMenu(ChannelNames.Overseas);

        game.Key(KeyCode.F11);
        // The screen mode and the stored preference are compared together, so a switch that is not
        // saved fails as well.
        Assert.Equal((true, 1), (Screen.fullScreen, PlayerPrefs.GetInt(GameSettings.FullScreenKey)));
        game.Key(KeyCode.F11);
        Assert.Equal((false, 0), (Screen.fullScreen, PlayerPrefs.GetInt(GameSettings.FullScreenKey)));
    }

    [Fact]
    public void The_menu_opens_the_settings_Esc_closes_them_before_it_asks_to_quit_and_their_quit_button_quits()
    {
        StartMenu(ChannelNames.None);
        var settings = SettingManager.instance;

        game.Click(Named("SettingsButton"));
        Assert.True(settings.isOpen);
        // Opened from the menu, the settings must leave time running at normal speed and must not
        // log "changeState4".
        Assert.Equal(1f, Time.timeScale);
        Assert.DoesNotContain("changeState4", game.Logs.At(LogLevel.Info));
        game.Click(Named("FullScreenButton"));
        Assert.Equal((true, 1), (Screen.fullScreen, PlayerPrefs.GetInt(GameSettings.FullScreenKey)));

        game.Key(KeyCode.Escape);
        // One press of Esc may act only once. If the menu reacted to the same press that closed
        // the settings, the quit question would be open here.
        Assert.Equal((false, false), (settings.isOpen, EngineObject.FindObjectOfType<QuitDialog>()!.isOpen));

        game.Click(Named("SettingsButton"));
        // The settings' own quit button requests the quit at once, with no question in between.
        game.Click(Named("QuitButton"));
        Assert.True(Application.quitRequested);
    }
}

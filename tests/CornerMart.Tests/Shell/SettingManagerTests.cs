/*
 * Drives the settings panel of the loaded store through simulated clicks, keys, drags and focus
 * changes, and checks its effect on the clock, on input and on the stored sound switches. The
 * constructor loads the store before each test, and the tests then open the panel from the HUD
 * button with OpenFromHud. Expected values come from the managers' live state and from
 * PlayerPrefs, so the order of opening, changing and closing matters within a test.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class SettingManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public SettingManagerTests()
    {
        // Has to be set before LoadStore, because a store loaded with 0 here makes a fresh start
        // that wipes the saved progress.
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
    }

    /// <summary>
    /// Read anew at each use, so a test that reloads the store gets the current instance and not
    /// one kept from before.
    /// </summary>
    private static SettingManager Settings => SettingManager.instance;

    private static GameUIManager Hud => EngineObject.FindObjectOfType<GameUIManager>()!;

    private static Button Named(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    public void Dispose() => game.Dispose();

    private void OpenFromHud() => game.Click(Named("SettingsButton"));

    [Fact]
    public void Opening_settings_stops_the_clock_and_closing_it_or_going_home_lets_it_run()
    {
        var clock = EngineObject.FindObjectOfType<TimeManager>()!;
        OpenFromHud();
        Assert.True(Settings.isOpen);
        Assert.Equal((true, 0f), (GameManager.instance.isPause, Time.timeScale));
        // Two clocks are noted, the store's own and the engine's. Stepping two seconds must leave
        // both exactly equal, so a pause that stops just one of them fails.
        var frozen = (clock.currentTime, Time.time);
        game.Step(2f);
        Assert.Equal(frozen, (clock.currentTime, Time.time));

        game.Click(Named("ResumeButton"));
        Assert.False(Settings.isOpen);
        Assert.Equal((false, 1f), (GameManager.instance.isPause, Time.timeScale));
        game.Step(1f);
        Assert.True(Time.time > frozen.time);

        OpenFromHud();
        game.Click(Named("BackHomeButton"));
        Assert.Equal(1f, Time.timeScale);
        // The time scale is back at once, but the change of scene takes a while, hence the wait of
        // up to two seconds.
        game.StepUntil(() => SceneManager.GetActiveScene().name == MenuScene.Name, 2f);
    }

    [Fact]
    public void Toggling_sound_or_music_twice_restores_the_switch_its_stored_key_and_its_label()
    {
        OpenFromHud();
        // Muted is a function, not a value, so that each check reads the flag as it is after the
        // latest click.
        var cases = new[]
        {
            (Button: "SoundButton", Key: AudioManager.SoundMuteKey, On: "音效：开", Off: "音效：关", Muted: (Func<bool>)(() => AudioManager.instance.soundMute)),
            ("MusicButton", AudioManager.MusicMuteKey, "音乐：开", "音乐：关", () => AudioManager.instance.musicMute),
        };
        foreach (var (button, key, on, off, muted) in cases)
        {
            var label = Named(button).GetComponentInChildren<Text>()!;
            Assert.Equal((false, on), (muted(), label.text));
            game.Click(Named(button));
            Assert.Equal((true, off, 1), (muted(), label.text, PlayerPrefs.GetInt(key)));
            // A further frame shows that no per-frame update puts the old text back.
            game.Frames(1);
            Assert.Equal(off, label.text);
            game.Click(Named(button));
            Assert.Equal((false, on, 0), (muted(), label.text, PlayerPrefs.GetInt(key)));
        }
    }

    [Fact]
    public void Labels_start_from_the_stored_switches_and_follow_the_language()
    {
        // Flips the sound switch before the reload, so the new labels can get "off" for sound from
        // nowhere but the stored value. Music stays untouched as the contrast.
        AudioManager.instance.SoundMute();
        game.ReloadStore();
        Assert.Equal(("音效：关", "音乐：开"), (Settings.soundText.text, Settings.musicText.text));

        LocalizationManager.GetInstance.setLang(LocalizationManager.english);
        OpenFromHud();
        Assert.Equal(("Sound: off", "Music: on"), (Settings.soundText.text, Settings.musicText.text));
    }

    [Fact]
    public void Behind_the_open_panel_no_click_key_look_or_stick_reaches_the_game()
    {
        var action = Hud.actionButton.GetComponent<Button>()!;
        var presses = 0;
        // The button's real action is replaced by a counter, so a press that gets through is
        // counted and does nothing else.
        action.onClick.RemoveAllListeners();
        action.onClick.AddListener(() => presses++);
        Hud.actionButton.SetActive(true);
        // Taken while the button is in view. The same point is tapped behind the panel and again
        // after closing.
        var actionPlace = action.GetComponent<RectTransform>()!.screenRect.center;
        var player = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var camera = CameraManager.instance.playerCamera.transform;
        OpenFromHud();
        var before = (player.position, player.rotation, camera.localRotation);

        game.Tap(actionPlace);
        game.Key(KeyCode.E);
        game.Key(KeyCode.W, frames: 20);
        // The first move sets a starting point, and the second, with button 1 held, would turn the
        // view by the difference.
        game.InputScript.MoveMouse(new Vector2(900f, 400f));
        game.InputScript.SetMouseButton(1, true);
        game.Frames(1);
        game.InputScript.MoveMouse(new Vector2(1100f, 500f));
        game.Frames(2);
        game.InputScript.SetMouseButton(1, false);
        game.Drag(new Vector2(200f, 200f), new Vector2(300f, 300f));
        game.Drag(new Vector2(1000f, 400f), new Vector2(1200f, 500f));

        Assert.Equal(0, presses);
        Assert.Equal(before, (player.position, player.rotation, camera.localRotation));
        // Still open, so none of the input above closed the panel and let the later steps through.
        Assert.True(Settings.isOpen);

        // Closing gives the stick back exactly as it was.
        game.Key(KeyCode.Escape);
        Assert.True(Hud.virtualJoystickCanvas.activeSelf);
        // The same tap now counts one press, which proves that the point was right and that the
        // zero above was the panel's doing.
        game.Tap(actionPlace);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Losing_the_window_stops_the_clock_until_it_comes_back_and_leaves_a_chosen_pause_alone()
    {
        Application.isFocused = false;
        // The focus flag is noticed while a frame runs, so each change of it is followed by at
        // least one frame.
        game.Frames(1);
        Assert.Equal(0f, Time.timeScale);
        Application.isFocused = true;
        game.Frames(1);
        Assert.Equal(1f, Time.timeScale);

        OpenFromHud();
        Application.isFocused = false;
        game.Frames(2);
        Application.isFocused = true;
        game.Frames(2);
        // Focus came back, yet the scale stays 0 because the pause was chosen by the player. A
        // plain reset to 1 on focus would fail here.
        Assert.Equal((true, 0f), (GameManager.instance.isPause, Time.timeScale));
    }
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the settings panel: the sound and music switches, the two volumes, the full-screen and inverted-look switches,
/// the quality level, the mouse's sensitivity and the smooth-edges switch on the left, the list of keys on the right, and the way back to the
/// menu (or, on the menu, to the desktop) and back below. A backdrop over the whole screen takes every click behind the panel.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The panel's size in canvas units.</summary>
    public static readonly Vector2 Size = new(1400f, 860f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly string[] KeyLines = ["keys_walk", "keys_look", "keys_cursor", "keys_look_drag", "keys_click", "keys_use", "keys_drop", "keys_escape", "keys_full_screen"];
    private static readonly (string Key, string Label)[] Qualities = [("quality_performance", "流畅"), ("quality_balanced", "均衡"), ("quality_quality", "高清")];

    /// <summary>Builds the panel's contents into the HUD's settings canvas and wires the manager and the options to them.</summary>
    public static void Build(GameUIManager ui, SettingManager manager)
    {
        var panel = Fill(ui.settingCanvas, manager);
        var home = BottomButton(panel, "BackHomeButton", -180f, "返回主页", "setting_back_home", "Button");
        home.onClick.AddListener(manager.BackHome);
        var resume = BottomButton(panel, "ResumeButton", 180f, "继续游戏", "setting_resume", "ButtonPrimary");
        resume.onClick.AddListener(() => manager.OpenOrCloseSettingPanel(false));
    }

    /// <summary>
    /// Builds the menu's settings: a canvas of its own under <paramref name="root"/> with the same options, and below
    /// them the way out to the desktop (the menu's own quit button's way) and back to the menu.
    /// </summary>
    public static SettingManager BuildOnMenu(Transform root, ButtonMgr exitButton)
    {
        var manager = new GameObject("SettingManager").AddComponent<SettingManager>();
        manager.transform.SetParent(root, false);
        var canvas = HudPanels.Panel(root, "SettingCanvas", 61, Size, "设置", "panel_settings").canvas;
        var panel = Fill(canvas, manager);
        BottomButton(panel, "QuitButton", -180f, "退出游戏", "menu_exit", "Button").onClick.AddListener(exitButton.exit);
        var back = BottomButton(panel, "ResumeButton", 180f, "返回", "setting_back", "ButtonPrimary");
        back.onClick.AddListener(() => manager.OpenOrCloseSettingPanel(false));
        return manager;
    }

    // Everything but the two buttons at the bottom; answers the panel.
    private static Transform Fill(GameObject settingCanvas, SettingManager manager)
    {
        var canvas = settingCanvas.transform;
        var panel = canvas.Find("Panel")!;
        UIFactory.Image(UIFactory.Fill("Backdrop", canvas), "White", new Color(0f, 0f, 0f, 0.45f));
        panel.SetAsLastSibling();
        manager.settingPanel = settingCanvas;

        manager.soundText = Switch(panel, "SoundButton", new Vector2(-470f, 270f), "音效：开", "setting_sound_on", manager.SoundMute);
        manager.musicText = Switch(panel, "MusicButton", new Vector2(-180f, 270f), "音乐：开", "setting_music_on", manager.MusicMute);
        var options = panel.gameObject.AddComponent<OptionsPanel>();
        options.musicVolumeSlider = SliderRow(panel, "MusicVolume", 170f, "音乐音量", "setting_music_volume");
        options.soundVolumeSlider = SliderRow(panel, "SoundVolume", 80f, "音效音量", "setting_sound_volume");
        options.fullScreenText = Switch(panel, "FullScreenButton", new Vector2(-470f, -20f), "全屏：关", "setting_full_screen_off", options.ToggleFullScreen);
        options.invertYText = Switch(panel, "InvertYButton", new Vector2(-180f, -20f), "上下反转：关", "setting_invert_y_off", options.ToggleInvertY);
        options.qualityButtons = QualityRow(panel);
        options.sensitivitySlider = SliderRow(panel, "Sensitivity", -200f, "鼠标灵敏度", "setting_sensitivity");
        options.sensitivitySlider.minValue = LookOptions.MinSensitivity;
        options.sensitivitySlider.maxValue = LookOptions.MaxSensitivity;
        options.smoothEdgesText = Switch(panel, "SmoothEdgesButton", new Vector2(-470f, -270f), "抗锯齿：关", "setting_smooth_edges_off", options.ToggleSmoothEdges);

        KeyList(panel);
        var close = UIFactory.Button(UIFactory.Rect("CloseButton", panel, Vector2.One, new Vector2(-20f, -20f), new Vector2(84f, 84f)), string.Empty, 30, "Round", "Close");
        close.onClick.AddListener(() => manager.OpenOrCloseSettingPanel(false));
        KeyCap.Attach(close.gameObject, "Esc", KeyCap.TopMiddle, KeyCap.Above);
        return panel;
    }

    private static Button BottomButton(Transform panel, string name, float x, string label, string key, string skin) =>
        UIFactory.Button(UIFactory.Rect(name, panel, Centre, new Vector2(x, -360f), new Vector2(320f, 84f)), label, 34, skin, key: key);

    private static Text Switch(Transform panel, string name, Vector2 position, string label, string key, Action onClick)
    {
        var button = UIFactory.Button(UIFactory.Rect(name, panel, Centre, position, new Vector2(270f, 76f)), label, 32, key: key);
        button.onClick.AddListener(onClick);
        return button.GetComponentInChildren<Text>(includeInactive: true)!;
    }

    private static Slider SliderRow(Transform panel, string name, float y, string label, string key)
    {
        var caption = UIFactory.Rect(name + "Label", panel, Centre, new Vector2(-560f, y), new Vector2(220f, 48f));
        UIFactory.Localize(UIFactory.Text(caption, label, 30, TextAnchor.MiddleLeft), key);
        var slider = UIFactory.Slider(UIFactory.Rect(name + "Slider", panel, Centre, new Vector2(-180f, y), new Vector2(330f, 30f)), withHandle: true);
        slider.value = 1f;
        return slider;
    }

    private static Button[] QualityRow(Transform panel)
    {
        var caption = UIFactory.Rect("QualityLabel", panel, Centre, new Vector2(-560f, -110f), new Vector2(220f, 48f));
        UIFactory.Localize(UIFactory.Text(caption, "画质", 30, TextAnchor.MiddleLeft), "setting_quality");
        var buttons = new Button[Qualities.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var rect = UIFactory.Rect("Quality" + (QualityLevel)i, panel, Centre, new Vector2(-360f + (i * 150f), -110f), new Vector2(140f, 64f));
            buttons[i] = UIFactory.Button(rect, Qualities[i].Label, 28, key: Qualities[i].Key);
        }

        return buttons;
    }

    private static void KeyList(Transform panel)
    {
        var title = UIFactory.Rect("KeysTitle", panel, Centre, new Vector2(370f, 270f), new Vector2(620f, 56f));
        UIFactory.Localize(UIFactory.Text(title, "按键", 34, TextAnchor.MiddleLeft), "setting_keys");
        for (var i = 0; i < KeyLines.Length; i++)
        {
            var line = UIFactory.Rect("Key" + i, panel, Centre, new Vector2(370f, 200f - (i * 58f)), new Vector2(620f, 50f));
            UIFactory.Localize(UIFactory.Text(line, string.Empty, 28, TextAnchor.MiddleLeft), KeyLines[i]);
        }
    }
}

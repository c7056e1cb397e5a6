using System.Numerics;
using CornerMart.Platform;
using BTN = CornerMart.ButtonMgr.BTN;

namespace CornerMart;

/// <summary>
/// The main menu ("Main"): the game's name, the big start button, the channel's SDK buttons (each shows only where
/// its channel offers it), the age badge, the settings, the question Esc asks before quitting and the loader that carries the player
/// into the store.
/// </summary>
public static class MenuScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Main";

    /// <summary>The name of the start button's object.</summary>
    public const string StartButtonName = "StartButton";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Sky = new(0.55f, 0.78f, 0.9f);
    private static readonly Color Street = new(0.42f, 0.4f, 0.38f);
    private static readonly Color Awning = new(0.86f, 0.3f, 0.22f);
    private static readonly Color Cream = new(1f, 0.96f, 0.88f);

    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(Name, b => b.Step(Build));

    private static void Build()
    {
        ShellObjects.Build();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIFactory.Canvas("MainCanvas", 0);
        var menu = canvas.gameObject.AddComponent<MainUIManager>();
        Backdrop(canvas.transform);
        Title(canvas.transform);
        var start = UIFactory.Button(UIFactory.Rect(StartButtonName, canvas.transform, Centre, new Vector2(0f, -130f), new Vector2(560f, 150f)), "开始游戏", 60, "ButtonPrimary", key: "menu_start");
        start.onClick.AddListener(menu.GameStart);
        var exit = SdkButtons(canvas.transform);
        AgeBadge(canvas.transform);
        var settings = SettingsPanel.BuildOnMenu(new GameObject("Settings").transform, exit);
        SettingsButton(canvas.transform).onClick.AddListener(() => settings.OpenOrCloseSettingPanel(true));
        QuitDialogView.Build(exit, settings);
        LoadingScreen.Build();
    }

    // A shop front under a sky: the awning's stripes and the street give the menu the store's warm colours.
    private static void Backdrop(Transform parent)
    {
        UIFactory.Image(UIFactory.Fill("Sky", parent), "White", Sky).raycastTarget = false;
        var street = UIFactory.Rect("Street", parent, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1920f, 260f), new Vector2(0.5f, 0f));
        UIFactory.Image(street, "White", Street).raycastTarget = false;
        for (var i = 0; i < 12; i++)
        {
            var stripe = UIFactory.Rect($"Awning{i}", parent, new Vector2(0f, 1f), new Vector2(i * 160f, 0f), new Vector2(160f, 120f), new Vector2(0f, 1f));
            UIFactory.Image(stripe, "White", i % 2 == 0 ? Awning : Color.white).raycastTarget = false;
        }
    }

    private static void Title(Transform parent)
    {
        var board = UIFactory.Rect("TitleBoard", parent, Centre, new Vector2(0f, 200f), new Vector2(1100f, 300f));
        UIFactory.Image(board, "Panel", Cream).raycastTarget = false;
        var name = UIFactory.Rect("GameName", board.transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 140f), new Vector2(0.5f, 1f));
        UIFactory.Localize(UIFactory.Text(name, "街角超市", 110, color: Awning), "menu_title");
        var tagline = UIFactory.Rect("Tagline", board.transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 70f), new Vector2(0.5f, 0f));
        UIFactory.Localize(UIFactory.Text(tagline, "经营你的小超市，收集卡牌", 44), "menu_tagline");
    }

    // One row along the street; a button its channel does not offer is hidden and the row closes up. Answers the quit button.
    private static ButtonMgr SdkButtons(Transform parent)
    {
        var row = UIFactory.Rect("SdkButtons", parent, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1800f, 110f), new Vector2(0.5f, 0f));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;

        // The binder's own click handler serves the others; these two act through what the scene binds.
        var (reward, rewardButton) = SdkButton(row, BTN.REWARD, "看视频", "menu_reward");
        rewardButton.onClick.AddListener(reward.clickReward);
        SdkButton(row, BTN.MOREGAME, "更多游戏", "menu_more_games");
        SdkButton(row, BTN.YINSI, "隐私政策", "menu_privacy");
        SdkButton(row, BTN.KEFU, "联系客服", "menu_service");
        var (language, languageButton) = SdkButton(row, BTN.LANG, "English", "menu_language");
        languageButton.onClick.AddListener(language.changeLang);
        return SdkButton(row, BTN.EXIT, "退出游戏", "menu_exit").Binder;
    }

    private static (ButtonMgr Binder, Button Button) SdkButton(RectTransform row, BTN kind, string label, string key)
    {
        var rect = UIFactory.Rect(kind.ToString(), row.transform, Centre, Vector2.Zero, new Vector2(300f, 100f));
        var button = UIFactory.Button(rect, label, 40, key: key);
        var binder = rect.gameObject.AddComponent<ButtonMgr>();
        binder.name = kind;
        return (binder, button);
    }

    // The gear in the top right corner, where the store has its own.
    private static Button SettingsButton(Transform parent)
    {
        var corner = new Vector2(1f, 1f);
        var rect = UIFactory.Rect("SettingsButton", parent, corner, new Vector2(-28f, -150f), new Vector2(150f, 150f), corner);
        return UIFactory.Button(rect, "设置", 30, "Round", "Settings", key: "menu_settings");
    }

    // The rating badge in the corner: its text for adults, or the rating's picture.
    private static void AgeBadge(Transform parent)
    {
        var badge = UIFactory.Rect(BTN.AGE.ToString(), parent, new Vector2(0f, 1f), new Vector2(40f, -150f), new Vector2(220f, 110f), new Vector2(0f, 1f));
        UIFactory.Image(badge, "Round", Cream);
        badge.gameObject.AddComponent<Button>();
        badge.gameObject.AddComponent<ButtonMgr>().name = BTN.AGE;
        var picture = UIFactory.Rect("img", badge.transform, Centre, Vector2.Zero, new Vector2(100f, 100f));
        UIFactory.Image(picture, null).raycastTarget = false;
        UIFactory.Localize(UIFactory.Label(badge.transform, "适龄 18+", 40), "menu_age");
    }
}

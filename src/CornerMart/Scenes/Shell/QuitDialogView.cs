using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The menu's quit question: a small panel over a dimmed menu that takes every click behind it, with the keys that show it.</summary>
public static class QuitDialogView
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Cream = new(1f, 0.96f, 0.88f);

    /// <summary>
    /// Builds the question, hidden, and the menu's keys (Esc closes the open <paramref name="settings"/> first);
    /// confirming leaves through <paramref name="exitButton"/>.
    /// </summary>
    public static QuitDialog Build(ButtonMgr exitButton, SettingManager settings)
    {
        var canvas = UIFactory.Canvas("QuitDialog", 70);
        var quit = canvas.gameObject.AddComponent<QuitDialog>();
        var keys = canvas.gameObject.AddComponent<MenuKeys>();
        keys.quitDialog = quit;
        keys.settings = settings;
        quit.exitButton = exitButton;

        var dialog = UIFactory.Fill("Dialog", canvas.transform);
        UIFactory.Image(dialog, "White", new Color(0f, 0f, 0f, 0.5f));
        var panel = UIFactory.Rect("Panel", dialog.transform, Centre, Vector2.Zero, new Vector2(820f, 420f));
        UIFactory.Image(panel, "Panel", Cream);
        var question = UIFactory.Rect("QuitQuestion", panel.transform, Centre, new Vector2(0f, 80f), new Vector2(740f, 100f));
        UIFactory.Localize(UIFactory.Text(question, "退出游戏？", 60), "menu_quit_question");
        var confirm = UIFactory.Button(UIFactory.Rect("QuitConfirmButton", panel.transform, Centre, new Vector2(-180f, -90f), new Vector2(300f, 100f)), "确定", 44, "ButtonPrimary", key: "menu_quit_confirm");
        confirm.onClick.AddListener(quit.Confirm);
        var cancel = UIFactory.Button(UIFactory.Rect("QuitCancelButton", panel.transform, Centre, new Vector2(180f, -90f), new Vector2(300f, 100f)), "取消", 44, key: "menu_quit_cancel");
        cancel.onClick.AddListener(quit.Cancel);
        KeyCap.Attach(cancel.gameObject, "Esc", KeyCap.TopMiddle, KeyCap.Above);

        quit.dialog = dialog.gameObject;
        dialog.gameObject.SetActive(false);
        return quit;
    }
}

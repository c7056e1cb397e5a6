/*
 * Creates the register first, then runs one helper per screen region, each of which builds
 * rectangles through UIFactory and either stores what it made in the register or returns it. The
 * joystick and look area go on a canvas of their own, while readouts and buttons share the game
 * canvas, and HudPanels adds the panels and popups last. Buttons come out of HudButton hidden, so
 * a helper whose button must show from the start activates it again. No click listener is added
 * here: the buttons are reached through the register or the returned HudParts.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds the store's HUD canvases and fills the HUD register with them.</summary>
public static class HudBuilder
{
    /// <summary>
    /// Offsets are worked out with a rectangle's own pivot on the same point as its anchor unless a
    /// pivot is passed separately. Insets from the right or top edge are therefore negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Cream = new(1f, 0.96f, 0.88f);

    /// <summary>Builds every HUD layer under a root and answers the wired register with the level display.</summary>
    public static HudParts Build(Transform root)
    {
        // Has to exist before the helpers run, since they write their objects straight into its
        // fields.
        var ui = new GameObject("GameUIManager").AddComponent<GameUIManager>();
        ui.transform.SetParent(root, false);
        new GameObject("EventSystem").AddComponent<EventSystem>().transform.SetParent(root, false);

        ui.virtualJoystickCanvas = JoystickCanvas(root).gameObject;
        var game = UIFactory.Canvas("GameCanvas", 10, root);
        ui.gameCanvas = game.gameObject;
        Crosshair(game.transform);
        // These two are not stored in the register; they leave only through HudParts.
        var (levelText, experienceSlider) = TopLeftGroup(game.transform, ui);
        SelectionControls(game.transform, ui);
        TopRightControls(game.transform, ui);
        var (stock, counter) = TravelButtons(game.transform);
        var cardBook = CardBookButton(game.transform);
        var settings = SettingsButton(game.transform, ui);
        // Runs before Popups, which needs the slots it returns.
        var popupSlots = HudPanels.Build(root, ui);
        return new HudParts(ui, levelText, experienceSlider, HudPanels.Popups(root, popupSlots), stock, counter, cardBook, settings);
    }

    private static Canvas JoystickCanvas(Transform root)
    {
        var canvas = UIFactory.Canvas("VirtualJoystickCanvas", 5, root);
        // The explicit centre pivot makes (260, 260) the stick's middle, so with a side of 300 it
        // covers 110 to 410 on both axes.
        var stickBase = UIFactory.Rect("JoystickBase", canvas.transform, Vector2.Zero, new Vector2(260f, 260f), new Vector2(300f, 300f), Centre);
        UIFactory.Image(stickBase, "JoystickBase", new Color(1f, 1f, 1f, 0.55f));
        var knob = UIFactory.Rect("Handle", stickBase.transform, Centre, Vector2.Zero, new Vector2(140f, 140f));
        UIFactory.Image(knob, "JoystickKnob", new Color(1f, 1f, 1f, 0.85f)).raycastTarget = false;

        // The look area is a plain rectangle: it must not take touches from the buttons above it or the goods behind it.
        var look = UIFactory.Rect("RotationArea", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Stretches the area over the right 65% of the canvas at full height, so it scales with
        // the canvas: at a width of 1920 it starts at x = 672. The zero offsets must accompany the
        // anchors for the edges to lie exactly on them.
        look.anchorMin = new Vector2(0.35f, 0f);
        look.anchorMax = Vector2.One;
        look.offsetMin = Vector2.Zero;
        look.offsetMax = Vector2.Zero;

        var joystick = stickBase.gameObject.AddComponent<VirtualJoystick>();
        joystick.handle = knob;
        joystick.rotationArea = look;
        stickBase.gameObject.AddComponent<MouseLook>();
        CursorHint(canvas.transform);
        return canvas;
    }

    // On the stick's layer: the capture key works exactly while the hint shows.
    private static void CursorHint(Transform parent)
    {
        // Pivoted on its lower left corner, it spans x 150 to 370, which centres it on the stick
        // at 260, and starts 30 units above the stick's top at 410.
        var hint = UIFactory.Rect("CursorHint", parent, Vector2.Zero, new Vector2(150f, 440f), new Vector2(220f, 54f));
        UIFactory.Image(hint, "Panel", Cream).raycastTarget = false;
        KeyCap.Attach(hint.gameObject, "Tab", new Vector2(0f, 0.5f), new Vector2(0.25f, 0.5f));
        var label = UIFactory.Rect("Text", hint.transform, new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(140f, 54f), new Vector2(0f, 0.5f));
        UIFactory.Localize(UIFactory.Text(label, "光标", 30, TextAnchor.MiddleLeft), "hud_cursor");
    }

    private static void Crosshair(Transform parent)
    {
        var cross = UIFactory.Rect("Crosshair", parent, Centre, Vector2.Zero, new Vector2(28f, 28f));
        UIFactory.Image(cross, "Crosshair", new Color(1f, 1f, 1f, 0.9f)).raycastTarget = false;
    }

    /// <summary>
    /// The rows are placed by hand from the group's top: money ends at 86, the level row runs from
    /// 92 to 138, the task from 158 to about 203 and the time from 226 to about 277, inside the
    /// height of 300. A larger font or another row means moving those below it.
    /// </summary>
    private static (Text Level, Slider Experience) TopLeftGroup(Transform parent, GameUIManager ui)
    {
        var group = UIFactory.Rect("LeftUpUI", parent, TopLeft, new Vector2(28f, -28f), new Vector2(600f, 300f));
        UIFactory.Image(group, "Panel", Cream).raycastTarget = false;
        ui.LeftUpUI = group.gameObject;
        ui.gameMoney = Line(group, "GameMoney", -22f, 40, "拥有金币：100.00");
        var levelRow = UIFactory.Rect("Level", group.transform, TopLeft, new Vector2(28f, -92f), new Vector2(544f, 46f));
        var level = UIFactory.Text(UIFactory.Rect("LevelText", levelRow.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 46f)), "超市等级:1", 32, TextAnchor.MiddleLeft);
        var bar = UIFactory.Slider(UIFactory.Rect("ExperienceSlider", levelRow.transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(310f, 26f)), withHandle: false);
        ui.currentTaskDescription = Line(group, "CurrentTaskDescription", -158f, 28, string.Empty);
        // Same form as TimeManager.UpdateTimeText writes, and the same hour its clock starts at,
        // so the first update causes no visible jump.
        ui.timeText = Line(group, "TimeText", -226f, 32, "当前时间：08:00");
        return (level, bar);
    }

    /// <summary>
    /// The width of 544 leaves 28 units on both sides of the 600-wide group. The height follows the
    /// font: size 40 gives 64.
    /// </summary>
    private static Text Line(RectTransform group, string name, float y, int size, string content) =>
        UIFactory.Text(UIFactory.Rect(name, group.transform, TopLeft, new Vector2(28f, y), new Vector2(544f, size * 1.6f)), content, size, TextAnchor.MiddleLeft);

    private static void SelectionControls(Transform parent, GameUIManager ui)
    {
        var info = UIFactory.Rect("ObjectInfoText", parent, Centre, new Vector2(0f, -110f), new Vector2(1100f, 64f));
        ui.objectInfoText = UIFactory.Text(info, string.Empty, 38, TextAnchor.MiddleCenter, Color.white);
        info.gameObject.SetActive(false);

        // Each offset is the previous one plus that button's side and a gap: 70 + 210 + 30 = 310,
        // then 310 + 170 + 20 = 500. Resizing one button shifts those to its left.
        ui.actionButton = HudButton(parent, "ActionButton", BottomRight, new Vector2(-70f, 70f), 210f, "交互", "hud_use", "Use");
        ui.throwBoxButton = HudButton(parent, "ThrowBoxButton", BottomRight, new Vector2(-310f, 70f), 170f, "放下", "hud_drop", "Drop");
        ui.openCardPackButton = HudButton(parent, "OpenCardPackButton", BottomRight, new Vector2(-500f, 70f), 170f, "开包", "hud_open_pack", "OpenPack");
        KeyCap.Attach(ui.actionButton, "E", TopLeft, KeyCap.OnCorner(TopLeft));
        KeyCap.Attach(ui.throwBoxButton, "Q", TopLeft, KeyCap.OnCorner(TopLeft));
        ui.leaveCounter = HudButton(parent, "LeaveCounter", new Vector2(0.5f, 0f), new Vector2(0f, 70f), 170f, "离开", "hud_leave", "Leave");

        // Starts at 280, exactly the action button's top (70 + 210), and shares its right edge
        // with the drop button. Three sides of 170 with two gaps of 20 take 550 of the 560 width.
        var row = UIFactory.Rect("ShelfButtons", parent, BottomRight, new Vector2(-310f, 280f), new Vector2(560f, 170f));
        ui.shelfButtons = row.gameObject;
        ui.putInProductButton = HudButton(row.transform, "PutInProductButton", BottomRight, new Vector2(-380f, 0f), 170f, "放入", "hud_put_in", "PutIn");
        ui.takeOutProductButton = HudButton(row.transform, "TakeOutProductButton", BottomRight, new Vector2(-190f, 0f), 170f, "取出", "hud_take_out", "TakeOut");
        ui.setPriceButton = HudButton(row.transform, "SetPriceButton", BottomRight, Vector2.Zero, 170f, "定价", "hud_set_price", "Price");
        // The row and its three buttons are each inactive, so showing the row alone reveals
        // nothing: a button appears only once both it and the row are active.
        row.gameObject.SetActive(false);
    }

    private static void TopRightControls(Transform parent, GameUIManager ui)
    {
        // TimeManager.CanSleep switches this object on and off as the clock runs, and Sleep takes
        // the Button component from it, so the register needs the button's own object, not a
        // wrapper.
        ui.sleepButton = HudButton(parent, "SleepButton", TopRight, new Vector2(-368f, -28f), 150f, "睡觉", "hud_sleep", "Sleep");
        // Its top at 200 clears the corner buttons, which end at 28 + 150 = 178. It is wide rather
        // than square, so it bypasses HudButton and is not hidden here.
        var offer = UIFactory.Rect("CashierPanel", parent, TopRight, new Vector2(-28f, -200f), new Vector2(330f, 120f));
        UIFactory.Button(offer, "雇佣收银员", 32, "ButtonPrimary", key: "hud_hire_cashier");
        ui.cashierPanel = offer.gameObject;
    }

    /// <summary>The right edge's buttons that glide straight to the terminal or the counter.</summary>
    private static (Button Stock, Button Counter) TravelButtons(Transform parent)
    {
        // Anchored to the middle of the right edge, the two buttons span 35 to 185 and -145 to 5
        // around it, leaving a gap of 30.
        var right = new Vector2(1f, 0.5f);
        var stock = HudButton(parent, "GoToStockButton", right, new Vector2(-28f, 110f), 150f, "采购", "hud_go_to_stock", "Travel");
        var counter = HudButton(parent, "GoToCounterButton", right, new Vector2(-28f, -70f), 150f, "收银", "hud_go_to_counter", "Travel");
        stock.SetActive(true);
        counter.SetActive(true);
        return (stock.GetComponent<Button>()!, counter.GetComponent<Button>()!);
    }

    /// <summary>
    /// The card book's button, always shown. It sits between the settings and the sleep button: the right edge below
    /// them holds the cashier offer and the travel buttons.
    /// </summary>
    private static Button CardBookButton(Transform parent)
    {
        // The corner buttons step by 170, a side of 150 plus a gap of 20: settings at -28, this
        // one at -198, sleep at -368.
        var book = HudButton(parent, "CardBookButton", TopRight, new Vector2(-198f, -28f), 150f, "卡册", "hud_card_book", "CardBook");
        book.SetActive(true);
        return book.GetComponent<Button>()!;
    }

    /// <summary>The settings button in the top right corner, always shown; Esc opens the settings too, when no other panel takes it.</summary>
    private static Button SettingsButton(Transform parent, GameUIManager ui)
    {
        var settings = HudButton(parent, "SettingsButton", TopRight, new Vector2(-28f, -28f), 150f, "设置", "hud_settings", "Settings");
        // Sits on the button, not on the cap, because it switches the cap off and must keep
        // running to switch it on again. LateUpdate does nothing until both fields are set.
        var escape = settings.AddComponent<EscapeCap>();
        escape.cap = KeyCap.Attach(settings, "Esc", TopRight, KeyCap.OnCorner(TopRight)).gameObject;
        escape.ui = ui;
        settings.SetActive(true);
        return settings.GetComponent<Button>()!;
    }

    /// <summary>A square HUD button, hidden until something offers it.</summary>
    private static GameObject HudButton(Transform parent, string name, Vector2 anchor, Vector2 position, float side, string label, string key, string icon)
    {
        var rect = UIFactory.Rect(name, parent, anchor, position, new Vector2(side, side));
        UIFactory.Button(rect, label, 30, "Round", icon, key: key);
        // Only the object is deactivated; its Button component stays in place for callers to
        // fetch.
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}

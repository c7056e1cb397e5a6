using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The HUD's full panels and overlays (terminal, price panel, settings, day summary, sleep, pack opening, card book) and the popup layer.</summary>
public static class HudPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    // Opaque: nothing of the world or the HUD may show through a panel.
    private static readonly Color Cream = new(1f, 0.96f, 0.88f);

    // Room for a popup under the terminal's list, in canvas units.
    private static readonly Vector2 PopupSlotSize = new(760f, 110f);
    private const float ListInset = 40f;

    /// <summary>
    /// Builds the panels, each hidden until its station or control opens it, and registers them; answers the places
    /// kept free on them for a popup.
    /// </summary>
    public static List<RectTransform> Build(Transform root, GameUIManager ui)
    {
        ui.setPriceCanvas = Panel(root, "SetPriceCanvas", 20, new Vector2(960f, 620f), "设置价格", "panel_set_price").canvas;
        PricePanel.Build(ui.setPriceCanvas);
        var pc = Panel(root, "PcCanvas", 21, new Vector2(1500f, 940f), "采购电脑", "panel_pc");
        ui.pcCanvas = pc.canvas;
        ui.pcMoney = UIFactory.Text(UIFactory.Rect("PcMoney", pc.panel, new Vector2(1f, 1f), new Vector2(-120f, -36f), new Vector2(460f, 60f)), "金币：100.00", 38, TextAnchor.MiddleRight);
        ui.pcScrollRect = ScrollList(pc.panel);
        var popupSlot = UIFactory.Rect("PopupSlot", pc.panel, new Vector2(0.5f, 0f), new Vector2(0f, ListInset / 2f), PopupSlotSize, new Vector2(0.5f, 0f));
        ui.settingCanvas = Panel(root, "SettingCanvas", 61, SettingsPanel.Size, "设置", "panel_settings").canvas;
        ui.openCardPackBackGround = Overlay(root, "OpenCardPackBackGround", 30, new Color(0.05f, 0.04f, 0.1f, 0.85f));
        ui.cardBookPanel = Panel(root, "CardBookPanel", 31, new Vector2(1600f, 960f), "卡册", "panel_card_book").canvas;
        ui.daySummaryCanvas = DaySummaryPanel.Build(root);
        ui.sleepPanel = Overlay(root, "SleepPanel", 50, Color.black);
        ui.sleepPanel.GetComponent<Image>()!.alpha = 0f;
        return [popupSlot];
    }

    /// <summary>
    /// The popup layer over everything but the settings, with the popup manager, its three templates and the panels'
    /// <paramref name="slots"/> for popups, and the notice board above it.
    /// </summary>
    public static PopupTextManager Popups(Transform root, List<RectTransform> slots)
    {
        var canvas = UIFactory.Canvas("PopupCanvas", 60, root);
        var popups = canvas.gameObject.AddComponent<PopupTextManager>();
        popups.panelSlots = slots;
        // Between the heights of the tutorial's notes, so that a popup covers none of them.
        popups.popupTextPrefab = PopupTemplate("PopupText", new Vector2(0f, 285f));
        popups.popupTextContinuePrefab = PopupTemplate("PopupTextContinue", new Vector2(0f, 300f));
        popups.NPCTipsPrefab = SpeechTipTemplate();
        NoticeBoard(root);
        return popups;
    }

    // Above the popups, so that a tutorial note shown later cannot cover a notice.
    private static void NoticeBoard(Transform root)
    {
        var canvas = UIFactory.Canvas("NoticeCanvas", 70, root);
        var top = new Vector2(0.5f, 1f);
        var board = UIFactory.Rect("PlayerNoticeBoard", canvas.transform, top, new Vector2(0f, -24f), Vector2.Zero).gameObject.AddComponent<PlayerNoticeBoard>();
        board.noticePrefab = new Template("PlayerNotice", notice =>
        {
            var rect = notice.AddComponent<RectTransform>();
            rect.anchorMin = top;
            rect.anchorMax = top;
            rect.pivot = top;
            rect.sizeDelta = new Vector2(640f, 100f);
            UIFactory.Image(rect, "Popup", new Color(0.36f, 0.1f, 0.06f, 0.94f)).raycastTarget = false;
            var text = UIFactory.Text(UIFactory.Fill("Text", notice.transform, board.padding), string.Empty, 32, TextAnchor.MiddleCenter, Color.white);
            text.wrap = true;
        });
    }

    /// <summary>A hidden canvas holding a titled panel of the given size in its middle.</summary>
    public static (GameObject canvas, Transform panel) Panel(Transform root, string name, int order, Vector2 size, string title, string titleKey)
    {
        var canvas = UIFactory.Canvas(name, order, root);
        var panel = UIFactory.Rect("Panel", canvas.transform, Centre, Vector2.Zero, size);
        UIFactory.Image(panel, "Panel", Cream);
        var titleRect = UIFactory.Rect("Title", panel.transform, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(size.X - 300f, 64f));
        UIFactory.Localize(UIFactory.Text(titleRect, title, 44), titleKey);
        canvas.gameObject.SetActive(false);
        return (canvas.gameObject, panel.transform);
    }

    /// <summary>A full-screen image on a canvas of its own; the image's object is what shows and hides.</summary>
    private static GameObject Overlay(Transform root, string name, int order, Color color)
    {
        var canvas = UIFactory.Canvas(name + "Canvas", order, root);
        var image = UIFactory.Image(UIFactory.Fill(name, canvas.transform), "White", color);
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    private static ScrollRect ScrollList(Transform panel)
    {
        var view = UIFactory.Fill("ScrollView", panel);
        view.offsetMin = new Vector2(ListInset, ListInset + PopupSlotSize.Y);
        view.offsetMax = new Vector2(-ListInset, -120f);
        UIFactory.Image(view, "White", new Color(0.93f, 0.87f, 0.76f, 0.6f));
        view.gameObject.AddComponent<Mask>();
        var content = UIFactory.Rect("Content", view.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f), new Vector2(0.5f, 1f));
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 12f;
        layout.padding = new RectOffset(12, 12, 12, 12);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return scroll;
    }

    private static Template PopupTemplate(string name, Vector2 position) => new(name, root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.anchorMin = Centre;
        rect.anchorMax = Centre;
        rect.pivot = Centre;
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(760f, 110f);
        UIFactory.Image(rect, "Popup", new Color(0.2f, 0.14f, 0.1f, 0.88f)).raycastTarget = false;
        UIFactory.Label(root.transform, string.Empty, 40, TextAnchor.MiddleCenter, Color.white);
    });

    private static Template SpeechTipTemplate() => new("NPCTips", root =>
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.worldUnitsPerCanvasUnit = 0.004f;
        var rect = canvas.rectTransform;
        rect.sizeDelta = new Vector2(420f, 120f);
        UIFactory.Image(rect, "SpeechBubble", Color.white).raycastTarget = false;
        UIFactory.Label(root.transform, string.Empty, 44, TextAnchor.MiddleCenter, UIFactory.Ink);
    });
}

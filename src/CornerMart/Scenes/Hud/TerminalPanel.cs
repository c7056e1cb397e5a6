using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the terminal's screen: one order row per grocery, then the four pack rows under the cover that hides them
/// until packs are unlocked, a row per shelf kind, the expansion row, and a close button in the corner; a tab beside
/// the title turn to the money page and the books.
/// </summary>
public static class TerminalPanel
{
    private const float RowWidth = 1380f;
    private const float RowHeight = 120f;
    private const float RowSpacing = 12f;
    private const int TextSize = 30;
    private const float TabWidth = 150f;

    // Where the controls of an order row sit, centre and width from the row's left edge. No two overlap, and each
    // figure's column holds its widest text (two-digit counts, five-digit totals) clear of the buttons beside it.
    private static readonly (float X, float Width) Picture = (65f, 90f);
    private static readonly (float X, float Width) Minus = (722f, 72f);
    private static readonly (float X, float Width) Count = (858f, 190f);
    private static readonly (float X, float Width) Plus = (994f, 72f);
    private static readonly (float X, float Width) Total = (1142f, 214f);
    private static readonly (float X, float Width) Buy = (1316f, 124f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the rows into the HUD's terminal screen, closing through <paramref name="pc"/>; the offers go to <paramref name="videos"/>.</summary>
    public static void Build(GameUIManager ui, PC pc, VideoManager videos)
    {
        var content = ui.pcScrollRect.content!.transform;
        OfferRow(content, videos);
        for (var kind = ObjectType.Cereal; kind <= ObjectType.Cake; kind++)
        {
            Row(content, kind, Top, Vector2.Zero);
        }

        videos.cardPackBuyLock = PackRows(content, videos);
        for (var kind = ShelfType.Shelf; kind <= ShelfType.Freezer; kind++)
        {
            ShelfRow(content, kind);
        }

        ExpansionRow(content);
        var panel = ui.pcCanvas.transform.Find("Panel") ?? ui.pcCanvas.transform;
        var list = ui.pcScrollRect.GetComponent<RectTransform>()!;
        Tabs(ui.pcCanvas, panel, ("OrdersTab", "采购", "pc_tab_orders", list.gameObject), ("BankTab", "银行", "pc_tab_bank", BankPage.Build(panel, list)),
            ("BooksTab", "账本", "pc_tab_books", BooksPage.Build(panel, list)));
        var close = UIFactory.Rect("CloseButton", panel, Vector2.One, new Vector2(-20f, -20f), new Vector2(84f, 84f));
        UIFactory.Button(close, string.Empty, 30, "Round", "Close", Musictype.PCButton).onClick.AddListener(pc.CancelAction);
        KeyCap.Attach(close.gameObject, "Esc", KeyCap.TopMiddle, KeyCap.Above);
    }

    /// <summary>The tabs in the screen's top-left corner, one per page; the screen opens on the first.</summary>
    private static void Tabs(GameObject screen, Transform panel, params (string Name, string Label, string Key, GameObject Page)[] pages)
    {
        var switcher = screen.AddComponent<TerminalPages>();
        switcher.pages = [.. pages.Select(p => p.Page)];
        switcher.tabs = new Image[pages.Length];
        switcher.shownTab = UIFactory.Skin("ButtonPrimary");
        switcher.hiddenTab = UIFactory.Skin("Button");
        for (var i = 0; i < pages.Length; i++)
        {
            var rect = UIFactory.Rect(pages[i].Name, panel, TopLeft, new Vector2(40f + (i * (TabWidth + 12f)), -24f), new Vector2(TabWidth, 76f));
            var tab = UIFactory.Button(rect, pages[i].Label, 34, click: Musictype.PCButton, key: pages[i].Key);
            var index = i;
            tab.onClick.AddListener(() => switcher.Show(index));
            switcher.tabs[i] = rect.GetComponent<Image>()!;
        }

        switcher.Show(0);
    }

    /// <summary>The pack rows in one block of their own, so that a single cover drawn last can lie over all four.</summary>
    private static GameObject PackRows(Transform content, VideoManager videos)
    {
        const int count = ObjectType.LegendCardPack - ObjectType.CommonCardPack + 1;
        var height = (count * RowHeight) + ((count - 1) * RowSpacing);
        var block = UIFactory.Rect("CardPackRows", content, Top, Vector2.Zero, new Vector2(RowWidth, height));
        for (var i = 0; i < count; i++)
        {
            Row(block.transform, ObjectType.CommonCardPack + i, Top, new Vector2(0f, -i * (RowHeight + RowSpacing)));
        }

        var cover = UIFactory.Fill("cardPackBuyLock", block.transform);
        UIFactory.Image(cover, "Panel", new Color(0.2f, 0.16f, 0.14f, 0.85f));
        var unlock = UIFactory.Rect("UnlockButton", cover.transform, Centre, Vector2.Zero, new Vector2(520f, 96f));
        UIFactory.Button(unlock, "看视频解锁卡包", 36, "ButtonPrimary", click: Musictype.PCButton, key: "pc_unlock_card_packs").onClick.AddListener(videos.UnlockCardPackBuyButton);
        return cover.gameObject;
    }

    private static PCProduct Row(Transform parent, ObjectType kind, Vector2 anchor, Vector2 position)
    {
        var rect = RowFrame(parent, "PCProduct_" + kind, anchor, position);
        var row = rect.gameObject.AddComponent<PCProduct>();
        row.objectType = kind;
        row.productImage = UIFactory.Image(Place(rect, "ProductImage", Picture.X, Picture.Width, 100f), null);
        row.productImage.raycastTarget = false;
        row.productNameText = Line(rect, "ProductNameText", (190f, 150f));
        row.quantityABoxText = Line(rect, "QuantityABoxText", (365f, 190f));
        row.priceAboxText = Line(rect, "PriceAboxText", (572f, 214f));
        (row.buyNumberText, row.totalPriceText) = Order(rect, row.Subtract, row.Add);
        BuyButton(rect, "购买", "pc_buy", row.BuyProduct);
        return row;
    }

    private static void OfferRow(Transform parent, VideoManager videos)
    {
        var rect = RowFrame(parent, "VideoOffers");
        Caption(rect, "看视频领奖励", "pc_video_offers");
        Offer(rect, "GetMoneyButton", 620f, "领取200金币", "pc_get_money", videos.GetMoney);
        Offer(rect, "GetCardPackButton", 1080f, "领取传说卡包", "pc_get_card_pack", videos.GetCardPack);
    }

    private static void Offer(RectTransform row, string name, float x, string label, string key, Action onClick) =>
        UIFactory.Button(Place(row, name, x, 360f, 84f), label, TextSize, "ButtonPrimary", click: Musictype.PCButton, key: key).onClick.AddListener(onClick);

    private static void ShelfRow(Transform parent, ShelfType kind)
    {
        var rect = RowFrame(parent, "PCShelf_" + kind);
        var row = rect.gameObject.AddComponent<PCShelf>();
        row.shelfType = kind;
        row.shelfImage = UIFactory.Image(Place(rect, "ShelfImage", Picture.X, Picture.Width, 100f), null);
        row.shelfImage.raycastTarget = false;
        row.shelfNameText = Line(rect, "ShelfNameText", (170f, 110f));
        row.priceText = Line(rect, "PriceText", (305f, 150f));
        row.canBuyNumberText = Line(rect, "CanBuyNumberText", (532f, 294f));
        (row.buyNumberText, row.totalPriceText) = Order(rect, row.Subtract, row.Add);
        row.buyBtn = BuyButton(rect, "购买", "pc_buy", row.BuyShelf);
    }

    /// <summary>
    /// What each expansion costs: the store's pace, measured with the pilot's career runs (see the README). Customers come
    /// at their own pace, so the money a day brings grows with what the layers sell, not with how many there are.
    /// </summary>
    internal static readonly int[] ExpansionCosts = [50, 100, 150, 200, 250, 300, 350];

    private static void ExpansionRow(Transform parent)
    {
        var rect = RowFrame(parent, "PCStoreExpansion");
        var row = rect.gameObject.AddComponent<PCStoreExpansion>();
        row.expansionCosts = [.. ExpansionCosts];
        Caption(rect, "扩张超市", "pc_expand_store");
        row.expandTip = Line(rect, "ExpandTip", (600f, 420f));
        row.expandCostText = Line(rect, "ExpandCostText", (1000f, 300f));
        row.expandButton = BuyButton(rect, "扩张", "pc_expand", row.ExpandStore);
    }

    private static RectTransform RowFrame(Transform parent, string name) => RowFrame(parent, name, Top, Vector2.Zero);

    private static RectTransform RowFrame(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var rect = UIFactory.Rect(name, parent, anchor, position, new Vector2(RowWidth, RowHeight));
        UIFactory.Image(rect, "Button", new Color(1f, 1f, 1f, 0.9f)).raycastTarget = false;
        return rect;
    }

    private static Button BuyButton(RectTransform row, string label, string key, Action onClick)
    {
        var buy = UIFactory.Button(Place(row, "BuyButton", Buy.X, Buy.Width, 80f), label, TextSize, "ButtonPrimary", click: Musictype.PCButton, key: key);
        buy.onClick.AddListener(onClick);
        return buy;
    }

    /// <summary>A rectangle centred at <paramref name="x"/> from the row's left edge.</summary>
    private static RectTransform Place(RectTransform row, string name, float x, float width, float height) =>
        UIFactory.Rect(name, row.transform, Left, new Vector2(x, 0f), new Vector2(width, height), Centre);

    /// <summary>The row's caption at its left, following the language.</summary>
    private static void Caption(RectTransform row, string caption, string key)
    {
        var text = Line(row, "Title", (200f, 300f));
        text.text = caption;
        UIFactory.Localize(text, key);
    }

    private static Text Line(RectTransform row, string name, (float X, float Width) column) =>
        UIFactory.Text(Place(row, name, column.X, column.Width, TextSize * 1.5f), string.Empty, TextSize);

    /// <summary>The count between its minus and plus buttons, and the total after them; answers the two texts.</summary>
    private static (Text Count, Text Total) Order(RectTransform row, Action subtract, Action add)
    {
        Press(row, "SubtractButton", Minus, "Minus", subtract);
        var count = Line(row, "BuyNumberText", Count);
        Press(row, "AddButton", Plus, "Plus", add);
        return (count, Line(row, "TotalPriceText", Total));
    }

    private static void Press(RectTransform row, string name, (float X, float Width) column, string icon, Action onClick) =>
        UIFactory.Button(Place(row, name, column.X, column.Width, column.Width), string.Empty, TextSize, "Round", icon, Musictype.PCButton).onClick.AddListener(onClick);
}

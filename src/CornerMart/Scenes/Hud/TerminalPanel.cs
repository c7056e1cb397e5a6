using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the terminal's screen: one order row per grocery, then the four pack rows under the cover that hides them
/// until packs are unlocked, and a close button in the corner.
/// </summary>
public static class TerminalPanel
{
    private const float RowWidth = 1380f;
    private const float RowHeight = 120f;
    private const float RowSpacing = 12f;
    private const int TextSize = 30;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>Builds the rows into the HUD's terminal screen, closing through <paramref name="pc"/>, and answers the pack cover (`cardPackBuyLock`).</summary>
    public static GameObject Build(GameUIManager ui, PC pc)
    {
        var content = ui.pcScrollRect.content!.transform;
        for (var kind = ObjectType.Cereal; kind <= ObjectType.Cake; kind++)
        {
            Row(content, kind, Top, Vector2.Zero);
        }

        var cover = PackRows(content);
        var panel = ui.pcCanvas.transform.Find("Panel") ?? ui.pcCanvas.transform;
        var close = UiFactory.Rect("CloseButton", panel, Vector2.One, new Vector2(-20f, -20f), new Vector2(84f, 84f));
        UiFactory.Button(close, string.Empty, 30, "Round", "Close", Musictype.PCButton).onClick.AddListener(pc.CancelAction);
        return cover;
    }

    /// <summary>The pack rows in one block of their own, so that a single cover drawn last can lie over all four.</summary>
    private static GameObject PackRows(Transform content)
    {
        const int count = ObjectType.LegendCardPack - ObjectType.CommonCardPack + 1;
        var height = (count * RowHeight) + ((count - 1) * RowSpacing);
        var block = UiFactory.Rect("CardPackRows", content, Top, Vector2.Zero, new Vector2(RowWidth, height));
        for (var i = 0; i < count; i++)
        {
            Row(block.transform, ObjectType.CommonCardPack + i, Top, new Vector2(0f, -i * (RowHeight + RowSpacing)));
        }

        var cover = UiFactory.Fill("cardPackBuyLock", block.transform);
        UiFactory.Image(cover, "Panel", new Color(0.2f, 0.16f, 0.14f, 0.85f));
        return cover.gameObject;
    }

    private static PCProduct Row(Transform parent, ObjectType kind, Vector2 anchor, Vector2 position)
    {
        var rect = UiFactory.Rect("PCProduct_" + kind, parent, anchor, position, new Vector2(RowWidth, RowHeight));
        UiFactory.Image(rect, "Button", new Color(1f, 1f, 1f, 0.9f)).raycastTarget = false;
        var row = rect.gameObject.AddComponent<PCProduct>();
        row.objectType = kind;
        row.productImage = UiFactory.Image(Place(rect, "ProductImage", 70f, 100f, 100f), null);
        row.productImage.raycastTarget = false;
        row.productNameText = Line(rect, "ProductNameText", 230f, 200f);
        row.quantityABoxText = Line(rect, "QuantityABoxText", 430f, 200f);
        row.priceAboxText = Line(rect, "PriceAboxText", 640f, 220f);
        Press(rect, "SubtractButton", 790f, "Minus", row.Subtract);
        row.buyNumberText = Line(rect, "BuyNumberText", 905f, 160f);
        Press(rect, "AddButton", 1020f, "Plus", row.Add);
        row.totalPriceText = Line(rect, "TotalPriceText", 1160f, 200f);
        var buy = UiFactory.Button(Place(rect, "BuyButton", 1310f, 120f, 80f), "购买", TextSize, "ButtonPrimary", click: Musictype.PCButton);
        buy.onClick.AddListener(row.BuyProduct);
        return row;
    }

    /// <summary>A rectangle centred at <paramref name="x"/> from the row's left edge.</summary>
    private static RectTransform Place(RectTransform row, string name, float x, float width, float height) =>
        UiFactory.Rect(name, row.transform, Left, new Vector2(x, 0f), new Vector2(width, height), Centre);

    private static Text Line(RectTransform row, string name, float x, float width) =>
        UiFactory.Text(Place(row, name, x, width, TextSize * 1.5f), string.Empty, TextSize);

    private static void Press(RectTransform row, string name, float x, string icon, Action onClick) =>
        UiFactory.Button(Place(row, name, x, 72f, 72f), string.Empty, TextSize, "Round", icon, Musictype.PCButton).onClick.AddListener(onClick);
}

/*
 * Builds the controls of the price panel and stores those that show or take values in a
 * ProductPriceManager, which it adds to the panel itself. The manager is created first because the
 * buttons are wired straight to its methods: minus, plus, confirm and close. Positions are offsets
 * from the panel's middle, chosen for the 960 by 620 panel that HudPanels makes, so resizing that
 * panel means revisiting them.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the price panel: the good's picture and name on the left, cost, market price, chosen price and profit on
/// the right, the slider between the minus and plus buttons, the confirmation below and a close button in the corner.
/// </summary>
public static class PricePanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the panel's contents into the HUD's price canvas and answers its manager.</summary>
    public static ProductPriceManager Build(GameObject setPriceCanvas)
    {
        // Uses the framed child that HudPanels.Panel names "Panel"; without one, the controls go
        // straight onto the canvas object.
        var panel = setPriceCanvas.transform.Find("Panel") ?? setPriceCanvas.transform;
        var manager = panel.gameObject.AddComponent<ProductPriceManager>();
        var picture = UIFactory.Rect("ProductImage", panel, Centre, new Vector2(-250f, 70f), new Vector2(220f, 220f));
        manager.productImage = UIFactory.Image(picture, null);
        manager.productImage.raycastTarget = false;
        manager.productNameText = Line(panel, "ProductNameText", new Vector2(-250f, -80f), 300f, 40, TextAnchor.MiddleCenter);
        // The four figures stand 65 apart and each is 36 * 1.5 = 54 high, which leaves 11 units
        // between lines.
        manager.costText = Line(panel, "CostText", new Vector2(150f, 160f), 420f, 36, TextAnchor.MiddleLeft);
        manager.marketPriceText = Line(panel, "MarketPriceText", new Vector2(150f, 95f), 420f, 36, TextAnchor.MiddleLeft);
        manager.myPriceText = Line(panel, "MyPriceText", new Vector2(150f, 30f), 420f, 36, TextAnchor.MiddleLeft);
        manager.profitText = Line(panel, "ProfitText", new Vector2(150f, -35f), 420f, 36, TextAnchor.MiddleLeft);
        manager.profitText.color = ProductPriceManager.ProfitGreen;
        manager.myPriceSlider = UIFactory.Slider(UIFactory.Rect("MyPriceSlider", panel, Centre, new Vector2(0f, -150f), new Vector2(600f, 40f)), withHandle: true);
        manager.myPriceSlider.value = 0.5f;
        // The slider reaches 300 units to either side and these buttons begin at 380 - 48 = 332,
        // so 32 units stay free between them.
        Press(panel, "SubtractPriceButton", new Vector2(-380f, -150f), 96f, "Minus", manager.SubtractPrice);
        Press(panel, "AddPriceButton", new Vector2(380f, -150f), 96f, "Plus", manager.AddPrice);
        var confirm = UIFactory.Button(UIFactory.Rect("ConfirmPriceButton", panel, Centre, new Vector2(0f, -250f), new Vector2(300f, 84f)), "确定", 38, "ButtonPrimary", key: "price_confirm");
        confirm.onClick.AddListener(manager.SetPrice);
        KeyCap.Attach(Press(panel, "CloseButton", new Vector2(420f, 250f), 84f, "Close", manager.ClosePanel), "Esc", KeyCap.TopMiddle, KeyCap.Above);
        return manager;
    }

    /// <summary>
    /// Makes a text that starts empty, in a box one and a half times its font size high.
    /// </summary>
    private static Text Line(Transform panel, string name, Vector2 position, float width, int size, TextAnchor alignment) =>
        UIFactory.Text(UIFactory.Rect(name, panel, Centre, position, new Vector2(width, size * 1.5f)), string.Empty, size, alignment);

    /// <summary>
    /// Makes a square button with an icon and no caption, so it needs no localisation key; the
    /// object is returned so that a key cap can be set on it.
    /// </summary>
    private static GameObject Press(Transform panel, string name, Vector2 position, float side, string icon, Action onClick)
    {
        var button = UIFactory.Button(UIFactory.Rect(name, panel, Centre, position, new Vector2(side, side)), string.Empty, 30, "Round", icon);
        button.onClick.AddListener(onClick);
        return button.gameObject;
    }
}

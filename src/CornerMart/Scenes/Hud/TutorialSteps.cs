/*
 * Returns the guide steps in the order the player meets them, each pairing a control's rectangle
 * with a text and its position. Targets inside the price panel and the terminal are found by
 * object name, so PricePanel.Build and TerminalPanel.Build have to run first, and renaming such a
 * control there breaks the lookup here.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The tutorial's thirteen steps: which control each opens the hole over, and what it tells the player.</summary>
public static class TutorialSteps
{
    private static readonly Vector2 High = new(0f, 420f);
    private static readonly Vector2 Middle = new(0f, 150f);

    /// <summary>Builds the steps over the HUD's controls; the counter step opens over <paramref name="counterArea"/>.</summary>
    public static List<GuideStep> Build(GameUIManager ui, RectTransform counterArea)
    {
        var joystick = ui.virtualJoystickCanvas.GetComponentInChildren<VirtualJoystick>(includeInactive: true)!;
        // One button serves four steps: picking up the box, opening the shop, opening the terminal
        // and walking to the counter.
        var action = Rect(ui.actionButton);
        return
        [
            Step(Rect(joystick.gameObject), "拖动左下角的摇杆，在店里走一走", Middle),
            Step(joystick.rotationArea, "在屏幕右侧滑动，转动视角", Middle),
            Step(action, "送货到了！对准货箱，点击交互把它拿起来", Middle),
            Step(Rect(ui.putInProductButton), "对准卡牌柜的一层，点击放入，把卡包全部放上去", High),
            Step(Rect(ui.setPriceButton), "点击定价，为这一层的卡包定价", High),
            Step(Named(ui.setPriceCanvas, "MyPriceSlider"), "拖动滑块，调整售价", High),
            Step(Named(ui.setPriceCanvas, "ConfirmPriceButton"), "点击确定，保存价格", High),
            Step(action, "点击交互，翻开营业牌开始营业", Middle),
            Step(action, "点击交互，打开采购电脑", Middle),
            Step(Named(ui.pcCanvas, "PCProduct_Cereal").transform.Find("BuyButton")!.GetComponent<RectTransform>()!, "点击购买，订购一箱商品", new Vector2(0f, 480f)),
            Step(Named(ui.pcCanvas, "CloseButton"), "点击关闭，离开采购电脑", new Vector2(0f, 480f)),
            Step(action, "点击交互，走到收银台", Middle),
            Step(counterArea, "点击顾客放在收银台上的商品，为顾客结账", High),
        ];
    }

    private static GuideStep Step(RectTransform target, string text, Vector2 position) =>
        new() { target = target, textContent = text, textPosition = position };

    private static RectTransform Rect(GameObject gameObject) => gameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Takes the first match, and throws if there is none. Hidden objects are included because the
    /// panels are still switched off. Names that repeat need a narrower search: every order row has
    /// a "BuyButton", so the purchase step finds the cereal row first and then looks among its
    /// children.
    /// </summary>
    private static RectTransform Named(GameObject root, params string[] names) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => names.Contains(r.name));
}

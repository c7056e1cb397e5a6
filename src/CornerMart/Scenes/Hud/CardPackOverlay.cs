using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Fills the pack opening's backdrop: the pack picture and the display area in the middle, where cards show at
/// their face's size, and the two value panels under them. Everything is a child of the backdrop, so it shows and
/// hides with it.
/// </summary>
public static class CardPackOverlay
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 MiddlePlace = new(0f, 60f);
    private static readonly Vector2 PanelPlace = new(0f, -330f);

    /// <summary>Builds the overlay into the HUD's pack-opening backdrop and answers its manager.</summary>
    public static OpenCardPackManager Build(GameUIManager ui)
    {
        var backdrop = ui.openCardPackBackGround.transform;
        var manager = (backdrop.parent ?? backdrop).gameObject.AddComponent<OpenCardPackManager>();
        var area = UIFactory.Rect("CardDisplayArea", backdrop, Centre, MiddlePlace, Vector2.Zero);
        area.transform.localScale = new Vector3(1f / CardTemplates.Unit, 1f / CardTemplates.Unit, 1f);
        manager.cardDisplayArea = area.transform;

        var pack = UIFactory.Image(UIFactory.Rect("PackImage", backdrop, Centre, MiddlePlace, new Vector2(300f, 422f)), null);
        pack.sprite = Resources.Load<Sprite>(CardFrames.PackPath);
        pack.preserveAspect = true;
        pack.raycastTarget = false;
        pack.gameObject.SetActive(false);
        manager.packImage = pack;

        (manager.price, manager.priceText) = ValuePanel(backdrop, "Price");
        (manager.totalPrice, manager.totalPriceText) = ValuePanel(backdrop, "TotalPrice");
        return manager;
    }

    private static (GameObject Panel, Text Text) ValuePanel(Transform backdrop, string name)
    {
        var rect = UIFactory.Rect(name, backdrop, Centre, PanelPlace, new Vector2(640f, 100f));
        UIFactory.Image(rect, "Popup", new Color(0.2f, 0.14f, 0.1f, 0.92f)).raycastTarget = false;
        var text = UIFactory.Label(rect.transform, string.Empty, 46, TextAnchor.MiddleCenter, new Color(1f, 0.87f, 0.45f));
        rect.gameObject.SetActive(false);
        return (rect.gameObject, text);
    }
}

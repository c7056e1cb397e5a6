using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Builds the terminal's money page: a tile per amount, each with a button offering a video for that much.</summary>
public static class BankPage
{
    /// <summary>
    /// The amounts on offer, smallest first: a few boxes of stock, a shelf, and the first and the second expansion stage.
    /// </summary>
    public static readonly float[] Amounts = [200f, 500f, 1000f, 2000f];

    private const float TileWidth = 300f;
    private const float TileHeight = 480f;
    private const float TileSpacing = 40f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Builds the page over the same area as the order list of <paramref name="panel"/>; it starts hidden.</summary>
    public static GameObject Build(Transform panel, RectTransform listArea)
    {
        var page = UIFactory.Fill("BankPage", panel);
        page.offsetMin = listArea.offsetMin;
        page.offsetMax = listArea.offsetMax;
        UIFactory.Image(page, "White", new Color(0.93f, 0.87f, 0.76f, 0.6f));
        var bank = page.gameObject.AddComponent<PCBankPanel>();
        UIFactory.Localize(UIFactory.Text(UIFactory.Rect("Title", page.transform, Top, new Vector2(0f, -40f), new Vector2(1000f, 60f)), "看视频领金币", 40), "pc_bank_title");
        var left = -((Amounts.Length - 1) * (TileWidth + TileSpacing)) / 2f;
        for (var i = 0; i < Amounts.Length; i++)
        {
            Tile(page.transform, bank, Amounts[i], new Vector2(left + (i * (TileWidth + TileSpacing)), -40f));
        }

        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    private static void Tile(Transform page, PCBankPanel bank, float amount, Vector2 position)
    {
        var shown = amount.ToString(CultureInfo.InvariantCulture);
        var tile = UIFactory.Rect("BankOffer_" + shown, page, Centre, position, new Vector2(TileWidth, TileHeight));
        UIFactory.Image(tile, "Button", new Color(1f, 1f, 1f, 0.9f)).raycastTarget = false;
        var coin = UIFactory.Rect("CoinImage", tile.transform, Top, new Vector2(0f, -50f), new Vector2(170f, 170f));
        UIFactory.Image(coin, null).sprite = UIFactory.Skin("IconCoin");
        coin.GetComponent<Image>()!.raycastTarget = false;
        UIFactory.Text(UIFactory.Rect("AmountText", tile.transform, Centre, new Vector2(0f, -40f), new Vector2(TileWidth - 20f, 70f)), shown + "金币", 48);
        var get = UIFactory.Rect("GetMoneyButton", tile.transform, Bottom, new Vector2(0f, 40f), new Vector2(240f, 90f));
        UIFactory.Button(get, "看视频领取", 32, "ButtonPrimary", click: Musictype.PCButton, key: "pc_bank_get").onClick.AddListener(() => bank.GetMoney(amount));
    }
}

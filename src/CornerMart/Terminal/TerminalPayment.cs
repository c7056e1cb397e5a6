namespace CornerMart;

/// <summary>How the terminal takes the player's money for an order, a fixture or an expansion.</summary>
internal static class TerminalPayment
{
    /// <summary>Takes the price from the player's money and books it, or refuses with the popup when it does not cover it.</summary>
    public static bool TryPay(float price, Purchase purchase)
    {
        var profile = PlayerPrefsManager.instance;
        if (!profile.CanAfford(price))
        {
            PopupTextManager.instance.ShowPopup("金币不足！购买失败！");
            return false;
        }

        profile.money -= price;
        StoreLedger.RecordPurchase(purchase, price);
        return true;
    }
}

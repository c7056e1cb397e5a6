using CornerMart.Platform;

namespace CornerMart;

/// <summary>Offers that give something for watching a rewarded video; each grant runs when the bridge reports the reward.</summary>
public sealed class VideoManager : Behaviour
{
    /// <summary>Money one video grants.</summary>
    public const float MoneyGrant = 200f;

    /// <summary>The hired-cashier manager, looked up on creation.</summary>
    public CashierManager? cashierManager;

    /// <summary>The terminal that delivers granted packs, looked up on creation.</summary>
    public PC? pc;

    /// <summary>The cover over the terminal's pack rows; while shown they cannot be used.</summary>
    public GameObject cardPackBuyLock = null!;

    /// <summary>The hire offer: the cashier manager plays the video and hires.</summary>
    public void GetAICashier() => cashierManager?.GetCashier();

    /// <summary>The money offer.</summary>
    public void GetMoney() => OfferMoney(MoneyGrant);

    /// <summary>A money offer of <paramref name="amount"/>; the bank page's buttons make theirs through it too.</summary>
    internal static void OfferMoney(float amount) => Constant.instance.openVideo(() =>
    {
        PlayerPrefsManager.instance.money += amount;
        Confirm("金币获取成功！");
    });

    /// <summary>The legend pack offer: one box of two legend packs at the stock point.</summary>
    public void GetCardPack() => Constant.instance.openVideo(() =>
    {
        DeliverLegendPacks();
        Confirm("传说卡包获取成功！请前往店门口查看！");
    });

    /// <summary>The unlock offer: the pack rows open for good, and two legend packs come as a welcome.</summary>
    public void UnlockCardPackBuyButton() => Constant.instance.openVideo(() =>
    {
        // Not flushed here: the next profile write or the exit persists it.
        PlayerPrefs.SetInt("CardPackBuyUnLock", 1);
        DeliverLegendPacks();
        Confirm("传说卡包解锁成功！奖励请前往店门口查看！");
        cardPackBuyLock.SetActive(false);
    });

    protected override void Awake()
    {
        cashierManager = FindObjectOfType<CashierManager>();
        pc = FindObjectOfType<PC>();
    }

    protected override void Start()
    {
        if (PlayerPrefs.GetInt("CardPackBuyUnLock", 0) == 1)
        {
            cardPackBuyLock.SetActive(false);
        }
    }

    private static void Confirm(string message)
    {
        PopupTextManager.instance.ShowPopup(message);
        Constant.instance.showTip(message);
    }

    private void DeliverLegendPacks() => pc?.Stock(ObjectType.LegendCardPack, 2);
}

using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The full-screen overlay of a pack opening: the backdrop over a hidden HUD, the pack picture that pops up and
/// vanishes, the area the drawn cards are laid out in, and the two value panels (one card's, the pack's total).
/// </summary>
public sealed class OpenCardPackManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static OpenCardPackManager instance = null!;

    /// <summary>The pack picture that pops up at the start of an opening.</summary>
    public Image packImage = null!;

    /// <summary>The panel with the value of the card on display.</summary>
    public GameObject price = null!;

    /// <summary>The panel with the total value of the opened pack.</summary>
    public GameObject totalPrice = null!;

    /// <summary>The text of the single card's panel.</summary>
    public Text priceText = null!;

    /// <summary>The text of the total's panel.</summary>
    public Text totalPriceText = null!;

    /// <summary>Where the drawn cards are made and laid out.</summary>
    public Transform cardDisplayArea = null!;

    /// <summary>The HUD register, looked up when the manager is created.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>Shows the backdrop instead of the HUD and the joystick, pops the pack up and away, then runs <paramref name="onComplete"/>.</summary>
    public void ShowPackOpeningAnimation(Action? onComplete)
    {
        ShowOverlay(true);
        var pack = packImage.transform;
        pack.localScale = Vector3.Zero;
        packImage.gameObject.SetActive(true);
        pack.TweenScale(1f, 0.5f).SetEase(Ease.OutBounce).OnComplete(() =>
            pack.TweenScale(0f, 0.25f).SetEase(Ease.InBack).OnComplete(() =>
            {
                packImage.gameObject.SetActive(false);
                onComplete?.Invoke();
            }));
    }

    /// <summary>Shows one card's value: "卡牌价值: " and the price in the general format.</summary>
    public void ShowPrice(float price)
    {
        priceText.text = "卡牌价值: " + NumberFormat.General(price);
        this.price.SetActive(true);
    }

    /// <summary>Hides the single card's value.</summary>
    public void HidePrice() => price.SetActive(false);

    /// <summary>Shows the pack's total: "总价值: " and the total with two decimals.</summary>
    public void ShowTotalPrice(float totalPrice)
    {
        totalPriceText.text = "总价值: " + NumberFormat.F2(totalPrice);
        this.totalPrice.SetActive(true);
    }

    /// <summary>Hides the total and the backdrop and gives the player the HUD and the joystick back.</summary>
    public void HideTotalPrice()
    {
        totalPrice.SetActive(false);
        ShowOverlay(false);
    }

    protected override void Awake()
    {
        if (Singleton.Claim(ref instance, this))
        {
            gameUIManager = FindObjectOfType<GameUIManager>();
        }
    }

    private void ShowOverlay(bool shown)
    {
        if (gameUIManager is null)
        {
            return;
        }

        gameUIManager.openCardPackBackGround.SetActive(shown);
        gameUIManager.gameCanvas.SetActive(!shown);
        gameUIManager.virtualJoystickCanvas.SetActive(!shown);
    }
}

using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>A terminal row selling shelf fixtures of one kind, as many as the store's size still allows.</summary>
public sealed class PCShelf : Behaviour
{
    private int _canBuyNumber;
    private int _buyNumber;
    private float _totalPrice;

    /// <summary>The terminal that installs the bought shelves, looked up on start.</summary>
    public PC? pc;

    /// <summary>The kind this row sells.</summary>
    public ShelfType shelfType;

    /// <summary>The kind's name.</summary>
    public Text shelfNameText = null!;

    /// <summary>Shows how many may still be bought.</summary>
    public Text canBuyNumberText = null!;

    /// <summary>Shows how many are to be bought.</summary>
    public Text buyNumberText = null!;

    /// <summary>Shows the order's total.</summary>
    public Text totalPriceText = null!;

    /// <summary>The price of one fixture, from the catalogue.</summary>
    public float price;

    /// <summary>Shows the price of one fixture.</summary>
    public Text priceText = null!;

    /// <summary>The kind's picture.</summary>
    public Image shelfImage = null!;

    /// <summary>The row's buy button.</summary>
    public Button buyBtn = null!;

    /// <summary>Fixtures of this kind that may still be bought; writing it shows the number.</summary>
    public int canBuyNumber
    {
        get => _canBuyNumber;
        set
        {
            _canBuyNumber = value;
            canBuyNumberText.text = "还可购买数量：" + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Fixtures to buy; writing it shows the count, recomputes the total and refreshes the row.</summary>
    public int buyNumber
    {
        get => _buyNumber;
        set
        {
            _buyNumber = value;
            buyNumberText.text = "购买数量：" + value;
            totalPrice = price * value;
            UpdateShelfUI();
        }
    }

    /// <summary>What the order costs; writing it shows the total in the short form.</summary>
    public float totalPrice
    {
        get => _totalPrice;
        set
        {
            _totalPrice = value;
            totalPriceText.text = "总价：" + NumberFormat.General(value);
        }
    }

    /// <summary>One more; the buy button turns off once the count passes the allowance.</summary>
    public void Add() => buyNumber++;

    /// <summary>One fewer, never below one.</summary>
    public void Subtract()
    {
        if (buyNumber > 1)
        {
            buyNumber--;
        }
    }

    /// <summary>Pays for the fixtures and has the terminal install them, or refuses when the money is short.</summary>
    public void BuyShelf()
    {
        if (!TerminalPayment.TryPay(totalPrice, Purchase.Fixture))
        {
            return;
        }

        PopupTextManager.instance.ShowPopup("新货架已安装！");
        pc?.BuyShelf(shelfType, buyNumber);
        canBuyNumber -= buyNumber;
        UpdateShelfUI();
    }

    /// <summary>Shows the allowance; the button works while something may be bought and the count fits the allowance.</summary>
    public void UpdateShelfUI()
    {
        canBuyNumberText.text = "还可购买数量：" + canBuyNumber.ToString(CultureInfo.InvariantCulture);
        buyBtn.interactable = canBuyNumber != 0 && buyNumber <= canBuyNumber;
    }

    protected override void Start()
    {
        pc = FindObjectOfType<PC>();
        var record = ShelfManager.instance.GetShelfByType(shelfType);
        if (record is null)
        {
            Log.Error("未能找到货架: " + shelfType);
            return;
        }

        shelfNameText.text = record.shelfName;
        shelfImage.sprite = record.shelfImage;
        _buyNumber = 1;
        buyNumberText.text = "购买数量：1";
        price = record.price;
        priceText.text = "定价：" + NumberFormat.General(price);
        _totalPrice = price;
        totalPriceText.text = "总价：" + NumberFormat.General(price);
        UpdateShelfUI();
    }

    protected override void OnEnable()
    {
        if (IsAlive(ShelfManager.instance) && IsAlive(PlayerPrefsManager.instance))
        {
            canBuyNumber = ShelfManager.instance.RemainingAllowance(shelfType);
            UpdateShelfUI();
        }
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>One order row of the terminal's screen: a good, how many boxes of it to order, and what that costs.</summary>
public sealed class PCProduct : Behaviour
{
    /// <summary>The terminal that delivers the orders, looked up on start.</summary>
    public PC? pc;

    /// <summary>The good this row orders.</summary>
    public ObjectType objectType;

    /// <summary>The good's name.</summary>
    public Text productNameText = null!;

    private int _buyNumber;

    /// <summary>Shows "购买箱数：" and the number of boxes.</summary>
    public Text buyNumberText = null!;

    private float _totalPrice;

    /// <summary>Shows "总价：" and the order's price.</summary>
    public Text totalPriceText = null!;

    /// <summary>Goods per box, from the catalogue.</summary>
    public int quantityABox;

    /// <summary>Shows "一箱数量：" and the goods per box.</summary>
    public Text quantityABoxText = null!;

    /// <summary>Price of one box, from the catalogue.</summary>
    public float priceAbox;

    /// <summary>Shows "一箱定价：" and the price of one box.</summary>
    public Text priceAboxText = null!;

    /// <summary>The good's picture.</summary>
    public Image productImage = null!;

    /// <summary>Boxes to order; writing it shows the count and recomputes the total.</summary>
    public int buyNumber
    {
        get => _buyNumber;
        set
        {
            _buyNumber = value;
            buyNumberText.text = "购买箱数：" + value;
            totalPrice = priceAbox * value;
        }
    }

    /// <summary>What the order costs; writing it shows the total with two decimals.</summary>
    public float totalPrice
    {
        get => _totalPrice;
        set
        {
            _totalPrice = value;
            totalPriceText.text = "总价：" + NumberFormat.F2(value);
        }
    }

    /// <summary>One box more; there is no upper limit.</summary>
    public void Add() => buyNumber++;

    /// <summary>One box fewer, never below one.</summary>
    public void Subtract()
    {
        if (buyNumber > 1)
        {
            buyNumber--;
        }
    }

    /// <summary>Pays for the order and has the terminal deliver it, or refuses when the money is short.</summary>
    public void BuyProduct()
    {
        if (pc is null)
        {
            Log.Error("未能找到PC，无法下单");
            return;
        }

        if (!TerminalPayment.TryPay(totalPrice, Purchase.Stock))
        {
            return;
        }

        PopupTextManager.instance.ShowPopup("下单成功！请前往商店门口验收！");
        pc.BuyProduct(this, buyNumber);
    }

    protected override void Start()
    {
        pc = FindObjectOfType<PC>();
        var record = ProductManager.instance.GetProductByType(objectType);
        if (record is null)
        {
            Log.Error("未能找到商品: " + objectType);
            return;
        }

        productNameText.text = record.productName;
        productImage.sprite = record.productImage;
        quantityABox = record.quantityABox;
        priceAbox = record.priceAbox;

        // Until the first change the row shows prices in the short form; changes show two decimals.
        _buyNumber = 1;
        buyNumberText.text = "购买箱数：1";
        _totalPrice = priceAbox;
        totalPriceText.text = "总价：" + NumberFormat.General(priceAbox);
        quantityABoxText.text = "一箱数量：" + quantityABox;
        priceAboxText.text = "一箱定价：" + NumberFormat.General(priceAbox);
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The price panel: one slider whose left half runs from the cost to the market price and whose right half runs on
/// to three times the market price, with plus and minus steps, the profit per good and a confirmation that prices
/// the layer it was opened for.
/// </summary>
public sealed class ProductPriceManager : Behaviour
{
    /// <summary>The colour of a profit: (86, 255, 42).</summary>
    public static readonly Color ProfitGreen = new(0.3372549f, 1f, 0.16470589f);

    /// <summary>The good's name.</summary>
    public Text productNameText = null!;

    /// <summary>The good's catalogue cost.</summary>
    public float cost;

    /// <summary>"成本：" and the cost.</summary>
    public Text costText = null!;

    /// <summary>The good's catalogue market price.</summary>
    public float marketPrice;

    /// <summary>"市场价：" and the market price.</summary>
    public Text marketPriceText = null!;

    private float _myPrice;

    /// <summary>"我的定价：" and the chosen price.</summary>
    public Text myPriceText = null!;

    /// <summary>The chosen price minus the cost, rounded to the cent.</summary>
    public float profit;

    /// <summary>"利润：" and the profit, green for a gain, red below cost.</summary>
    public Text profitText = null!;

    /// <summary>The good's picture.</summary>
    public Image productImage = null!;

    /// <summary>The price slider, 0 to 1.</summary>
    public Slider myPriceSlider = null!;

    private GameUIManager? gameUIManager;

    // The layer the panel was opened for and the kind it held then: the selection may move while the panel is open,
    // and the layer may empty under it.
    private ShelfLayer? pricedLayer;
    private ObjectType pricedKind;

    /// <summary>The chosen price, always rounded to the cent (an exact half cent goes to the even cent); setting it refreshes the profit.</summary>
    public float myPrice
    {
        get => _myPrice;
        set
        {
            _myPrice = RoundToCent(value);
            profit = RoundToCent(_myPrice - cost);
            myPriceText.text = "我的定价：" + NumberFormat.General(_myPrice);
            profitText.text = "利润：" + NumberFormat.General(profit);
        }
    }

    /// <summary>Resets the panel: slider in the middle, profit in green.</summary>
    public void Init()
    {
        myPriceSlider.value = 0.5f;
        profitText.color = ProfitGreen;
    }

    /// <summary>Opens the panel's contents for a layer: reset, then filled with the layer's good and price.</summary>
    public void ShowFor(ShelfLayer layer)
    {
        pricedLayer = layer;
        pricedKind = layer.shelfLayerProductType;
        Init();
        ShowProductInfo(pricedKind, layer.price);
    }

    /// <summary>Fills the panel for a kind of good and its layer's price (0: none yet, which opens at the market price).</summary>
    public void ShowProductInfo(ObjectType objectType, float price)
    {
        var record = GoodsCatalogue.Find(objectType);
        if (record is null)
        {
            Log.Warning("价格面板找不到商品: " + objectType);
            return;
        }

        productNameText.text = record.productName;
        cost = record.cost;
        costText.text = "成本：" + NumberFormat.General(cost);
        marketPrice = record.marketPrice;
        myPrice = price > 0f ? price : marketPrice;
        marketPriceText.text = "市场价：" + NumberFormat.General(marketPrice);
        productImage.sprite = record.productImage;
        myPriceSlider.value = SliderPosition(myPrice);
    }

    /// <summary>The slider moved: the price follows it, the profit turns red below cost and green from the market price up.</summary>
    public void OnPriceSliderValueChanged(float value)
    {
        float price;
        if (value < 0.5f)
        {
            price = marketPrice - ((0.5f - value) * 2f * (marketPrice - cost));
            if (price < cost)
            {
                profitText.color = Color.red;
            }
        }
        else
        {
            profitText.color = ProfitGreen;
            price = marketPrice + ((value - 0.5f) * 2f * (2f * marketPrice));
        }

        myPrice = price;
        TutorialHook.Advance(TutorialStep.MovePriceSlider);
    }

    /// <summary>One step up, unless the slider is above 0.99.</summary>
    public void AddPrice()
    {
        if (myPriceSlider.value <= 0.99f)
        {
            myPriceSlider.value += 0.01f;
        }
    }

    /// <summary>One step down, unless the slider is below 0.01.</summary>
    public void SubtractPrice()
    {
        if (myPriceSlider.value >= 0.01f)
        {
            myPriceSlider.value -= 0.01f;
        }
    }

    /// <summary>
    /// Confirms: the layer the panel was opened for takes the chosen price (closing the panel) and the shelves are
    /// saved; if that layer no longer holds that good, nothing is priced and the panel closes.
    /// </summary>
    public void SetPrice()
    {
        if (pricedLayer is not { } layer)
        {
            return;
        }

        if (!StillHolds(layer))
        {
            Log.Info("价格面板的货架层已变，不定价");
            ClosePanel();
            return;
        }

        pricedLayer = null;
        layer.SetPrice(myPrice);
        if (IsAlive(PlayerPrefsManager.instance))
        {
            PlayerPrefsManager.instance.SaveShelfInfo();
        }
    }

    /// <summary>Closes the panel without pricing anything; the layer keeps its price.</summary>
    public void ClosePanel()
    {
        pricedLayer = null;
        if (gameUIManager is not null)
        {
            gameUIManager.setPriceCanvas.SetActive(false);
            gameUIManager.virtualJoystickCanvas.SetActive(true);
        }
    }

    /// <summary>A layer's contents changed: the panel open for it closes once it no longer holds the good being priced.</summary>
    public void FollowLayer(ShelfLayer layer)
    {
        if (ReferenceEquals(layer, pricedLayer) && !StillHolds(layer))
        {
            ClosePanel();
        }
    }

    // On waking rather than on start: the panel wakes when it is first shown and is filled in that same frame.
    protected override void Awake()
    {
        gameUIManager = FindObjectOfType<GameUIManager>();
        myPriceSlider.onValueChanged.AddListener(OnPriceSliderValueChanged);
    }

    private static float RoundToCent(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;

    private bool StillHolds(ShelfLayer layer) => IsAlive(layer) && !layer.GetIsNull() && layer.shelfLayerProductType == pricedKind;

    // Where a price lies on the slider; prices outside cost to three times the market price open at the nearest end.
    private float SliderPosition(float price)
    {
        if (price <= cost)
        {
            return 0f;
        }

        if (price >= marketPrice && price <= 3f * marketPrice)
        {
            return 0.5f + (0.5f * (price - marketPrice) / (2f * marketPrice));
        }

        return price < marketPrice ? 0.5f * (price - cost) / (marketPrice - cost) : 1f;
    }
}

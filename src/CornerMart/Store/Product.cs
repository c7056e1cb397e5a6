using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One physical good: a copy of its catalogue record's values, the price it sells for (its shelf layer's) and
/// where it is on its way through the checkout.
/// </summary>
public class Product : InteractableObject
{
    /// <summary>The storage kind the good needs.</summary>
    public DepositType shelfType;

    /// <summary>The display name.</summary>
    public string productName = string.Empty;

    /// <summary>Purchase cost of one unit.</summary>
    public float cost;

    /// <summary>Reference selling price.</summary>
    public float marketPrice;

    /// <summary>Units in one delivered box.</summary>
    public int quantityABox;

    /// <summary>Price of one box at the terminal.</summary>
    public float priceAbox;

    /// <summary>The good's picture.</summary>
    public Sprite? productImage;

    /// <summary>The template the good was made from.</summary>
    public Template? productPrefab;

    /// <summary>The catalogue record the good was made from; set by its maker before <see cref="InitializeProduct"/>.</summary>
    public ProductData productData = null!;

    /// <summary>The price the good sells for: its shelf layer's, 0 while it is not on a layer.</summary>
    public float productLayerPrice;

    /// <summary>Where the good is on its way through the checkout.</summary>
    public ProductCurrentState state;

    /// <summary>The customer who took the good from the shelf, if any.</summary>
    public NPCController? npc;

    /// <summary>Set when the good's payment has started, so that it is charged once.</summary>
    public bool isBePay;

    /// <summary>
    /// Makes a good of a catalogue record from its template at a place and fills it from the record; null (logged)
    /// when the record has no template or the template makes no good.
    /// </summary>
    public static Product? Create(ProductData record, Vector3 position, Quaternion rotation)
    {
        if (record.productPrefab is null)
        {
            Log.Error("商品没有模板: " + record.objectType);
            return null;
        }

        // Made where it goes: goods made on top of each other cost the physics dearly to sort apart.
        var made = Instantiate(record.productPrefab, position, rotation);
        var product = made.GetComponent<Product>();
        if (product is null)
        {
            Log.Error("商品模板不是商品: " + record.productPrefab.name);
            Destroy(made);
            return null;
        }

        product.productData = record;
        product.InitializeProduct();
        return product;
    }

    /// <summary>Copies the catalogue record's values into the good.</summary>
    public virtual void InitializeProduct()
    {
        shelfType = productData.shelfType;
        objectType = productData.objectType;
        productName = productData.productName;
        cost = productData.cost;
        marketPrice = productData.marketPrice;
        quantityABox = productData.quantityABox;
        priceAbox = productData.priceAbox;
        productImage = productData.productImage;
        productPrefab = productData.productPrefab;
    }

    /// <inheritdoc />
    public override void Action() => Log.Info("点击货物:" + name + " 交互事件");

    /// <summary>The player rings the good up: only a good on the counter, only from the counter stand, only once.</summary>
    public void Checkout()
    {
        if (PlayerStateManager.instance.state == PlayerState.Counter)
        {
            AICheckout();
        }
    }

    /// <summary>The automatic cashier rings the good up: only a good on the counter, only once.</summary>
    public void AICheckout()
    {
        if (state != ProductCurrentState.Counter || isBePay)
        {
            return;
        }

        isBePay = true;
        MoveOutOfView();
    }

    /// <summary>Slides the good off the counter and pays it when the slide ends.</summary>
    public void MoveOutOfView() =>
        transform.TweenMoveX(transform.position.X - 2f, 0.5f).OnComplete(Pay);

    /// <summary>Counts one paid good towards the checkout tasks, without paying anything.</summary>
    public void CheckOutTest() => ReportCheckoutTasks();

    protected override void OnTouchDown() => Checkout();

    private static void ReportCheckoutTasks()
    {
        if (IsAlive(TaskManager.instance))
        {
            TaskManager.instance.UpdateTaskProgress(TaskName.收银10次, 1);
            TaskManager.instance.UpdateTaskProgress(TaskName.收银5次, 1);
        }
    }

    private void Pay()
    {
        var profile = PlayerPrefsManager.instance;
        profile.money += productLayerPrice;
        StoreLedger.Record(day => day.Sales += productLayerPrice);
        profile.experience += productLayerPrice - cost;
        if (IsAlive(AudioManager.instance))
        {
            AudioManager.instance.PlayOneShot(AudioManager.instance.getMoneyClip);
        }

        popupTextManager?.ShowPopup("收银：" + productLayerPrice.ToString("F2", CultureInfo.InvariantCulture));
        ReportCheckoutTasks();
        if (npc is not null)
        {
            npc.productsToCheckout.Remove(this);
            npc.PaymentCompleted();
        }

        Destroy(gameObject);
    }
}

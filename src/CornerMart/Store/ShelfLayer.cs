using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One layer of a shelf fixture: goods of one kind in its slots, sold at one price shown on its tag. Selected, it
/// offers moving goods between the carried box and the layer and opening the price panel.
/// </summary>
public sealed class ShelfLayer : InteractableObject
{
    /// <summary>The fixture the layer belongs to, found at creation.</summary>
    public Shelf shelf = null!;

    private float _price;

    /// <summary>The kind of goods on the layer; None while it is empty.</summary>
    public ObjectType shelfLayerProductType;

    /// <summary>The layer's price tag, found below it at creation.</summary>
    public PriceTag? priceTag;

    /// <summary>The scene's price panel, found at creation.</summary>
    public ProductPriceManager? productPriceManager;

    /// <summary>The goods in placing order; the last leaves first.</summary>
    public List<Product> products = [];

    /// <summary>The slot anchors: good i sits at slot i.</summary>
    public List<Transform> productPoints = [];

    // Selecting a layer again (a box was put down) recomputes its buttons but must not outline the fixture twice.
    private bool fixtureOutlined;

    /// <summary>The price of every good on the layer, 0 while none is set; setting it refreshes the tag.</summary>
    public float price
    {
        get => _price;
        set
        {
            _price = value;
            if (value == 0f)
            {
                priceTag?.Init();
            }
            else
            {
                priceTag?.Show(PriceLine());
            }
        }
    }

    /// <inheritdoc />
    public override bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (value)
            {
                ShowAction();
                if (HoldsCardPacks && gameUIManager is not null)
                {
                    HudButtons.ShowWith(gameUIManager.openCardPackButton, OpenLastPack);
                }
            }
            else
            {
                Deselect();
            }
        }
    }

    private static PlayerStateManager Player => PlayerStateManager.instance;

    private static Box? CarriedBox => Player.state == PlayerState.TakeBox && IsAlive(Player.currentBox) ? Player.currentBox : null;

    private bool HoldsCardPacks => GoodsCatalogue.IsCardPack(shelfLayerProductType);

    // Whether the fixture, and with it every good on it, wears the outline now: its body or one of its layers is selected.
    private bool FixtureOutlined => shelf.selected || shelf.shelfLayers.Exists(layer => layer.fixtureOutlined);

    /// <summary>Shows the fixture's and the layer's name (or, for goods that belong elsewhere, where they belong) and the layer's buttons.</summary>
    public override void ShowAction()
    {
        if (gameUIManager is { } ui)
        {
            ui.objectInfoText.color = Color.white;
            ui.objectInfoText.text = shelf.objectInfo + "_" + objectInfo;
            if (CarriedBox is { } box && !box.GetIsNull() && box.products[0].shelfType != shelf.shelfType)
            {
                ui.objectInfoText.color = Color.red;
                ui.objectInfoText.text = "该商品只能放在" + box.products[0].shelfType.PlaceName();
            }

            ui.objectInfoText.gameObject.SetActive(true);
            HudButtons.SetOnly(ui.setPriceButton, SetPriceAction);
        }

        Player.currentShelfLayer = this;
        ShowShelfButtons();
        if (!fixtureOutlined)
        {
            shelf.AddNewMaterial();
            fixtureOutlined = true;
        }
    }

    /// <summary>Refreshes the tag: the price when there is one, otherwise "无商品" (resetting the layer) or "未设置价格".</summary>
    public void InitInfo()
    {
        if (price != 0f)
        {
            priceTag?.Show(PriceLine());
        }
        else if (GetIsNull())
        {
            Init();
        }
        else
        {
            priceTag?.NoPrice();
        }
    }

    /// <summary>Resets a layer whose last good has just left: no goods, no price, no kind.</summary>
    public void Init()
    {
        products.Clear();
        price = 0f;
        shelfLayerProductType = ObjectType.None;
        FollowContents();
    }

    /// <summary>
    /// A customer takes a good off the layer: it leaves the fixture's outline behind, and a selected layer's buttons
    /// and an open price panel follow what is left.
    /// </summary>
    public void HandOver(Product good)
    {
        if (!products.Remove(good))
        {
            return;
        }

        if (FixtureOutlined)
        {
            good.DestroyLastMaterial();
        }

        FollowContents();
    }

    /// <summary>Whether the layer holds no goods.</summary>
    public bool GetIsNull() => products.Count == 0;

    /// <summary>Whether every slot is taken.</summary>
    public bool GetIsFull() => products.Count >= productPoints.Count;

    /// <summary>The world position of the last good's slot (callers append the good first).</summary>
    public Vector3 GetUsablePointVector3() =>
        productPoints.Count == 0 ? transform.position : productPoints[Math.Clamp(products.Count - 1, 0, productPoints.Count - 1)].position;

    /// <summary>Moves the carried box's last good onto the layer.</summary>
    public void TakeProduct()
    {
        if (CarriedBox is not { } box)
        {
            return;
        }

        if (box.GetIsNull())
        {
            Popup("箱中商品已清空");
            box.boxProductType = ObjectType.None;
        }
        else if (GetIsFull())
        {
            Popup(objectInfo + "商品已满");
        }
        else
        {
            TakeLastGoodOf(box);
        }

        if (box.GetIsNull())
        {
            box.CancelAction();
        }

        ShowShelfButtons();
        SaveShelves();
        InitInfo();
    }

    /// <summary>Moves the layer's last good into the carried box, handing the player an empty box first when there is none.</summary>
    public void ReplaceProduct()
    {
        if ((CarriedBox ?? HandNewBox()) is not { } box)
        {
            return;
        }

        if (box.GetIsFull())
        {
            Popup("箱中商品已满");
        }
        else if (!GetIsNull())
        {
            GiveLastGoodTo(box);
            if (box.GetIsFull())
            {
                Popup("箱中商品已满");
            }
        }

        ShowShelfButtons();
        SaveShelves();
        InitInfo();
    }

    /// <summary>Places a restored good, already appended to <see cref="products"/>, in its slot.</summary>
    public void Putaway(Product product)
    {
        if (shelfLayerProductType == ObjectType.None)
        {
            shelfLayerProductType = product.objectType;
        }

        GoodGlide.Start(product, transform, GetUsablePointVector3(), Vector3.Zero, 0.5f);
    }

    /// <summary>Opens the price panel for this layer's good and price.</summary>
    public void SetPriceAction()
    {
        if (IsAlive(Constant.instance))
        {
            Constant.instance.changeState(HostState.PricePanelOpened);
        }

        if (gameUIManager is { } ui)
        {
            ui.setPriceCanvas.SetActive(true);
            ui.virtualJoystickCanvas.SetActive(false);
        }

        productPriceManager?.ShowFor(this);
        ShowShelfButtons();
        TutorialHook.Advance(TutorialStep.OpenPricePanel);
    }

    /// <summary>The price panel's confirmation: the layer and every good on it take the price and the panel closes.</summary>
    public void SetPrice(float price)
    {
        this.price = price;
        priceTag?.Show(PriceLine());
        if (gameUIManager is { } ui)
        {
            ui.setPriceCanvas.SetActive(false);
            ui.virtualJoystickCanvas.SetActive(true);
        }

        foreach (var product in products)
        {
            product.productLayerPrice = price;
        }

        TutorialHook.Advance(TutorialStep.ConfirmPrice);
        InitInfo();
    }

    /// <summary>Shows the layer's three buttons, each enabled only when its move is possible now.</summary>
    public void ShowShelfButtons()
    {
        if (gameUIManager is not { } ui)
        {
            return;
        }

        ui.shelfButtons.SetActive(true);
        var box = CarriedBox;
        var fits = box is not null && !box.GetIsNull() && box.products[0].shelfType == shelf.shelfType
            && (box.boxProductType == shelfLayerProductType || shelfLayerProductType == ObjectType.None) && !GetIsFull();
        var takes = !GetIsNull()
            && (box is null || ((box.boxProductType == ObjectType.None || box.boxProductType == shelfLayerProductType) && !box.GetIsFull()));
        SetButtonState(ui.putInProductButton, fits, TakeProduct);
        SetButtonState(ui.takeOutProductButton, takes, ReplaceProduct);
        SetButtonState(ui.setPriceButton, !GetIsNull(), SetPriceAction);
    }

    /// <summary>Takes the price button's handler away and hides the layer's buttons.</summary>
    public void InitButtons()
    {
        if (gameUIManager is { } ui)
        {
            ui.setPriceButton.GetComponent<Button>()!.onClick.RemoveAllListeners();
            ui.shelfButtons.SetActive(false);
        }
    }

    /// <summary>Enabled: clickable with <paramref name="callBack"/> as its only handler. Disabled: no handler, greyed but shown.</summary>
    public void SetButtonState(GameObject button, bool isEnable, Action callBack)
    {
        button.SetActive(true);
        var control = button.GetComponent<Button>()!;
        control.onClick.RemoveAllListeners();
        if (isEnable)
        {
            control.onClick.AddListener(callBack);
        }

        control.interactable = isEnable;
    }

    protected override void Awake()
    {
        shelf = GetComponentInParent<Shelf>()!;
        priceTag = GetComponentInChildren<PriceTag>(includeInactive: true);
        productPriceManager = FindObjectOfType<ProductPriceManager>(includeInactive: true);
    }

    private static void SaveShelves()
    {
        if (IsAlive(PlayerPrefsManager.instance))
        {
            PlayerPrefsManager.instance.SaveShelfInfo();
        }
    }

    private string PriceLine() => GoodsCatalogue.NameOf(shelfLayerProductType) + ": " + NumberFormat.General(price);

    private void Popup(string text) => popupTextManager?.ShowPopup(text);

    // The contents changed from outside the layer's own buttons, or the layer was reset.
    private void FollowContents()
    {
        productPriceManager?.FollowLayer(this);
        if (!_selected || gameUIManager is not { } ui)
        {
            return;
        }

        ShowShelfButtons();
        if (HoldsCardPacks)
        {
            HudButtons.ShowWith(ui.openCardPackButton, OpenLastPack);
        }
        else
        {
            HudButtons.Hide(ui.openCardPackButton);
        }
    }

    private void Deselect()
    {
        if (HoldsCardPacks && gameUIManager is not null)
        {
            HudButtons.Hide(gameUIManager.openCardPackButton);
        }

        gameUIManager?.InitObjectInfo();
        InitButtons();
        if (fixtureOutlined)
        {
            shelf.DestroyLastMaterial();
            fixtureOutlined = false;
        }

        if (ReferenceEquals(Player.currentShelfLayer, this))
        {
            Player.currentShelfLayer = null;
        }
    }

    private void TakeLastGoodOf(Box box)
    {
        var good = box.products[^1];
        if (GetIsNull())
        {
            shelfLayerProductType = good.objectType;
        }

        products.Add(good);
        box.products.RemoveAt(box.products.Count - 1);
        GoodGlide.Start(good, transform, GetUsablePointVector3(), Vector3.Zero, 0.5f, () => good.productLayerPrice = price);
        good.AddNewMaterial();
        if (HoldsCardPacks && gameUIManager is not null)
        {
            HudButtons.ShowWith(gameUIManager.openCardPackButton, OpenLastPack);
        }

        if (GetIsFull())
        {
            Popup("该货架商品已满");
        }

        if (box.GetIsNull())
        {
            Popup("箱中商品已清空");
            box.boxProductType = ObjectType.None;
            TutorialHook.Advance(TutorialStep.FillLayer);
        }
    }

    private void GiveLastGoodTo(Box box)
    {
        var good = products[^1];
        if (box.GetIsNull())
        {
            box.boxProductType = good.objectType;
        }

        box.products.Add(good);
        products.RemoveAt(products.Count - 1);
        // The glide hides the stick itself, not the joystick layer: a panel opened meanwhile hides the layer until it
        // closes, so the glide's end cannot bring the stick back behind it.
        var stick = gameUIManager?.virtualJoystickCanvas.GetComponentInChildren<VirtualJoystick>(includeInactive: true)?.gameObject;
        stick?.SetActive(false);
        GoodGlide.Start(good, box.transform, box.GetUsablePointVector3(), new Vector3(0f, 90f, 0f), 0.2f, () =>
        {
            good.DestroyLastMaterial();
            stick?.SetActive(true);
        });
        good.productLayerPrice = 0f;
        if (GetIsNull())
        {
            Popup("该货架商品已清空");
            Init();
            SaveShelves();
        }
    }

    private Box? HandNewBox()
    {
        var template = LoadObject(ObjectType.Box);
        if (template is null)
        {
            Log.Error("未能找到箱子模板");
            return null;
        }

        var box = Instantiate(template, playerController?.boxPoint.position ?? transform.position, Quaternion.Identity).GetComponent<Box>()!;
        box.Init();
        box.Action();
        return CarriedBox;
    }

    private void OpenLastPack()
    {
        if (GetIsNull())
        {
            return;
        }

        (products[^1] as CardPack)?.OpenPack();
        products.RemoveAt(products.Count - 1);
        ShowShelfButtons();
        if (GetIsNull())
        {
            // Emptied like any layer: a priced layer must not keep its kind and price with nothing on it.
            gameUIManager?.openCardPackButton.SetActive(false);
            Init();
            InitInfo();
        }

        // The drawn cards are saved as they are shown: the opened pack must not come back after a crash.
        SaveShelves();
    }
}

using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The customer's shopping: choosing a shelf, judging the price, taking goods and laying them on the counter.</summary>
public sealed partial class NPCController
{
    private const float MarkupLimit = 1.3f;

    // How far in front of a fixture's layers a shopper stands.
    private const float ShelfStandOff = 0.45f;

    /// <summary>The tutorial's customer: shops without the gate or the price judgement, then queues.</summary>
    public IEnumerator GuideNPCProductSelection()
    {
        isInStore = true;
        yield return StartCoroutine(MoveTo(ShelfApproach()));
        yield return LookAtShelf();
        if (SelectProductFromAllShelves() is null)
        {
            Log.Info("没有可用的产品，继续游荡");
            Say("没有可选的商品!");
            SetNPCState(NPCState.Wandering);
            yield return StartCoroutine(MoveTo(GetRandomPositionInStreet()));
            yield break;
        }

        var wanted = GameRandom.Range(1, 3);
        for (var i = 0; i < wanted; i++)
        {
            var product = SelectProductFromAllShelves();
            if (product is null)
            {
                Log.Info("没有更多可用的产品");
                Say("商品卖完了!");
                break;
            }

            yield return Take(product);
        }

        SetNPCState(NPCState.WalkingToCheckout);
        gameManager.AddCustomer(this);
    }

    /// <summary>A shelf to visit, chosen by its sellable layers (a shelf with more of them more often), and its position.</summary>
    public Vector3 GetRandomShelfPosition()
    {
        var sellable = new List<ShelfLayer>();
        var shelves = FindObjectsOfType<Shelf>();
        foreach (var shelf in shelves)
        {
            sellable.AddRange(shelf.shelfLayers.Where(IsSellable));
        }

        currentSelectShelf = sellable.Count > 0 ? sellable[GameRandom.Range(0, sellable.Count)].shelf : shelves[GameRandom.Range(0, shelves.Count)];
        return currentSelectShelf.transform.position;
    }

    /// <summary>The last good of a random sellable layer of the chosen shelf, or null.</summary>
    public Product? SelectProductFromAllShelves()
    {
        var layers = currentSelectShelf?.shelfLayers.Where(IsSellable).ToList() ?? [];
        return layers.Count == 0 ? null : layers[GameRandom.Range(0, layers.Count)].products[^1];
    }

    /// <summary>The layer that holds a good, searching every layer of the scene, or null.</summary>
    public ShelfLayer? FindShelfLayerOfProduct(Product product) =>
        FindObjectsOfType<ShelfLayer>().FirstOrDefault(layer => layer.products.Contains(product));

    /// <summary>Takes a good off its layer, resetting a layer it empties, and saves the shelves. The good rides hidden with the customer.</summary>
    public void RemoveProductFromShelf(Product product)
    {
        var layer = FindShelfLayerOfProduct(product);
        if (layer is null)
        {
            return;
        }

        layer.HandOver(product);
        if (layer.products.Count == 0)
        {
            layer.Init();
            layer.InitInfo();
        }

        // At once, not only when the layer empties: after a crash the good must not stand on the shelf again.
        PlayerPrefsManager.instance.SaveShelfInfo();

        product.transform.SetParent(transform, worldPositionStays: false);
        product.transform.localPosition = Vector3.Zero;
        product.gameObject.SetActive(false);
    }

    /// <summary>Lays the goods out on the counter once.</summary>
    public void ShowProducts()
    {
        if (isShowingProducts)
        {
            return;
        }

        isShowingProducts = true;
        StartCoroutine(ShowProductsOnCounter());
    }

    /// <summary>Moves each good to its counter place, outlined and ready to be scanned, 0.6 s apart.</summary>
    public IEnumerator ShowProductsOnCounter()
    {
        if (!gameManager.IsCurrentCustomer(this))
        {
            yield break;
        }

        // A good may be paid, and leave the list, while the next waits to be laid out: go by what is not on the counter yet.
        var places = gameManager.pointMovementManager?.checkoutProductPoints ?? [];
        for (var i = 0; i < places.Length && NextToLayOut() is { } product; i++)
        {
            product.gameObject.SetActive(true);
            product.transform.SetParent(null, worldPositionStays: true);
            product.transform.TweenMove(places[i].position, 0.5f);
            product.transform.TweenLocalRotate(new Vector3(0f, 180f, 0f), 0.5f);
            product.AddNewMaterial();
            product.state = ProductCurrentState.Counter;
            yield return new WaitForSeconds(0.6f);
        }

        isShowingProducts = false;
    }

    // A fixture's own position lies inside it, and the nearest walkable spot may be behind it: shoppers stand at its
    // front, where its layers face, so that they are seen choosing.
    private Vector3 ShelfApproach()
    {
        var position = GetRandomShelfPosition();
        if (currentSelectShelf is not { } shelf)
        {
            return position;
        }

        var front = shelf.shelfLayers
            .Select(l => l.GetComponent<BoxCollider>())
            .Where(c => c is not null)
            .Select(c => shelf.transform.InverseTransformPoint(c!.transform.TransformPoint(c.center + new Vector3(0f, 0f, c.size.Z / 2f))).Z)
            .DefaultIfEmpty(0f)
            .Max();
        return shelf.transform.TransformPoint(new Vector3(0f, 0f, front + ShelfStandOff)) with { Y = position.Y };
    }

    private Product? NextToLayOut() => productsToCheckout.Find(p => p.state != ProductCurrentState.Counter);

    private static bool IsSellable(ShelfLayer layer) => layer.products.Count > 0 && layer.price != 0f;

    /// <summary>The shopping routine of an ordinary customer.</summary>
    private IEnumerator HandleProductSelection()
    {
        isInStore = true;
        gameManager.isAnyNPCSelectingProduct = true;
        yield return StartCoroutine(MoveTo(ShelfApproach()));
        yield return LookAtShelf();
        gameManager.isAnyNPCSelectingProduct = false;
        var candidate = SelectProductFromAllShelves();
        if (candidate is null)
        {
            Log.Info("没有可用的产品，继续游荡");
            Say("没有可选的商品!");
            animator?.SetTrigger("Expensive");
            yield return new WaitForSeconds(3f);
            SetNPCState(NPCState.Wandering);
            isInStore = false;
            yield return StartCoroutine(MoveTo(GetRandomPositionInStreet()));
            isSelectingProduct = false;
            yield break;
        }

        var early = false;
        if (!WillBuy(candidate, ref early))
        {
            Log.Info("买不起这个产品");
            StoreLedger.Record(day => day.Refused++);
            animator?.SetTrigger("Expensive");
            Say(messages[GameRandom.Range(0, messages.Length)]);
            yield return new WaitForSeconds(3f);
            yield return StartCoroutine(MoveTo(destroyPoint.position));
            LeaveStore();
            yield break;
        }

        var wanted = GameRandom.Range(1, 3);
        for (var i = 0; i < wanted; i++)
        {
            var product = SelectProductFromAllShelves();
            if (product is null)
            {
                Say("居然卖完了!");
                break;
            }

            yield return Take(product);
            if (early)
            {
                JoinQueue();
            }
        }

        if (!early)
        {
            JoinQueue();
        }

        isSelectingProduct = false;
    }

    /// <summary>
    /// The price judgement against T = market × 1.3 (single precision): above T refuses; from the market price
    /// up to below T a coin toss, joining early; below the market price, or exactly T, buys, joining late.
    /// </summary>
    private static bool WillBuy(Product candidate, ref bool early)
    {
        var price = candidate.productLayerPrice;
        var market = candidate.marketPrice;
        var limit = market * MarkupLimit;
        if (price > limit)
        {
            return false;
        }

        if (price >= market && price < limit)
        {
            early = true;
            return GameRandom.value >= 0.5f;
        }

        return true;
    }

    private IEnumerator LookAtShelf()
    {
        if (currentSelectShelf is not null)
        {
            FaceTarget(currentSelectShelf.transform.position);
        }

        animator?.SetTrigger("Look");
        SetNPCState(NPCState.SelectingProduct);
        Say("挑选商品中");
        yield return new WaitForSeconds(3f);
    }

    private IEnumerator Take(Product product)
    {
        Log.Info("选择了产品: " + product.name);
        animator?.SetTrigger("PickUpMedium");
        productsToCheckout.Add(product);
        product.npc = this;
        RemoveProductFromShelf(product);
        yield return new WaitForSeconds(2f);
    }

    private void JoinQueue()
    {
        SetNPCState(NPCState.WalkingToCheckout);
        gameManager.AddCustomer(this);
    }

    private void Say(string message)
    {
        if (IsAlive(PopupTextManager.instance))
        {
            PopupTextManager.instance.ShowNPCPopup(transform, message);
        }
    }
}

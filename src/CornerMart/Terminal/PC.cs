using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The purchasing terminal: using it walks the player to its stand and opens its screen; paid orders arrive as
/// delivery boxes at the stock point, one after another.
/// </summary>
public sealed class PC : InteractableObject
{
    /// <summary>Seconds between two boxes of one order.</summary>
    public const float DeliveryInterval = 1.2f;

    /// <summary>The terminal's kind as set in the scene; nothing here reads it.</summary>
    public ObjectType type;

    /// <summary>The station mover, looked up on start.</summary>
    public PointMovementManager? pointMovementManager;

    /// <summary>Where delivered boxes appear.</summary>
    public Transform stockPoint = null!;

    /// <summary>Walks the player to the terminal's stand; the screen opens on arrival.</summary>
    public override void Action()
    {
        Log.Info("点击PC交互事件");
        pointMovementManager?.MoveToPCPoint();
    }

    /// <summary>Closes the screen and hands the player back to free walking.</summary>
    public override void CancelAction()
    {
        pointMovementManager?.Init();
        gameUIManager?.pcCanvas.SetActive(false);
        PlayerStateManager.instance.ChangeState(PlayerState.Default);
        TutorialHook.Advance(TutorialStep.LeaveTerminal);
    }

    /// <summary>Starts delivering an order that is already paid.</summary>
    public void BuyProduct(PCProduct pcProduct, int buyNumber)
    {
        // The routine lives on the terminal, not the screen, so closing the screen leaves it running.
        StartCoroutine(StockCoroutine(pcProduct, buyNumber));
        TutorialHook.Advance(TutorialStep.BuyGoods);
    }

    /// <summary>Delivers the order's boxes, each with a full box of the row's goods, <see cref="DeliveryInterval"/> apart.</summary>
    public IEnumerator StockCoroutine(PCProduct pcProduct, int buyNumber)
    {
        Log.Info("进货:" + pcProduct.objectType + buyNumber + "件");
        ReportPurchaseTasks(buyNumber);
        for (var i = 0; i < buyNumber; i++)
        {
            Stock(pcProduct.objectType, pcProduct.quantityABox);
            yield return new WaitForSeconds(DeliveryInterval);
        }
    }

    /// <summary>Delivers one box of <paramref name="num"/> goods of a kind at the stock point at once.</summary>
    public void Stock(ObjectType objectType, int num) =>
        Box.Deliver(objectType, num, stockPoint.position, stockPoint.rotation);

    /// <summary>Installs <paramref name="num"/> fixtures of a kind, one after another, and counts them for the shelf tasks.</summary>
    public void BuyShelf(ShelfType shelfType, int num)
    {
        for (var i = 0; i < num; i++)
        {
            ShelfManager.instance.UnLockShelf(shelfType);
        }

        TaskName? task = shelfType switch
        {
            ShelfType.Shelf => TaskName.采购1个货架,
            ShelfType.ShelfDouble => TaskName.采购1个大货架,
            ShelfType.Fridge => TaskName.采购1个冰柜,
            ShelfType.Freezer => TaskName.采购1个冰箱,
            _ => null,
        };
        if (task is { } name && IsAlive(TaskManager.instance))
        {
            TaskManager.instance.UpdateTaskProgress(name, num);
        }
    }

    /// <summary>Opens expansion stage <paramref name="expansionLevel"/> (counted from 1).</summary>
    public void ExpandStore(int expansionLevel) => StoreExpansionManager.instance.StoreExpansion(expansionLevel);

    private static void ReportPurchaseTasks(int boxes)
    {
        if (IsAlive(TaskManager.instance))
        {
            TaskManager.instance.UpdateTaskProgress(TaskName.采购1个商品, boxes);
            TaskManager.instance.UpdateTaskProgress(TaskName.采购3个商品, boxes);
            TaskManager.instance.UpdateTaskProgress(TaskName.采购5个商品, boxes);
        }
    }

    protected override void Start()
    {
        SetUp();
        pointMovementManager = FindObjectOfType<PointMovementManager>();
    }
}

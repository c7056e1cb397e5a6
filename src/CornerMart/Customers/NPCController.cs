using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One customer: strolls in the street, shops at one shelf when the store is open and in business, queues, lays
/// its goods on the counter, waits to be paid and leaves to the pool. Its work runs as timed routines in 2-second beats.
/// </summary>
public sealed partial class NPCController : Behaviour
{
    /// <summary>The customer hub.</summary>
    public GameManager gameManager = null!;

    /// <summary>Where the head of the queue pays.</summary>
    public Transform checkoutPoint = null!;

    /// <summary>The customer's own agent.</summary>
    public NavMeshAgent? navMeshAgent;

    /// <summary>The customer's own animator.</summary>
    public Animator? animator;

    /// <summary>The checkout counter of the scene, found by Initialize; null in a scene without one.</summary>
    public Counter? counter;

    /// <summary>The customer has entered the store to shop.</summary>
    public bool isInStore;

    /// <summary>The exit point.</summary>
    public Transform destroyPoint = null!;

    /// <summary>What the customer is doing.</summary>
    public NPCState npcState;

    /// <summary>A closing-time walk to the exit point is under way.</summary>
    public bool isMovingToDestroyPoint;

    /// <summary>The behaviour loop is running.</summary>
    public bool isHandlingBehavior;

    /// <summary>A street walk started by the behaviour loop is under way.</summary>
    public bool isMoving;

    /// <summary>The shopping routine is running.</summary>
    public bool isSelectingProduct;

    /// <summary>The customer has been told to go to the checkout point.</summary>
    public bool isCheckingOut;

    /// <summary>The customer is laying its goods on the counter.</summary>
    public bool isShowingProducts;

    /// <summary>Goods taken and not yet paid, in the order taken.</summary>
    public List<Product> productsToCheckout = [];

    /// <summary>The refusal lines.</summary>
    public string[] messages = ["好贵啊!买不起!", "太贵了!溜了溜了!", "这价格,不想买了!"];

    /// <summary>The shelf the customer chose to shop at.</summary>
    public Shelf? currentSelectShelf;

    private const float Beat = 2f;

    private bool StoreInBusiness => gameManager.isStoreOpen && gameManager.isBusiness;

    /// <summary>Prepares a customer just taken from the pool and starts its behaviour loop.</summary>
    public void Initialize(GameManager manager, Transform counterPoint, Transform exitPoint)
    {
        gameManager = manager;
        checkoutPoint = counterPoint;
        destroyPoint = exitPoint;
        navMeshAgent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        counter = FindObjectOfType<Counter>();
        if (navMeshAgent is not null)
        {
            navMeshAgent.obstacleAvoidance = false;
        }

        SetNPCState(NPCState.Wandering);
        if (!isHandlingBehavior)
        {
            isHandlingBehavior = true;
            StartCoroutine(HandleBehavior());
        }
    }

    /// <summary>Starts the tutorial's shopping routine.</summary>
    public void GuideNPC() => StartCoroutine(GuideNPCProductSelection());

    /// <summary>Goes to the checkout point, once, if the customer is queued.</summary>
    public void StartCheckout()
    {
        if (!gameManager.IsCurrentCustomer(this) || isCheckingOut)
        {
            return;
        }

        isCheckingOut = true;
        SetNPCState(NPCState.WalkingToCheckout);
        StartCoroutine(MoveToDestination(checkoutPoint.position));
    }

    /// <summary>Starts a queue walk to a position.</summary>
    public void MoveToPosition(System.Numerics.Vector3 position) => StartCoroutine(MoveToDestination(position));

    /// <summary>One of the customer's goods has been paid; when none is left the next customer moves up.</summary>
    public void PaymentCompleted()
    {
        if (productsToCheckout.Count > 0)
        {
            return;
        }

        StoreLedger.Record(day => day.Served++);
        gameManager.CustomerCheckoutComplete();
        TutorialHook.Advance(TutorialStep.ServeCustomer);
    }

    /// <summary>Sets what the customer is doing.</summary>
    public void SetNPCState(NPCState state) => npcState = state;

    /// <summary>Writes a customer's line to the developer log.</summary>
    public void ShowMessage(string message) => Log.Info(message);

    /// <summary>Back to a fresh customer: every routine stopped, every flag cleared, nothing held.</summary>
    public void Init()
    {
        StopAllCoroutines();
        isInStore = false;
        isMovingToDestroyPoint = false;
        isHandlingBehavior = false;
        isMoving = false;
        isSelectingProduct = false;
        isCheckingOut = false;
        isShowingProducts = false;
        currentSelectShelf = null;
        SetNPCState(NPCState.Wandering);
        productsToCheckout.Clear();
    }

    /// <summary>Leaves for good: out of the hub's lists, reset, and back to the pool.</summary>
    public void LeaveStore()
    {
        isInStore = false;
        gameManager.npcs.Remove(this);
        gameManager.RemoveCustomer(this);
        Init();
        PoolMgr.Instance.Push(gameObject);
    }

    protected override void OnDestroy()
    {
        // Goods a customer still holds when it vanishes (the scene ends, the game quits) are paid back at cost.
        if (productsToCheckout.Count > 0 && !PlayerPrefsManager.PayBack(productsToCheckout.Sum(p => p.cost)))
        {
            Log.Warning($"无法返还顾客手中{productsToCheckout.Count}件商品的成本");
        }
    }

    private IEnumerator HandleBehavior()
    {
        while (true)
        {
            if (StoreInBusiness)
            {
                if (isInStore || npcState != NPCState.Wandering)
                {
                    yield return new WaitForSeconds(Beat);
                    continue;
                }

                var point = GetRandomPositionInStreet();
                if (!isMoving)
                {
                    isMoving = true;
                    yield return StartCoroutine(MoveTo(point));
                }

                yield return Decide();
                continue;
            }

            if (npcState == NPCState.Wandering)
            {
                var point = GetRandomPositionInStreet();
                if (!isMoving)
                {
                    isMoving = true;
                    yield return StartCoroutine(MoveTo(point));
                }
            }

            yield return new WaitForSeconds(Beat);
        }
    }

    private IEnumerator Decide()
    {
        if (!StoreInBusiness)
        {
            yield break;
        }

        if (gameManager.isAnyNPCSelectingProduct)
        {
            SetNPCState(NPCState.Wandering);
            var point = GetRandomPositionInStreet();
            if (!isMoving)
            {
                isMoving = true;
                yield return StartCoroutine(MoveTo(point));
            }
        }
        else if (IsAlive(GuideMask.instance) && !GuideMask.instance.guideing && !isSelectingProduct)
        {
            isSelectingProduct = true;
            yield return StartCoroutine(HandleProductSelection());
        }

        yield return new WaitForSeconds(Beat);
    }
}

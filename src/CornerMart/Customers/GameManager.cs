using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The store scene's hub for customers: spawning while the store is open, the customers out and the checkout
/// queue, and the store-wide switches (in business, paused, open).
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static GameManager instance = null!;

    /// <summary>The day clock, looked up on creation.</summary>
    public TimeManager? timeManager;

    /// <summary>The holder of the scene's fixed points, looked up on creation.</summary>
    public PointMovementManager? pointMovementManager;

    /// <summary>Every customer taken out of the pool, in the street or in the store.</summary>
    public List<NPCController> npcs = [];

    /// <summary>The checkout queue, head first.</summary>
    public List<NPCController> currentCustomers = [];

    /// <summary>The customer templates.</summary>
    public Template[] npcPrefabs = [];

    /// <summary>The most customers timed spawning lets be out at once.</summary>
    public int maxCustomers = 8;

    /// <summary>The spawning routine is running.</summary>
    public bool spawnNPCed;

    /// <summary>A customer has been sent to the checkout and the queue has not emptied since.</summary>
    public bool isCheckoutActive;

    /// <summary>Some customer is on its way to a shelf or looking at it; only one at a time may be.</summary>
    public bool isAnyNPCSelectingProduct;

    /// <summary>The running spawning routine, or null.</summary>
    public Coroutine? spawnNPCsCoroutine;

    /// <summary>The automatic cashier figure; other parts of the game show and hide it.</summary>
    public GameObject? aICashier;

    /// <summary>Customers who paid for everything since the store scene started, whoever rang them up.</summary>
    public int customersServed;

    private bool _isBusiness;

    /// <summary>The game is paused: the clock stops and game time stands still.</summary>
    public bool isPause
    {
        get => timeManager?.isPause ?? false;
        set
        {
            if (timeManager is not null)
            {
                timeManager.isPause = value;
            }

            Time.timeScale = value ? 0f : 1f;
        }
    }

    /// <summary>The store is in business (the board at the door).</summary>
    public bool isBusiness
    {
        get => _isBusiness;
        set => _isBusiness = value;
    }

    /// <summary>Whether the store is open: always while the tutorial runs, otherwise by the clock.</summary>
    public bool isStoreOpen =>
        (IsAlive(GuideMask.instance) && GuideMask.instance.guideing) || (timeManager?.IsStoreOpen() ?? false);

    /// <summary>Back to closed business with no checkout and nobody choosing goods.</summary>
    public void Init()
    {
        isBusiness = false;
        isCheckoutActive = false;
        isAnyNPCSelectingProduct = false;
    }

    /// <summary>Brings the tutorial's customer in at its own spawn point, whatever the cap.</summary>
    public void SpawnSingleNPCAtPosition()
    {
        var npc = TakeCustomer(pointMovementManager!.guideNPCPoint.position);
        npc.StartCoroutine(npc.GuideNPCProductSelection());
        Log.Info("生成NPC进入商店");
    }

    /// <summary>A customer that has finished choosing joins the end of the queue.</summary>
    public void AddCustomer(NPCController npcController)
    {
        if (currentCustomers.Contains(npcController))
        {
            return;
        }

        currentCustomers.Add(npcController);
        UpdateQueuePositions();
        if (!isCheckoutActive)
        {
            isCheckoutActive = true;
            npcController.StartCheckout();
        }
    }

    /// <summary>Takes a customer out of the queue wherever it stands.</summary>
    public void RemoveCustomer(NPCController npcController)
    {
        if (!currentCustomers.Remove(npcController))
        {
            Log.Warning("尝试移除不存在的客户");
            return;
        }

        UpdateQueuePositions();
    }

    /// <summary>The head of the queue has paid for everything: everybody moves up one place.</summary>
    public void CustomerCheckoutComplete()
    {
        if (currentCustomers.Count == 0)
        {
            return;
        }

        currentCustomers.RemoveAt(0);
        customersServed++;
        if (currentCustomers.Count == 0)
        {
            isCheckoutActive = false;
        }

        UpdateQueuePositions();
        if (currentCustomers.Count > 0 && IsAlive(currentCustomers[0]))
        {
            currentCustomers[0].StartCheckout();
        }
    }

    /// <summary>Whether the customer is in the queue.</summary>
    public bool IsCurrentCustomer(NPCController nPCController) => currentCustomers.Contains(nPCController);

    /// <summary>Whether the customer is the head of the queue.</summary>
    public bool IsFirst(NPCController nPCController) => currentCustomers.Count > 0 && ReferenceEquals(currentCustomers[0], nPCController);

    /// <summary>Sends every queued customer that has a waiting place to it, except the one already sent to pay.</summary>
    public void UpdateQueuePositions()
    {
        var places = pointMovementManager?.checkoutPositions ?? [];
        for (var k = 0; k < currentCustomers.Count && k < places.Length; k++)
        {
            // Sent back to a waiting place, the paying customer would leave the counter and lay its goods out again.
            if (!currentCustomers[k].isCheckingOut)
            {
                currentCustomers[k].MoveToPosition(places[k].position);
            }
        }
    }

    /// <summary>Takes a customer out of the pool at a place, starts it and counts it out.</summary>
    public NPCController TakeCustomer(Vector3 position)
    {
        var template = npcPrefabs[GameRandom.Range(0, npcPrefabs.Length)];
        var npc = PoolMgr.Instance.Get(template, position, Quaternion.Identity).GetComponent<NPCController>()!;
        npc.Initialize(this, pointMovementManager!.checkoutPoint, pointMovementManager.destroyPoint);
        npcs.Add(npc);
        return npc;
    }

    protected override void Awake()
    {
        if (Singleton.Claim(ref instance, this))
        {
            timeManager = FindObjectOfType<TimeManager>();
            pointMovementManager = FindObjectOfType<PointMovementManager>();
        }
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (isStoreOpen && spawnNPCsCoroutine is null)
        {
            spawnNPCsCoroutine = StartCoroutine(SpawnNPCs());
            spawnNPCed = true;
        }
        else if (!isStoreOpen && spawnNPCsCoroutine is not null)
        {
            StopCoroutine(spawnNPCsCoroutine);
            spawnNPCsCoroutine = null;
            spawnNPCed = false;
        }
    }

    private IEnumerator SpawnNPCs()
    {
        Log.Info("开始生成NPC");
        while (true)
        {
            yield return new WaitForSeconds(GameRandom.Range(4f, 8f));
            var points = pointMovementManager?.npcPoints ?? [];
            if (npcs.Count < maxCustomers && points.Length > 0 && npcPrefabs.Length > 0)
            {
                TakeCustomer(points[GameRandom.Range(0, points.Length)].position);
            }
        }
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>The store scene's hub for customers and the store-wide switches: in business, paused, open.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static GameManager instance = null!;

    /// <summary>The day clock, looked up on creation.</summary>
    public TimeManager? timeManager;

    /// <summary>A customer has been sent to the checkout and the queue has not emptied since.</summary>
    public bool isCheckoutActive;

    /// <summary>Some customer is on its way to a shelf or looking at it; only one at a time may be.</summary>
    public bool isAnyNPCSelectingProduct;

    /// <summary>The automatic cashier figure; other parts of the game show and hide it.</summary>
    public GameObject? aICashier;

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

    protected override void Awake()
    {
        if (Singleton.Claim(ref instance, this))
        {
            timeManager = FindObjectOfType<TimeManager>();
        }
    }

    protected override void Start() => Init();
}

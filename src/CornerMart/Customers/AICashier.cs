using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The hired cashier's figure: while it stands at the counter it rings the head customer's goods up by itself.</summary>
public sealed class AICashier : Behaviour
{
    private const float GoodSeconds = 1.5f;
    private const float PassSeconds = 3f;

    /// <summary>The customer hub, looked up on creation.</summary>
    public GameManager? gameManager;

    /// <summary>The figure's animator, found on creation.</summary>
    public Animator? animator;

    /// <summary>The running checkout routine, or null.</summary>
    public Coroutine? autoCheckoutCoroutine;

    /// <summary>Checks the queue every few seconds and rings a head customer up once all its goods lie on the counter.</summary>
    public IEnumerator AutoCheckout()
    {
        while (true)
        {
            var head = ReadyHead();
            if (head is null)
            {
                Log.Info("没有待结账的顾客！");
            }
            else
            {
                var count = head.productsToCheckout.Count;
                for (var i = 0; i < count && head.productsToCheckout.Count > 0; i++)
                {
                    animator?.SetTrigger("HandMoney");
                    head.productsToCheckout[^1].AICheckout();
                    yield return new WaitForSeconds(GoodSeconds);
                }
            }

            yield return new WaitForSeconds(PassSeconds);
        }
    }

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        animator = GetComponentInChildren<Animator>();
    }

    protected override void OnEnable() => autoCheckoutCoroutine = StartCoroutine(AutoCheckout());

    protected override void OnDisable()
    {
        if (autoCheckoutCoroutine is not null)
        {
            StopCoroutine(autoCheckoutCoroutine);
            autoCheckoutCoroutine = null;
        }
    }

    // Goods are laid in list order, so the last one on the counter means all of them are.
    private NPCController? ReadyHead()
    {
        var queue = gameManager?.currentCustomers;
        if (queue is null || queue.Count == 0)
        {
            return null;
        }

        var head = queue[0];
        return head.productsToCheckout.Count > 0 && head.productsToCheckout[^1].state == ProductCurrentState.Counter ? head : null;
    }
}

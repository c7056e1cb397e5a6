using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A delivery box: up to twenty goods of one kind in fixed slots. The player picks it up, carries it at the hold
/// point and puts it down again; an empty box put down disappears, and a box destroyed with goods inside pays their
/// cost back.
/// </summary>
public sealed class Box : InteractableObject
{
    /// <summary>A box holding this many goods is full.</summary>
    public const int Capacity = 20;

    private static readonly Quaternion QuarterTurn = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));

    /// <summary>The box's solid collider, switched off while the box is carried.</summary>
    public BoxCollider boxCollider = null!;

    private Rigidbody? rigidbody;

    /// <summary>The goods in filling order; the last leaves first.</summary>
    public List<Product> products = [];

    /// <summary>The slot anchors inside the box: good i sits at slot i.</summary>
    public List<Transform> points = [];

    /// <summary>The kind of goods the box holds; None when it holds none.</summary>
    public ObjectType boxProductType;

    private bool inited;

    private static PlayerStateManager Player => PlayerStateManager.instance;

    /// <inheritdoc />
    public override bool selected
    {
        get => _selected;
        set
        {
            if (!value && GoodsCatalogue.IsCardPack(boxProductType) && gameUIManager is not null)
            {
                HudButtons.Hide(gameUIManager.openCardPackButton);
            }

            base.selected = value;
            if (value && GoodsCatalogue.IsCardPack(boxProductType) && gameUIManager is not null)
            {
                HudButtons.ShowWith(gameUIManager.openCardPackButton, OpenLastPack);
            }
        }
    }

    /// <summary>
    /// Makes a box from the box template at a place and fills it with <paramref name="num"/> new goods of a kind;
    /// null (logged) when the template or the kind's catalogue record is missing.
    /// </summary>
    public static Box? Deliver(ObjectType objectType, int num, Vector3 position, Quaternion rotation)
    {
        var template = LoadObject(ObjectType.Box);
        var record = GoodsCatalogue.Find(objectType);
        if (template is null || record is null)
        {
            Log.Error(template is null ? "未能找到箱子模板" : "未能找到商品: " + objectType);
            return null;
        }

        var box = Instantiate(template, position, rotation).GetComponent<Box>()!;
        box.Encasement(record, num);
        return box;
    }

    /// <summary>Fills the box with <paramref name="num"/> new goods of a record, one per slot, and takes the record's kind.</summary>
    public void Encasement(ProductData productdata, int num)
    {
        if (num > points.Count)
        {
            Log.Warning($"箱子只有{points.Count}个位置，装不下{num}件{productdata.objectType}");
        }

        for (var i = 0; i < Math.Min(num, points.Count); i++)
        {
            var product = Product.Create(productdata, points[i].position, points[i].rotation);
            if (product is null)
            {
                break;
            }

            product.transform.SetParent(points[i], worldPositionStays: false);
            product.transform.localPosition = Vector3.Zero;
            product.transform.localRotation = QuarterTurn;
            products.Add(product);
        }

        boxProductType = productdata.objectType;
    }

    /// <summary>Whether the box holds no goods.</summary>
    public bool GetIsNull() => products.Count == 0;

    /// <summary>Whether the box holds twenty goods or more.</summary>
    public bool GetIsFull() => products.Count >= Capacity;

    /// <summary>The world position of the last good's slot (callers append the good first).</summary>
    public Vector3 GetUsablePointVector3() =>
        points.Count == 0 ? transform.position : points[Math.Clamp(products.Count - 1, 0, points.Count - 1)].position;

    /// <summary>Pays the catalogue cost of the goods still inside back to the player.</summary>
    public void SellProduct()
    {
        if (GetIsNull())
        {
            return;
        }

        var record = GoodsCatalogue.Find(boxProductType);
        if (record is null || !PlayerPrefsManager.PayBack(record.cost * products.Count))
        {
            Log.Warning($"无法返还箱中{products.Count}件{boxProductType}的成本");
        }
    }

    /// <summary>The one-time set-up: the default start-up and the physics body. A box made in play runs it at once.</summary>
    public void Init()
    {
        if (inited)
        {
            return;
        }

        SetUp();
        rigidbody = GetComponent<Rigidbody>();
        inited = true;
    }

    /// <summary>Shows the name and, while the player's hands are free, the pick-up button; outlines the box.</summary>
    public override void ShowAction()
    {
        base.ShowAction();
        if (Player.state == PlayerState.TakeBox && gameUIManager is not null)
        {
            HudButtons.Hide(gameUIManager.actionButton);
        }
    }

    /// <summary>Picks the box up: it goes to the hold point without collider or gravity and the player carries it.</summary>
    public override void Action()
    {
        if (playerController is null)
        {
            Log.Warning("没有玩家，箱子无法拿起");
            return;
        }

        if (IsAlive(AudioManager.instance))
        {
            AudioManager.instance.PlayOneShot(AudioManager.instance.takeBoxClip);
        }

        boxCollider.enabled = false;
        if (rigidbody is not null)
        {
            // After the collider is off: switching it off keeps the body's last velocity for its return.
            rigidbody.useGravity = false;
            rigidbody.velocity = Vector3.Zero;
            rigidbody.angularVelocity = Vector3.Zero;
        }

        transform.SetParent(playerController.boxPoint, worldPositionStays: false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = QuarterTurn;
        OfferThrow();
        Player.state = PlayerState.TakeBox;
        Player.currentBox = this;
        TutorialHook.Advance(TutorialStep.PickUpBox);
    }

    /// <summary>Puts the box down: an empty one disappears, a full one falls from where it was held.</summary>
    public override void CancelAction()
    {
        gameUIManager?.throwBoxButton.SetActive(false);
        Player.state = PlayerState.Default;
        Player.currentBox = null;
        if (GetIsNull())
        {
            gameUIManager?.InitObjectInfo();
            Destroy(gameObject);
            return;
        }

        transform.SetParent(null, worldPositionStays: true);
        boxCollider.enabled = true;
        if (rigidbody is not null)
        {
            rigidbody.useGravity = true;
        }

        // The layer's buttons were worked out for a player with a box.
        if (Player.currentShelfLayer is { } layer)
        {
            layer.selected = true;
        }
    }

    protected override void Start() => Init();

    protected override void OnDestroy() => SellProduct();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsWalkingFreely())
        {
            return;
        }

        if (other.CompareTag("Wall"))
        {
            ReturnToPlayer();
        }
        else if (other.CompareTag("Ground") && IsAlive(AudioManager.instance))
        {
            AudioManager.instance.PlayOneShot(AudioManager.instance.boxCollideClip);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (IsWalkingFreely() && other.CompareTag("Wall"))
        {
            ReturnToPlayer();
        }
    }

    private static bool IsWalkingFreely() => IsAlive(Player) && Player.state == PlayerState.Default;

    // Only with a tutorial mask in the scene that is not running may the player drop a box.
    private void OfferThrow()
    {
        if (gameUIManager is null)
        {
            return;
        }

        var guide = GuideMask.instance;
        gameUIManager.throwBoxButton.SetActive(IsAlive(guide) && !guide.guideing);
        HudButtons.SetOnly(gameUIManager.throwBoxButton, CancelAction);
    }

    // Back at the player's feet, lifted so that it does not start inside the floor.
    private void ReturnToPlayer()
    {
        if (playerController is null)
        {
            return;
        }

        var lift = (boxCollider.size.Y * transform.LossyScale().Y / 2f) + 0.02f;
        transform.position = playerController.transform.position + new Vector3(0f, lift, 0f);
    }

    private void OpenLastPack()
    {
        if (GetIsNull())
        {
            return;
        }

        var pack = products[^1];
        (pack as CardPack)?.OpenPack();
        pack.transform.SetParent(null, worldPositionStays: true);
        products.RemoveAt(products.Count - 1);
        if (GetIsNull())
        {
            gameUIManager?.openCardPackButton.SetActive(false);
            gameUIManager?.InitObjectInfo();
            Destroy(gameObject);
        }
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Keys for developers, on only with --dev: F1 delivers a full box of a random grocery at the stock point without
/// paying for it. The profile reset on Delete belongs to the bridge's reward receiver.
/// </summary>
public sealed class DevelopmentKeys : Behaviour
{
    private static readonly ObjectType[] Deliverable =
    [
        ObjectType.Cereal, ObjectType.Flour, ObjectType.Oil, ObjectType.Pasta, ObjectType.Bread, ObjectType.Sugar,
        ObjectType.Water, ObjectType.CommonCardPack,
    ];

    /// <summary>Where delivered boxes appear.</summary>
    public Transform stockPoint = null!;

    protected override void Update()
    {
        if (!Constant.developmentKeys || !Input.GetKeyDown(KeyCode.F1))
        {
            return;
        }

        var kind = Deliverable[GameRandom.Range(0, Deliverable.Length)];
        var count = ProductManager.instance.GetProductByType(kind)?.quantityABox ?? 0;
        Box.Deliver(kind, count, stockPoint.position, stockPoint.rotation);
    }
}

using System.Numerics;

namespace CornerMart;

// The stations by the door and the fixed points the player and the customers use. Points lie on the floor; stand
// points look at what the player works at there (the glides add the camera's pitch).
internal static partial class StorePlan
{
    /// <summary>The checkout counter, beside the entrance on the -Z side, its customers' side towards the entrance path.</summary>
    public static readonly PlanSpot Counter = new(-4.9f, -3.5f, 0f);

    /// <summary>The computer desk against the -Z wall, screen towards the room.</summary>
    public static readonly PlanSpot PcDesk = new(-1.5f, -6.55f, 0f);

    /// <summary>Where the open/close board stands: on the pavement beside the entrance.</summary>
    public static readonly Vector2 BoardAt = new(-7.8f, 2.3f);

    /// <summary>
    /// The tutorial's stand at the board, just outside the door: the glides that reach it from the card cabinet and
    /// leave it for the computer both pass through the doorway.
    /// </summary>
    public static readonly PlanSpot BoardPoint = PlanSpot.Facing(-8.2f, 1.4f, BoardAt);

    /// <summary>The board turned with its closed face towards its stand and the street: the store starts out of business.</summary>
    public static readonly PlanSpot Board = new(BoardAt.X, BoardAt.Y, BoardPoint.Yaw);

    /// <summary>Where the player starts: on the pavement before the entrance, looking at the shop front.</summary>
    public static readonly PlanSpot PlayerStart = new(-12f, -0.6f, 90f);

    /// <summary>Where delivered boxes appear: just inside the door, beside the entrance path.</summary>
    public static readonly PlanSpot StockPoint = new(-6f, 2.3f, 90f);

    /// <summary>The tutorial's stand facing a delivered box.</summary>
    public static readonly PlanSpot BoxPoint = PlanSpot.Facing(-5.2f, 1.5f, new Vector2(StockPoint.X, StockPoint.Z));

    /// <summary>The tutorial's stand facing the card cabinet, the first shelf.</summary>
    public static PlanSpot ShelfPoint => PlanSpot.Facing(-4.3f, 1.5f, new Vector2(Shelfs[0].X, Shelfs[0].Z));

    /// <summary>The stand at the computer.</summary>
    public static readonly PlanSpot PcPoint = PlanSpot.Facing(PcDesk.X, -5.7f, new Vector2(PcDesk.X, PcDesk.Z));

    /// <summary>The approach to the computer, straight behind its stand.</summary>
    public static readonly PlanSpot GuidePcPoint = PlanSpot.Facing(PcDesk.X, -5.05f, new Vector2(PcDesk.X, PcDesk.Z));

    /// <summary>The stand behind the counter, in line with the belt where the goods are laid down.</summary>
    public static readonly PlanSpot CounterPoint = new(-5.3f, -4.4f, 0f);

    /// <summary>
    /// The approach to the counter, straight behind its stand, so that the second glide runs clear of the counter
    /// and of the cashier at the till.
    /// </summary>
    public static readonly PlanSpot GuideCounterPoint = new(-5.3f, -4.95f, 0f);

    /// <summary>The hired cashier's place beside the stand, behind the till.</summary>
    public static readonly PlanSpot CashierPoint = new(-4.2f, -4.4f, 0f);

    /// <summary>Where the paying customer stands, across the belt from the stand.</summary>
    public static readonly PlanSpot CheckoutPoint = new(-5.3f, -2.5f, 180f);

    /// <summary>The queue's places, the first one next to the paying customer, running into the store.</summary>
    public static readonly PlanSpot[] CheckoutPositions =
        Enumerable.Range(0, 5).Select(i => new PlanSpot(-4.5f + (0.8f * i), CheckoutPoint.Z, 270f)).ToArray();

    /// <summary>Where the tutorial's customer appears: on the pavement near the door.</summary>
    public static readonly PlanSpot GuideNpcPoint = new(-9f, -2.5f, 90f);

    /// <summary>Where customers appear, along the street's edges.</summary>
    public static readonly PlanSpot[] NpcPoints =
    [
        new(-9.5f, -29f, 0f),
        new(-24f, -29f, 0f),
        new(-24f, 29f, 180f),
        new(-39f, -20f, 90f),
        new(-39f, 0f, 90f),
        new(-39f, 20f, 90f),
    ];

    /// <summary>Where leaving customers walk to: the far end of the pavement along the shop front.</summary>
    public static readonly PlanSpot DestroyPoint = new(-9.5f, 29f, 0f);
}

namespace CornerMart;

// Where every fixture stands, list by list in the order they are handed out. Each entry stands in a room that is
// open by the time the shop may first hold that many fixtures of its kind; yaw 0 fronts look along +Z, 90 along +X,
// 180 along -Z and 270 along -X.
internal static partial class StorePlan
{
    /// <summary>The card cabinet (owned from the start) and the eight single shelves.</summary>
    public static readonly PlanSpot[] Shelfs =
    [
        new(-4.3f, 3.125f, 180f),
        new(-0.95f, 3.14f, 180f),
        new(0.45f, 3.14f, 180f),
        new(-0.95f, 3.66f, 0f),
        new(0.45f, 3.66f, 0f),
        new(0.6f, 13.6f, 180f),
        new(2f, 13.6f, 180f),
        new(10.5f, -0.4f, 180f),
        new(6.6f, -12.2f, 270f),
    ];

    /// <summary>The double shelves.</summary>
    public static readonly PlanSpot[] ShelfDoubles =
    [
        new(2.2f, -3.94f, 0f),
        new(2.2f, -4.46f, 180f),
        new(-4.6f, 13.6f, 180f),
        new(-1.8f, 13.6f, 180f),
        new(10.5f, 6.6f, 180f),
        new(13.6f, -3.5f, 270f),
        new(13.6f, 10.5f, 270f),
        new(3.5f, -13.6f, 0f),
    ];

    /// <summary>The fridges.</summary>
    public static readonly PlanSpot[] Fridges =
    [
        new(6.5f, -0.68f, 270f),
        new(6.5f, 0.68f, 270f),
        new(3.6f, 13.5f, 180f),
        new(13.5f, 3.5f, 270f),
        new(10.5f, 13.5f, 180f),
    ];

    /// <summary>The double fridges: three in the stage-6 annex, three in the stage-7 one.</summary>
    public static readonly PlanSpot[] FridgeDoubles =
    [
        new(-5f, -13.5f, 0f),
        new(-2.2f, -13.5f, 0f),
        new(-3.5f, -7.5f, 180f),
        new(9.3f, -13.5f, 0f),
        new(12f, -13.5f, 0f),
        new(13.5f, -10.2f, 270f),
    ];

    /// <summary>The chest freezers.</summary>
    public static readonly PlanSpot[] Freezers =
    [
        new(0f, 10.45f, 180f),
        new(10.5f, 0.6f, 0f),
        new(9.2f, -3.5f, 0f),
        new(11f, -3.5f, 0f),
        new(10.5f, 7.6f, 0f),
        new(2.6f, -10f, 0f),
        new(4.4f, -10f, 0f),
    ];

    /// <summary>The spots of a kind of fixture.</summary>
    public static PlanSpot[] FixtureSpots(ShelfType type) => type switch
    {
        ShelfType.Shelf => Shelfs,
        ShelfType.ShelfDouble => ShelfDoubles,
        ShelfType.Fridge => Fridges,
        ShelfType.FridgeDouble => FridgeDoubles,
        ShelfType.Freezer => Freezers,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a fixture kind."),
    };
}

namespace CornerMart;

// The street box (x -40..-7, z -30..30): the pavement along the shop front, the road with a crossing in front of the
// door, and a wide paved square beyond. Street furniture keeps off the pavement's walking strip, the line from the
// crossing to the door and the straight ways customers take from where they appear to the door and from the door to
// where they leave: on the pavement it stands by the kerb between those ways, or against the building far from the door.
internal static partial class StorePlan
{
    /// <summary>The street's far edge.</summary>
    public const float StreetFar = -40f;

    /// <summary>The street's half length along Z.</summary>
    public const float StreetHalfLength = 30f;

    /// <summary>The road's edges: the pavement lies between the near edge and the shop front.</summary>
    public const float RoadNear = -13f;

    /// <summary>The road's far edge: the square lies beyond it.</summary>
    public const float RoadFar = -20f;

    /// <summary>Trees by the kerbs and on the square.</summary>
    public static readonly PlanSpot[] Trees =
    [
        new(-12.3f, -21f, 0f), new(-12.3f, -11f, 40f), new(-12.3f, 11f, 80f), new(-12.3f, 21f, 120f),
        new(-22.5f, -26f, 160f), new(-22.5f, -16f, 200f), new(-22.5f, -6f, 240f),
        new(-22.5f, 6f, 280f), new(-22.5f, 16f, 320f), new(-22.5f, 26f, 20f),
        new(-32f, -20f, 60f), new(-32f, -8f, 100f), new(-32f, 8f, 140f), new(-32f, 20f, 180f),
    ];

    /// <summary>Street lamps: along the pavement's kerb reaching over the pavement, and along the square's kerb reaching over the square.</summary>
    public static readonly PlanSpot[] LampPosts =
    [
        new(-12.5f, -26f, 0f), new(-12.5f, -16f, 0f), new(-12.5f, -6f, 0f),
        new(-12.5f, 6f, 0f), new(-12.5f, 16f, 0f), new(-12.5f, 26f, 0f),
        new(-20.6f, -21f, 180f), new(-20.6f, -11f, 180f), new(-20.6f, 11f, 180f), new(-20.6f, 21f, 180f),
    ];

    /// <summary>Park seats on the square looking across the road at the shop.</summary>
    public static readonly PlanSpot[] ParkSeats =
    [
        new(-23.6f, -11f, 90f), new(-23.6f, 11f, 90f), new(-32f, -14f, 90f), new(-32f, 14f, 90f),
    ];

    /// <summary>Litter bins by the pavement's kerb, beside the lamp posts either side of the crossing.</summary>
    public static readonly PlanSpot[] Bins = [new(-12.2f, -5f, 0f), new(-12.2f, 5f, 0f)];

    /// <summary>A bicycle rack by the pavement's kerb, its hoops along the kerb, between a tree and a lamp post.</summary>
    public static readonly PlanSpot[] BicycleRacks = [new(-12.05f, -13.5f, 0f)];

    /// <summary>Planters against the building at either end of the grown store's frontage.</summary>
    public static readonly PlanSpot[] Planters = [new(-7.36f, -12.4f, 90f), new(-7.36f, 12.4f, 90f)];

    /// <summary>A bench by the pavement's kerb between a tree and a lamp post, looking at the shop.</summary>
    public static readonly PlanSpot[] Benches = [new(-11.75f, 13.5f, 90f)];

    /// <summary>
    /// The rows of the town on the horizon round the store, their fronts towards it, and each row's length: the side rows
    /// come in halves, so that the town splits into a half beyond the street and a half behind the store.
    /// </summary>
    public static readonly (PlanSpot At, float Length)[] Skyline =
    [
        (new(-85f, 0f, 270f), 170f), (new(-40f, 85f, 0f), 80f), (new(-40f, -85f, 180f), 80f),
        (new(80f, 0f, 90f), 170f), (new(40f, 85f, 0f), 80f), (new(40f, -85f, 180f), 80f),
    ];
}

namespace CornerMart;

// The street box (x -40..-7, z -30..30): the pavement along the shop front, the road with a crossing in front of the
// door, and a wide paved square beyond. Street furniture keeps off the pavement's walking strip and the line from
// the crossing to the door.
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
}

namespace CornerMart;

/// <summary>
/// The store's floor plan on a 7 m grid, in world metres: the base room behind the shop front at x = -7, the seven
/// annexes in the order the expansions open them and the stretch of wall each expansion breaks through. The store
/// grows round the base room into a 21 m by 28 m block (x -7..14, z -14..14) with the street side kept as the front:
/// a wing on the +Z side, two rooms behind, the corner behind the wing, then the -Z side and its corner behind.
/// </summary>
internal static partial class StorePlan
{
    /// <summary>The shop front's line: the street lies beyond it.</summary>
    public const float StreetFront = -7f;

    /// <summary>The base room (stage 0) and the annexes of stages 1 to 7, in stage order.</summary>
    public static readonly PlanRoom[] Rooms =
    [
        new(0, -7f, 7f, -7f, 7f),
        new(1, -7f, 7f, 7f, 14f),
        new(2, 7f, 14f, 0f, 7f),
        new(3, 7f, 14f, -7f, 0f),
        new(4, 7f, 14f, 7f, 14f),
        new(5, 0f, 7f, -14f, -7f),
        new(6, -7f, 0f, -14f, -7f),
        new(7, 7f, 14f, -14f, -7f),
    ];

    /// <summary>
    /// Entry k: the stretch of wall that stage k + 1 takes away, always in a wall of the base room or of one annex
    /// opened before, so that each annex is reached through a room already open. The openings stay narrower than the
    /// walls they are cut into, so that the walls either side keep room for fixtures.
    /// </summary>
    public static readonly PlanOpening[] Openings =
    [
        new(PlanLine.AtZ(7f), -3.5f, 3.5f),
        new(PlanLine.AtX(7f), 1.75f, 5.25f),
        new(PlanLine.AtX(7f), -5.25f, -1.75f),
        new(PlanLine.AtX(7f), 8.75f, 12.25f),
        new(PlanLine.AtZ(-7f), 1.75f, 5.25f),
        new(PlanLine.AtX(0f), -12.25f, -8.75f),
        new(PlanLine.AtZ(-7f), 8.75f, 12.25f),
    ];
}

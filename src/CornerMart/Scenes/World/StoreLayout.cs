using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// What the store's world builder placed, for the scene to wire its managers to: fixture lists in the order they are
/// handed out, the expansion objects in stage order, the stations and the fixed points. Points lie on the floor and
/// stand points look the way the player should face.
/// </summary>
public sealed class StoreLayout
{
    /// <summary>The card cabinet (entry 0, owned from the start) and the single shelves.</summary>
    public required IReadOnlyList<StoreFixture> shelfs { get; init; }

    /// <summary>The double shelves.</summary>
    public required IReadOnlyList<StoreFixture> shelfDoubles { get; init; }

    /// <summary>The fridges.</summary>
    public required IReadOnlyList<StoreFixture> fridges { get; init; }

    /// <summary>The double fridges.</summary>
    public required IReadOnlyList<StoreFixture> fridgeDoubles { get; init; }

    /// <summary>The freezers.</summary>
    public required IReadOnlyList<StoreFixture> freezers { get; init; }

    /// <summary>Entry i: the annex (floor, walls, lights) that expansion stage i + 1 shows; built switched off.</summary>
    public required IReadOnlyList<GameObject> unExpansionLevels { get; init; }

    /// <summary>The street lamps' heads.</summary>
    public required Material streetLamps { get; init; }

    /// <summary>Entry i: the stretch of wall that expansion stage i + 1 hides.</summary>
    public required IReadOnlyList<GameObject> expansionLevels { get; init; }

    /// <summary>The checkout counter, on the selectable layer.</summary>
    public required GameObject counter { get; init; }

    /// <summary>The purchasing terminal's desk, on the selectable layer.</summary>
    public required GameObject pc { get; init; }

    /// <summary>The open/close board, on the selectable layer; it turns about its own vertical axis.</summary>
    public required GameObject board { get; init; }

    /// <summary>The computer's screen quad; switched off until it is given a picture.</summary>
    public required MeshRenderer pcScreen { get; init; }

    /// <summary>The board's open face (营业中); switched off until it is given a picture.</summary>
    public required MeshRenderer boardOpenFace { get; init; }

    /// <summary>The board's closed face (休息中); switched off until it is given a picture.</summary>
    public required MeshRenderer boardClosedFace { get; init; }

    /// <summary>Where the player's body starts: inside the door, looking into the store.</summary>
    public required Transform playerStart { get; init; }

    /// <summary>Where delivered boxes appear (position and rotation), at a box's half height above the floor.</summary>
    public required Transform stockPoint { get; init; }

    /// <summary>Stand at the computer.</summary>
    public required Transform pcPoint { get; init; }

    /// <summary>Stand behind the counter.</summary>
    public required Transform counterPoint { get; init; }

    /// <summary>Tutorial stand facing a delivered box at the stock point.</summary>
    public required Transform boxPoint { get; init; }

    /// <summary>Tutorial stand facing the card cabinet, the first shelf.</summary>
    public required Transform shelfPoint { get; init; }

    /// <summary>Tutorial stand facing the open/close board.</summary>
    public required Transform boardPoint { get; init; }

    /// <summary>Approach to the computer, the first leg of a travel there.</summary>
    public required Transform guidePCPoint { get; init; }

    /// <summary>Approach to the counter, the first leg of a travel there.</summary>
    public required Transform guideCounterPoint { get; init; }

    /// <summary>The hired cashier's place behind the counter.</summary>
    public required Transform cashierPoint { get; init; }

    /// <summary>Where the tutorial's customer appears.</summary>
    public required Transform guideNPCPoint { get; init; }

    /// <summary>Where the head of the queue pays.</summary>
    public required Transform checkoutPoint { get; init; }

    /// <summary>The queue's waiting places, index 0 first in line.</summary>
    public required Transform[] checkoutPositions { get; init; }

    /// <summary>Where customers appear in the street.</summary>
    public required Transform[] npcPoints { get; init; }

    /// <summary>Where leaving customers walk to.</summary>
    public required Transform destroyPoint { get; init; }

    /// <summary>The six places on the counter's belt where goods are laid down.</summary>
    public required Transform[] checkoutProductPoints { get; init; }

    /// <summary>The fixtures of a kind, in the order they are handed out.</summary>
    public IReadOnlyList<StoreFixture> Fixtures(ShelfType type) => type switch
    {
        ShelfType.Shelf => shelfs,
        ShelfType.ShelfDouble => shelfDoubles,
        ShelfType.Fridge => fridges,
        ShelfType.FridgeDouble => fridgeDoubles,
        ShelfType.Freezer => freezers,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a fixture kind."),
    };
}

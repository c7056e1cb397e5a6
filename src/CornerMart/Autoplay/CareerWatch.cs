using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Follows a career from outside the game: counts game days (a day begins each time the store opens, whether the
/// night was slept through or waited out), keeps each day's closing figures, and tells when the store has grown
/// to its last expansion. Call <see cref="Watch"/> once a frame; it only reads the store.
/// </summary>
public sealed class CareerWatch
{
    private TimeManager? clock;
    private PCStoreExpansion? expansionRow;
    private bool wasOpen;

    /// <summary>The game day under way, counted from 1; 0 before the store first opens.</summary>
    public int Day { get; private set; }

    /// <summary>The figures at the end of every finished day, in order.</summary>
    public List<CareerDay> Days { get; } = [];

    /// <summary>Whether the store scene is running.</summary>
    public static bool InStore =>
        EngineObject.IsAlive(PlayerPrefsManager.instance) && EngineObject.IsAlive(GameManager.instance);

    /// <summary>Whether the store has bought every expansion the terminal sells.</summary>
    public bool FullyExpanded =>
        InStore && EngineObject.IsAlive(expansionRow) && PlayerPrefsManager.instance.expansionCount >= expansionRow!.expansionCosts.Length;

    /// <summary>Notes a new day when the store has just opened.</summary>
    public void Watch()
    {
        if (!EngineObject.IsAlive(clock))
        {
            // Looked up once a store scene: a search of the world every frame would slow the run it measures.
            clock = InStore ? EngineObject.FindObjectOfType<TimeManager>() : null;
            expansionRow = clock is null ? null : EngineObject.FindObjectOfType<PCStoreExpansion>(includeInactive: true);
            if (clock is null)
            {
                return;
            }
        }

        var open = clock!.IsStoreOpen();
        if (open && !wasOpen)
        {
            if (Day > 0)
            {
                Days.Add(Now());
            }

            Day++;
        }

        wasOpen = open;
    }

    /// <summary>The store's figures at this moment, on the day under way.</summary>
    public CareerDay Now()
    {
        if (!InStore)
        {
            return new CareerDay(Day, 0, 0, 0, 0, 0, 0f);
        }

        var profile = PlayerPrefsManager.instance;
        var cards = EngineObject.IsAlive(CardBookManager.instance) ? CardBookManager.instance.GetAllCards().Sum(c => c.quantity) : 0;
        var fixtures = profile.shelfInfo.Values.Count(EngineObject.IsAlive);
        return new CareerDay(Day, profile.level, profile.expansionCount, fixtures, GameManager.instance.customersServed, cards, profile.money);
    }

    /// <summary>The one-line summary of a career's figures.</summary>
    public static string Line(CareerDay d) => string.Create(
        CultureInfo.InvariantCulture,
        $"career days={d.Day} level={d.Level} expansions={d.Expansions} fixtures={d.Fixtures} customers={d.Customers} cards={d.Cards} money={d.Money:F2}");
}

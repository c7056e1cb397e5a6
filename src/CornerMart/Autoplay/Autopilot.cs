using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The autoplay pilot: runs the store as a player would, through the player's own touches and keys only. A new
/// profile's tutorial comes first, played step by step through its mask. It reads the
/// store to decide (what stands where, what is on the shelves, the money, the HUD, the clock) and then orders stock at
/// the terminal, carries the boxes to the shelves, stocks and prices the layers, opens for business at the board,
/// serves at the counter, walks round the store while the counter is quiet, sleeps when the night comes, and starts
/// over the next day.
/// </summary>
public sealed class Autopilot : Behaviour
{
    // Work waiting this long pulls the pilot from the counter even while customers queue.
    private const float MostWaitForWork = 30f;
    private const float LookAroundEvery = 2f;

    /// <summary>The touches and keys the pilot plays with; the installer makes them the game's input.</summary>
    public ScriptedInputSource input = null!;

    /// <summary>Whether somebody watches in a window, for whom the pilot walks round the store in quiet moments.</summary>
    public bool watched;

    private PilotHands hands = null!;
    private PilotStations stations = null!;
    private StoreSurvey survey = null!;
    private StockRun stocking = null!;
    private TerminalVisit terminal = null!;
    private BoardVisit board = null!;
    private StoreRound round = null!;
    private CounterShift counter = null!;
    private TutorialRun tutorial = null!;
    private GameUIManager hud = null!;
    private float nextLookAround;
    private float? workWaitingSince;

    /// <summary>Customers served at the counter.</summary>
    public int CustomersServed => counter.Served;

    /// <summary>Goods rung up at the counter.</summary>
    public int GoodsRungUp => counter.RungUp;

    /// <summary>Walks round the store taken while the counter was quiet.</summary>
    public int WalksRound { get; private set; }

    /// <summary>Nights slept through.</summary>
    public int NightsSlept { get; private set; }

    /// <summary>
    /// Makes a scripted source the game's input and gives every menu and store scene that loads from now on a pilot
    /// playing with it: on the menu it presses start, in the store it plays. A <paramref name="watched"/> pilot (in a
    /// window) walks round the store while the counter is quiet; unwatched it waits there, as walking costs time to
    /// simulate and nobody sees it.
    /// </summary>
    public static void Install(bool watched = false)
    {
        var source = new ScriptedInputSource();
        Input.source = source;
        SceneManager.sceneLoaded += scene =>
        {
            if (scene.name == StoreScene.Name)
            {
                var pilot = new GameObject("Autopilot").AddComponent<Autopilot>();
                pilot.input = source;
                pilot.watched = watched;
            }
            else if (scene.name == MenuScene.Name)
            {
                new GameObject("MenuPilot").AddComponent<MenuPilot>().input = source;
            }
        };
    }

    protected override void Start()
    {
        hud = FindObjectOfType<GameUIManager>()!;
        hands = new PilotHands(input);
        var body = new PilotBody(hands);
        var reach = new PilotReach(body);
        stations = new PilotStations(hands, hud);
        survey = new StoreSurvey();
        stocking = new StockRun(hands, reach, stations, hud);
        terminal = new TerminalVisit(hands, stations, survey, hud);
        board = new BoardVisit(hands, reach, stations, hud);
        round = new StoreRound(body, stations);
        counter = new CounterShift(hands, stations);
        tutorial = new TutorialRun(hands, counter, hud);
        StartCoroutine(Play());
    }

    // A pilot switched off or gone must not leave a finger on the screen or a key held.
    protected override void OnDisable() => hands?.LetGo();

    private bool RoundDue => watched && round.Due;

    private bool SleepOffered => PilotHands.CanClick(hud.sleepButton);

    private IEnumerator Play()
    {
        // Let the store settle: the profile loads and the shelves refill on the first frames.
        yield return new WaitForSeconds(0.5f);
        while (true)
        {
            yield return NextChore();

            // Every round takes at least a frame, whatever the chore did.
            yield return null;
        }
    }

    private IEnumerator NextChore()
    {
        // Nothing else can be done behind the tutorial's mask.
        if (TutorialRun.Running)
        {
            return tutorial.Ready ? tutorial.Run() : Wait();
        }

        var boxes = StoreSurvey.Boxes();
        if (SleepOffered)
        {
            return Sleep();
        }

        if (CashierDue)
        {
            return HireCashier();
        }

        if (stocking.Ready && StockRun.HasWork(boxes))
        {
            return stocking.Run();
        }

        if (stocking.Ready && StoreSurvey.Mispriced() is { } layer)
        {
            return stocking.PriceAt(layer);
        }

        if (terminal.Due(boxes))
        {
            return terminal.Run();
        }

        if (board.Ready && BoardVisit.Due)
        {
            return board.Run();
        }

        return RoundDue ? WalkRound() : counter.Run(ShouldLeaveCounter);
    }

    // The hire is a video offer, not free money: worth taking whenever the store sells, as the cashier rings up
    // while the pilot stocks shelves.
    private bool CashierDue =>
        !PlayerPrefsManager.instance.haveCashier && hud.cashierPanel is { } hire && PilotHands.CanClick(hire) && StoreSurvey.Selling()
        && PilotStations.State == PlayerState.Default;

    private IEnumerator HireCashier()
    {
        Log.Info("Autoplay: hiring the cashier");
        yield return hands.Click(hud.cashierPanel!);
    }

    private IEnumerator WalkRound()
    {
        WalksRound++;
        yield return round.Run();
    }

    private static IEnumerator Wait()
    {
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator Sleep()
    {
        Log.Info("Autoplay: going to sleep");
        yield return hands.Click(hud.sleepButton);
        yield return PilotStations.Until(() => !hud.sleepPanel.activeInHierarchy, 5f);
        NightsSlept++;
        stocking.PacksToOpen = 1;

        // A new day: rows found covered yesterday get another look.
        survey.Locked.Clear();
    }

    // Other work calls the pilot away once the queue is empty, or when it has waited long enough; with no work, a
    // quiet counter sends it round the store.
    private bool ShouldLeaveCounter()
    {
        if (Time.unscaledTime < nextLookAround)
        {
            return false;
        }

        nextLookAround = Time.unscaledTime + LookAroundEvery;
        if (SleepOffered)
        {
            return true;
        }

        var boxes = StoreSurvey.Boxes();
        var work = (stocking.Ready && (StockRun.HasWork(boxes) || StoreSurvey.Mispriced() is not null))
            || terminal.Due(boxes)
            || (board.Ready && BoardVisit.Due);
        if (!work)
        {
            workWaitingSince = null;
            return RoundDue;
        }

        workWaitingSince ??= Time.unscaledTime;
        var queueEmpty = GameManager.instance.currentCustomers.Count == 0;
        if (queueEmpty || Time.unscaledTime - workWaitingSince > MostWaitForWork)
        {
            workWaitingSince = null;
            return true;
        }

        return false;
    }
}

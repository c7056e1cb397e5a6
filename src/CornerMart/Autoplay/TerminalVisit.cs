using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A visit to the terminal: take the travel button there, buy the next expansion as soon as the level and the money
/// allow it, buy a fixture when the plan says so, order the planned boxes
/// row by row (scrolling the list to each row, setting its box count with plus and minus), wait for the boxes to
/// arrive at the door, and close the screen.
/// </summary>
internal sealed class TerminalVisit(PilotHands hands, PilotStations stations, StoreSurvey survey, GameUIManager hud) : PilotChore
{
    private const int MostOrders = 8;

    private bool ordered;

    // What the visit keeps back, fixed when it starts so that one order after another does not eat into it.
    private float kept;

    /// <summary>Whether a visit would buy anything now, with <paramref name="boxes"/> in the store.</summary>
    public bool Due(IEnumerable<Box> boxes)
    {
        var budget = StoreSurvey.Budget();
        return Ready && (survey.ExpansionCost(budget) is not null || survey.FixtureToBuy(budget) is not null || survey.Orders(boxes, budget).Count > 0);
    }

    private static float Money => PlayerPrefsManager.instance.money;

    private float Budget => Money - kept;

    /// <summary>Buys what the plan says, then leaves the terminal.</summary>
    public IEnumerator Run()
    {
        kept = Money - StoreSurvey.Budget();
        yield return stations.ToTerminal();
        if (PilotStations.State != PlayerState.PC)
        {
            Fail("the terminal did not open");
            yield break;
        }

        if (survey.ExpansionCost(Budget) is not null)
        {
            yield return Expand();
        }

        // A second round uses what the first learnt: rows found covered, a fixture bought for want of any other room.
        for (var round = 0; round < 2 && Ready; round++)
        {
            if (survey.FixtureToBuy(Budget) is { } fixture)
            {
                yield return BuyFixture(fixture);
            }

            yield return OrderAll();
        }

        yield return stations.ToFloor();
    }

    private IEnumerator OrderAll()
    {
        for (var orders = 0; orders < MostOrders && survey.Orders(StoreSurvey.Boxes(), Budget) is [var order, ..]; orders++)
        {
            yield return Order(order.Kind, order.Count);
            if (!ordered && !survey.Locked.Contains(order.Kind))
            {
                Fail($"could not order {order.Kind}");
                yield break;
            }
        }
    }

    private IEnumerator Expand()
    {
        var row = survey.ExpansionRow;
        if (row is null)
        {
            Fail("no terminal row sells the expansion");
            yield break;
        }

        Log.Info($"Autoplay: expanding the store ({PlayerPrefsManager.instance.expansionCount + 1})");
        var before = PlayerPrefsManager.instance.expansionCount;
        yield return Reveal(row.expandButton.gameObject);
        yield return hands.Click(row.expandButton.gameObject, 1f);
        if (PlayerPrefsManager.instance.expansionCount == before)
        {
            Fail("the expansion did not go through");
        }
    }

    private IEnumerator BuyFixture(ShelfType type)
    {
        var row = survey.ShelfRow(type);
        if (row is null)
        {
            Fail($"no terminal row sells {type}");
            yield break;
        }

        Log.Info($"Autoplay: buying a {type}");
        var before = Money;
        yield return Reveal(row.buyBtn.gameObject);
        yield return hands.Click(row.buyBtn.gameObject, 1f);
        if (Money >= before)
        {
            Fail($"buying a {type} did not go through");
        }
    }

    // Orders boxes of one kind, then waits until the last of them has been delivered. A row whose button cannot be
    // reached (covered) is remembered as locked.
    private IEnumerator Order(ObjectType kind, int boxes)
    {
        ordered = false;
        var row = survey.ProductRow(kind);
        var buy = row?.transform.Find("BuyButton")?.gameObject;
        if (row is null || buy is null)
        {
            survey.Locked.Add(kind);
            yield break;
        }

        yield return Reveal(buy);
        if (!PilotHands.CanClick(buy) && survey.PackCover is { activeInHierarchy: true } cover && GoodsCatalogue.IsCardPack(kind))
        {
            yield return UnlockPacks(cover);
            yield return Reveal(buy);
        }

        if (!PilotHands.CanClick(buy))
        {
            Log.Info($"Autoplay: {kind} cannot be ordered here");
            survey.Locked.Add(kind);
            yield break;
        }

        yield return SetCount(row, boxes);
        var before = Money;
        Log.Info($"Autoplay: ordering {row.buyNumber} box(es) of {kind}");
        yield return hands.Click(buy, 1f);
        ordered = Money < before;
        if (ordered)
        {
            yield return new WaitForSeconds((row.buyNumber * PC.DeliveryInterval) + 0.1f);
        }
    }

    // The pack rows stay covered until their unlock video has been watched: a video offer, not free money, and the
    // only way to buy packs for the cabinet. Its welcome gift of legend packs arrives at the door.
    private IEnumerator UnlockPacks(GameObject cover)
    {
        var unlock = cover.transform.Find("UnlockButton")?.gameObject;
        if (unlock is null)
        {
            yield break;
        }

        yield return Reveal(unlock);
        if (PilotHands.CanClick(unlock))
        {
            Log.Info("Autoplay: unlocking the card pack rows");
            yield return hands.Click(unlock);

            // The video and the gift's delivery take a moment.
            yield return new WaitForSeconds(PC.DeliveryInterval);
        }
    }

    private IEnumerator SetCount(PCProduct row, int boxes)
    {
        for (var presses = 0; row.buyNumber != boxes && presses < 40; presses++)
        {
            var button = row.transform.Find(row.buyNumber < boxes ? "AddButton" : "SubtractButton")!.gameObject;
            yield return hands.Click(button, 1f);
            if (!hands.Clicked)
            {
                yield break;
            }
        }
    }

    // Turns the wheel over the list until the control lies wholly inside the list's view.
    private IEnumerator Reveal(GameObject control)
    {
        var view = hud.pcScrollRect.viewport;
        var target = control.GetComponent<RectTransform>()!;
        for (var turns = 0; turns < 200; turns++)
        {
            Canvas.ForceUpdateCanvases();
            var shown = view.screenRect;
            var at = target.screenRect;
            if (at.yMin >= shown.yMin && at.yMax <= shown.yMax)
            {
                yield break;
            }

            // Turning the wheel towards the player brings what lies below into view.
            var far = MathF.Abs(at.center.Y - shown.center.Y) > shown.height;
            var notches = (at.yMin < shown.yMin ? -1f : 1f) * (far ? 3f : 1f);
            yield return hands.Scroll(shown.center, notches);
        }
    }
}

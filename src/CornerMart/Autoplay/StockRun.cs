using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Stocking: pick a box up, carry it to a layer that takes its goods, put them in with the layer's button one by one,
/// move on to the next layer while goods are left, and price each layer that has none with the price panel.
/// </summary>
internal sealed class StockRun(PilotHands hands, PilotReach reach, PilotStations stations, GameUIManager hud) : PilotChore
{
    // A little under the market price, at the slider's middle; see StoreSurvey.StepsBelowMarket.
    private const float SliderTarget = 0.5f - (StoreSurvey.SliderStep * StoreSurvey.StepsBelowMarket);
    private const float SliderTolerance = 0.004f;
    private const float PutInPace = 0.15f;
    private const float CardPace = 0.4f;
    private const float MostOpeningSeconds = 30f;

    /// <summary>Card packs still to open into the book today, from a cabinet layer of common packs the pilot has just stocked.</summary>
    public int PacksToOpen { get; set; } = 1;

    /// <summary>Whether there is stocking to do: a box in hand, or one of <paramref name="boxes"/> standing with goods that fit a layer.</summary>
    public static bool HasWork(IEnumerable<Box> boxes) => StoreSurvey.Carried is not null || StoreSurvey.Stockable(boxes).Any();

    /// <summary>Stocks the carried box, or the nearest standing box that fits, until it is empty or nothing takes its goods.</summary>
    public IEnumerator Run()
    {
        yield return stations.ToFloor();
        if (StoreSurvey.Carried is null)
        {
            yield return PickUp();
        }

        while (Ready && StoreSurvey.Carried is { } box)
        {
            if (StoreSurvey.LayerFor(box, PilotBody.Feet) is not { } layer)
            {
                // Nothing takes these goods: put the box down and leave it for later.
                yield return hands.Click(hud.throwBoxButton);
                yield break;
            }

            var stand = StandPoint.ForLayer(layer);
            yield return reach.Approach(layer, stand);
            if (!reach.Selected)
            {
                Fail($"could not select {layer.shelf.objectInfo}_{layer.objectInfo}");
                yield break;
            }

            yield return Fill(layer, stand, box);
            yield return Price(layer);
            // The cheapest packs only: a dearer one is worth more sold than opened.
            if (PacksToOpen > 0 && layer.shelfLayerProductType == ObjectType.CommonCardPack && PilotHands.CanClick(hud.openCardPackButton))
            {
                yield return OpenPack();
            }
        }
    }

    // Opens the last pack of the selected layer and taps through its cards and the total until the overlay closes.
    private IEnumerator OpenPack()
    {
        yield return hands.Click(hud.openCardPackButton, 1f);
        if (!hands.Clicked)
        {
            yield break;
        }

        PacksToOpen--;
        Log.Info("Autoplay: opening a card pack");
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        var until = Time.unscaledTime + MostOpeningSeconds;
        while (hud.openCardPackBackGround.activeInHierarchy && Time.unscaledTime < until)
        {
            yield return new WaitForSeconds(CardPace);
            yield return hands.Tap(centre);
        }
    }

    /// <summary>Walks to a layer that has goods and no price, and prices it.</summary>
    public IEnumerator PriceAt(ShelfLayer layer)
    {
        yield return stations.ToFloor();
        yield return reach.Approach(layer, StandPoint.ForLayer(layer));
        if (!reach.Selected)
        {
            Fail($"could not reach {layer.shelf.objectInfo}_{layer.objectInfo} to price it");
            yield break;
        }

        yield return Price(layer);
    }

    private IEnumerator PickUp()
    {
        var from = PilotBody.Feet;
        var boxes = StoreSurvey.Boxes();
        var box = StoreSurvey.Stockable(boxes)
            .OrderBy(b => System.Numerics.Vector3.DistanceSquared(b.transform.position, from))
            .FirstOrDefault();
        if (box is null || StandPoint.ForBox(box, from, boxes) is not { } stand)
        {
            Fail("no box to pick up from where it stands");
            yield break;
        }

        yield return reach.Approach(box, stand, o => o is Box other && StoreSurvey.Fits(other));
        if (!reach.Selected)
        {
            Fail("could not select a box");
            yield break;
        }

        yield return hands.Click(hud.actionButton);
        yield return PilotStations.Until(() => StoreSurvey.Carried is not null, 1f);
    }

    // Presses put-in while the layer is selected, takes goods and has room; an emptied box goes away by itself.
    private IEnumerator Fill(ShelfLayer layer, StandPoint stand, Box box)
    {
        while (!box.GetIsNull() && !layer.GetIsFull() && PilotReach.IsSelected(layer))
        {
            if (!PilotHands.CanClick(hud.putInProductButton))
            {
                // The buttons were worked out before a customer made room on the layer: they still say full.
                yield return reach.Refresh(layer, stand);
            }

            yield return hands.Click(hud.putInProductButton, 1f);
            if (!hands.Clicked)
            {
                Fail($"{layer.shelf.objectInfo}_{layer.objectInfo} does not take the box's goods");
                yield break;
            }

            yield return new WaitForSeconds(PutInPace);
        }
    }

    // Opens the price panel, steps the slider to a little under the market price and confirms.
    private IEnumerator Price(ShelfLayer layer)
    {
        if (!StoreSurvey.NeedsPrice(layer) || !PilotReach.IsSelected(layer))
        {
            yield break;
        }

        yield return hands.Click(hud.setPriceButton);
        yield return PilotStations.Until(() => hud.setPriceCanvas.activeInHierarchy, 1f);
        var panel = hud.setPriceCanvas.GetComponentInChildren<ProductPriceManager>();
        for (var presses = 0; panel is not null && hud.setPriceCanvas.activeInHierarchy && presses < 60; presses++)
        {
            var at = panel.myPriceSlider.value;
            var button = at < SliderTarget - SliderTolerance ? "AddPriceButton"
                : at > SliderTarget + SliderTolerance ? "SubtractPriceButton"
                : "ConfirmPriceButton";
            yield return hands.Click(panel.transform.Find(button)!.gameObject);
            if (!hands.Clicked)
            {
                break;
            }
        }

        if (StoreSurvey.NeedsPrice(layer))
        {
            Fail($"the price of {layer.shelf.objectInfo}_{layer.objectInfo} did not take");
        }
    }
}

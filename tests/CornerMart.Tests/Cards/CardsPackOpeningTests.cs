/*
 * Plays whole pack openings, from the open button on a selected box or shelf layer to the tap that
 * clears the overlay. The pack pops, seven cards follow one per tap, each entering the saved
 * collection as it appears, and then all of them lie in a row with their total. Tests move this
 * along by stepping the rig's game and tapping the middle of the screen. Cards and ShownCards
 * search the display area anew on each use, so a test that follows one card must keep its own
 * reference.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class CardsPackOpeningTests : IDisposable
{
    /// <summary>
    /// The cabinet C1 gives the shelf test a layer to open a pack from, and the other tests use
    /// delivered boxes.
    /// </summary>
    private readonly StoreRig rig = new StoreRig()
        .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f))
        .Load();

    private GameUIManager Hud => rig.Hud;

    private static OpenCardPackManager Overlay => OpenCardPackManager.instance;

    // The cards of the opening under way, in drawing order (the row puts the first drawn on top).
    private static List<Card> Cards => [.. Overlay.cardDisplayArea.GetComponentsInChildren<Card>(includeInactive: true)];

    /// <summary>
    /// A dismissed card stays in the display area but is switched off, so this leaves only what the
    /// player sees.
    /// </summary>
    private static List<Card> ShownCards => [.. Cards.Where(c => c.gameObject.activeInHierarchy)];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_pack_from_a_box_pops_then_shows_seven_cards_one_per_tap_saving_each_then_the_row_with_its_total()
    {
        var box = rig.Deliver(ObjectType.RareCardPack, 3);
        // The last product of the box is the one that gets opened. It is kept here because it
        // leaves the box's list at the click.
        var pack = (CardPack)box.products[^1];
        rig.Select(box);
        rig.Click(Hud.openCardPackButton);

        Assert.Equal(2, box.products.Count);
        Assert.Null(pack.transform.parent);
        Assert.Equal((true, false, false), (Hud.openCardPackBackGround.activeSelf, Hud.gameCanvas.activeSelf, Hud.virtualJoystickCanvas.activeSelf));
        Assert.True(Overlay.packImage.gameObject.activeSelf);

        // A tap while the pack pops and vanishes does nothing: the first card comes after 0.75 s and waits.
        Tap();
        var waited = rig.Game.StepUntil(() => ShownCards.Count == 1, 1f);
        Assert.InRange((waited + 3) * GameHarness.FrameSeconds, 0.7f, 0.8f);
        Assert.False(Overlay.packImage.gameObject.activeSelf);

        // Keeps the cards in the order drawn, as the row is searched in the opposite order later.
        var drawn = new List<Card>();
        for (var i = 0; i < 7; i++)
        {
            var card = Assert.Single(ShownCards);
            drawn.Add(card);
            Assert.Equal(new Vector3(0f, 180f, 0f), Round(card.transform.localEulerAngles));
            Assert.Equal("卡牌价值: " + NumberFormat.General(card.marketPrice), Overlay.priceText.text);
            Assert.True(Overlay.price.activeSelf);
            // The card on show is already counted before its tap: 1 with the first card, 7 with
            // the last.
            Assert.Equal(i + 1, CardBookManager.instance.GetAllCards().Sum(c => c.quantity));
            // The stored text must match the whole book at each card, which is what lets a player
            // leave midway without losing the cards already shown.
            Assert.Equal(CardRecord.Write(CardBookManager.instance.GetAllCards()), PlayerPrefs.GetString("CardCollectionInfo"));
            Assert.Contains($"展示卡牌: {card.cardData!.cardType}, 卡牌品质：{card.cardQualityType}, 市场价: {NumberFormat.General(card.marketPrice)}", rig.Game.Logs.At(LogLevel.Info));
            Tap();
            Assert.False(card.gameObject.activeSelf);
            rig.Game.Frames(1);
        }

        // The row drops in at 0.1 s a card, centred, the first on top; the total is the sum shown with two decimals.
        rig.Game.StepUntil(() => Overlay.totalPrice.activeSelf, 1f);
        Assert.False(Overlay.price.activeSelf);
        Assert.Equal(Enumerable.Reverse(drawn), Cards);
        // Added up as floats in the order drawn, since another order could change the last digits
        // and with them the logged text.
        var total = drawn.Aggregate(0f, (sum, c) => sum + c.marketPrice);
        Assert.Equal("总价值: " + NumberFormat.F2(total), Overlay.totalPriceText.text);
        Assert.Contains("总价: " + NumberFormat.General(total), rig.Game.Logs.At(LogLevel.Info));
        rig.Game.Step(1.1f);
        for (var i = 0; i < 7; i++)
        {
            var place = drawn[i].transform;
            // Places are 0.044 apart, so the fourth card lies at 0 and the ends at -0.132 and
            // 0.132. Each later card lies 0.001 further along z than the one before.
            AssertClose(new Vector3(-0.132f + (0.044f * i), 0f, 0.001f * i), place.localPosition);
            Assert.Equal(new Vector3(0f, 175f, 0f), Round(place.localEulerAngles));
        }

        // The lines logged while a card is shown begin with 展示卡牌 and so don't count here.
        Assert.Equal(7, rig.Game.Logs.At(LogLevel.Info).Count(l => l.StartsWith("卡牌: ", StringComparison.Ordinal)));
        Assert.Single(rig.Game.Logs.At(LogLevel.Info), l => l == "开包");

        Tap();
        rig.Game.Frames(1);
        // The references outlive the destroyed objects, so IsAlive has to tell whether the engine
        // still has them.
        Assert.All(drawn, c => Assert.False(EngineObject.IsAlive(c)));
        Assert.False(EngineObject.IsAlive(pack));
        Assert.Equal((false, true, true), (Hud.openCardPackBackGround.activeSelf, Hud.gameCanvas.activeSelf, Hud.virtualJoystickCanvas.activeSelf));
        Assert.Equal(2, box.products.Count);
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_tap_while_a_card_still_grows_dismisses_it_and_the_next_one_follows_at_once()
    {
        OpenFromBox(ObjectType.CommonCardPack);
        rig.Game.StepUntil(() => ShownCards.Count == 1, 1f);
        var first = ShownCards[0];
        rig.Game.Frames(3);
        // A scale strictly between 0 and 1 proves that the tap below falls in the middle of the
        // growth.
        Assert.InRange(first.transform.localScale.X, 0.01f, 0.99f);

        Tap();
        Assert.False(first.gameObject.activeSelf);
        rig.Game.Frames(1);

        var second = Assert.Single(ShownCards);
        Assert.NotSame(first, second);
        Assert.InRange(second.transform.localScale.X, 0f, 0.2f);
    }

    [Fact]
    public void Leaving_the_store_after_the_third_card_keeps_those_three_in_the_saved_collection()
    {
        OpenFromBox(ObjectType.EpicCardPack);
        rig.Game.StepUntil(() => ShownCards.Count == 1, 1f);
        Tap();

        // The second card takes the press of the frame it appears in.
        Tap();
        rig.Game.Frames(1);
        // Cards includes the two dismissed ones, so three are found. Their values are copied now
        // because the reload takes the cards away.
        var shown = Cards.Select(c => (c.cardData!.cardType, c.cardQualityType)).ToList();
        Assert.Equal(3, shown.Count);

        rig.Game.ReloadStore();

        var book = CardBookManager.instance.GetAllCards();
        // Two of the three may be the same card and share an entry, so the copies are summed
        // instead of the entries counted.
        Assert.Equal(3, book.Sum(c => c.quantity));
        Assert.All(shown, s => Assert.Contains(book, c => (c.cardType, c.cardQuality) == s));
        Assert.Equal(CardRecord.Write(book), PlayerPrefs.GetString("CardCollectionInfo"));
    }

    [Fact]
    public void Opening_the_last_pack_of_a_layer_empties_and_saves_it_while_the_pack_stays_until_the_last_tap()
    {
        var layer = rig.Layer("C1", 0);
        rig.Stock(layer, ObjectType.LegendCardPack, 1, 90f);
        var pack = (CardPack)layer.products[0];
        rig.Select(layer);
        rig.Click(Hud.openCardPackButton);

        Assert.Empty(layer.products);
        // With its last pack gone the layer forgets its kind and its price of 90, and the tag says
        // that it has no goods.
        Assert.Equal((ObjectType.None, 0f, "无商品"), (layer.shelfLayerProductType, layer.price, layer.priceTag!.priceText!.text));
        // Read before any tap, so the emptied layer must have been saved by the button press and
        // not at the end of the opening.
        Assert.StartsWith("Shelf:C1;Layer:C1,0,None,0,0;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
        Assert.False(Hud.openCardPackButton.activeSelf);

        TapUntil(() => !EngineObject.IsAlive(pack));

        Assert.Equal(7, CardBookManager.instance.GetAllCards().Sum(c => c.quantity));
        Assert.All(CardBookManager.instance.GetAllCards(), c => Assert.Contains(c.cardQuality, new[] { CardQualityType.黄金版普通, CardQualityType.第一版普通闪, CardQualityType.全图普通闪 }));
        Assert.Empty(Overlay.cardDisplayArea.GetComponentsInChildren<Card>(includeInactive: true));
        rig.Game.AssertNoErrors();
    }

    [Fact]
    public void A_card_is_its_characters_record_at_the_drawn_quality_and_worth_its_factor_times_the_base_price()
    {
        var record = CardManager.instance.GetCardByType(CardType.凯龙)!;
        // InitializeProduct copies the quality from the record, so it is set before the card is
        // built.
        record.cardQualityType = CardQualityType.EX普通;
        var card = EngineObject.Instantiate(ProductManager.instance.GetProductByType(ObjectType.Card)!.productPrefab!).GetComponent<Card>()!;
        card.cardData = record;

        card.InitializeProduct();

        Assert.Equal(
            (ObjectType.Card, DepositType.CardShelf, CardQualityType.EX普通, record.cardAttributeType, record.basePrice),
            (card.objectType, card.shelfType, card.cardQualityType, card.cardAttributeType, card.cost));
        Assert.Equal(CardLook.MarketPrice(record.basePrice, CardQualityType.EX普通), card.marketPrice);
        Assert.Same(record.cardImage, card.cardIcon.sprite);
        Assert.Same(record.cardImage, card.productImage);
        // Needed beside the checks above, as Same would also pass if the record and the card both
        // had no picture.
        Assert.NotNull(card.cardIcon.sprite);
        Assert.Equal(record.cardName, card.cardNameText.text);
    }

    private void OpenFromBox(ObjectType kind)
    {
        var box = rig.Deliver(kind, 2);
        rig.Select(box);
        rig.Click(Hud.openCardPackButton);
    }

    private void Tap() => rig.Game.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));

    /// <summary>
    /// Taps every half second until the condition holds and gives up after 60 taps, so an opening
    /// that hangs fails the test instead of looping forever.
    /// </summary>
    private void TapUntil(Func<bool> done)
    {
        for (var i = 0; i < 60 && !done(); i++)
        {
            Tap();
            rig.Game.Step(0.5f);
        }

        Assert.True(done());
    }

    /// <summary>
    /// The remainder is taken after rounding, so an angle of 359.9999 becomes 360 and then 0, equal
    /// to an angle of 0.
    /// </summary>
    private static Vector3 Round(Vector3 degrees) =>
        new(MathF.Round(degrees.X) % 360f, MathF.Round(degrees.Y) % 360f, MathF.Round(degrees.Z) % 360f);

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}

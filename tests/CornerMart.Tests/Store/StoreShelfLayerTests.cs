/*
 * Checks a shelf layer as goods move between it, the carried box and customers, together with the
 * HUD buttons that offer those moves. The rig holds a plain shelf, a freezer and a card cabinet,
 * so goods can meet both fitting and unfitting places. A test selects a layer and presses buttons
 * or lets a customer take a good, then compares layer, box, price tag and saved shelf text. Counts
 * change at the press, but goods glide to their places, so checks on positions first step the
 * game's clock.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreShelfLayerTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig()
        .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f))
        .With("Z1", DepositType.Freezer, FixtureModels.Freezer(), new Vector3(4f, 0f, 10f))
        .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f))
        .Load();

    private GameUIManager Hud => rig.Hud;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Chilled_goods_at_an_ordinary_shelf_name_their_place_in_red_and_cannot_go_in()
    {
        rig.Carry(ObjectType.Milk, 12);
        rig.Select(rig.Layer("S1", 0));

        Assert.Equal(("该商品只能放在冰柜", Color.red), (Hud.objectInfoText.text, Hud.objectInfoText.color));
        // The button stays visible but disabled, and it carries no listener either, so a press has
        // nothing to run.
        Assert.True(Hud.putInProductButton.activeInHierarchy);
        Assert.False(rig.IsEnabled(Hud.putInProductButton));
        Assert.Equal(0, Hud.putInProductButton.GetComponent<Button>()!.onClick.listenerCount);

        rig.Select(rig.Layer("Z1", 0));
        Assert.Equal("该商品只能放在冰柜", Hud.objectInfoText.text);
        rig.Select(null);
        // Clearing the selection also resets the colour, or the red would carry over to the next
        // text.
        Assert.Equal((string.Empty, Color.white, false), (Hud.objectInfoText.text, Hud.objectInfoText.color, Hud.shelfButtons.activeSelf));
    }

    [Fact]
    public void Six_presses_fill_a_six_slot_layer_from_a_box_of_twelve_and_then_the_button_greys()
    {
        var box = rig.Carry(ObjectType.Cereal, 12);
        var layer = rig.Layer("S1", 0);
        rig.Select(layer);
        Assert.Equal(("S1_第1层", Color.white), (Hud.objectInfoText.text, Hud.objectInfoText.color));

        for (var i = 0; i < 6; i++)
        {
            rig.Click(Hud.putInProductButton);
        }

        // Each press moves one good, so the twelve split into six on the layer and six still in
        // the box.
        Assert.Equal((6, 6, ObjectType.Cereal), (layer.products.Count, box.products.Count, layer.shelfLayerProductType));
        Assert.Contains("该货架商品已满", rig.Popups);
        Assert.False(rig.IsEnabled(Hud.putInProductButton));
        Assert.True(rig.IsEnabled(Hud.takeOutProductButton));
        // A stocked layer without a price has its own tag text, distinct from the one for an empty
        // layer.
        Assert.Equal("未设置价格", layer.priceTag!.priceText!.text);
        Assert.StartsWith("Shelf:S1;Layer:S1,0,Cereal,6,0;Layer:S1,1,None,0,0;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);

        // Gives the last good time to finish its glide; before that its position need not match
        // its slot.
        rig.Game.Step(1.1f);
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(layer.productPoints[i].position, layer.products[i].transform.position);
            Assert.Equal(Quaternion.Identity, layer.products[i].transform.localRotation);
        }
    }

    [Fact]
    public void The_last_good_of_a_box_empties_it_and_the_empty_box_is_put_away_without_a_refund()
    {
        var box = rig.Carry(ObjectType.Cake, 6);
        // Read once the box is in hand, so the comparison covers only the emptying and putting
        // away.
        var money = rig.Profile.money;
        rig.Select(rig.Layer("Z1", 0));
        Assert.True(Hud.throwBoxButton.activeSelf);

        for (var i = 0; i < 6; i++)
        {
            rig.Click(Hud.putInProductButton);
        }

        Assert.Contains("箱中商品已清空", rig.Popups);
        Assert.False(EngineObject.IsAlive(box));
        Assert.Equal((PlayerState.Default, null), (rig.Player.state, rig.Player.currentBox));
        Assert.False(Hud.throwBoxButton.activeSelf);
        Assert.Equal(money, rig.Profile.money);
        // The refund at the scene's end logs a line with this prefix, so its absence shows that no
        // such payment was made.
        Assert.DoesNotContain(rig.Game.Logs.Lines, l => l.Message.StartsWith("返还", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_out_with_empty_hands_hands_over_a_new_box_and_the_good_glides_into_it()
    {
        var layer = rig.Layer("S1", 1);
        rig.Stock(layer, ObjectType.Flour, 3, 2.5f);
        rig.Select(layer);
        // With empty hands there is nothing to put in, even though the layer has free slots.
        Assert.False(rig.IsEnabled(Hud.putInProductButton));

        rig.Click(Hud.takeOutProductButton);

        var box = rig.Player.currentBox!;
        Assert.Equal(PlayerState.TakeBox, rig.Player.state);
        Assert.Equal((ObjectType.Flour, 1, 2), (box.boxProductType, box.products.Count, layer.products.Count));
        var good = box.products[0];
        // A good drops its price on leaving the layer, while the layer keeps its 2.5 for the goods
        // that stay.
        Assert.Equal(0f, good.productLayerPrice);
        var stick = EngineObject.FindObjectOfType<VirtualJoystick>(includeInactive: true)!.gameObject;
        // The joystick is hidden as the glide begins and is back once it has ended, as checked
        // below.
        Assert.False(stick.activeInHierarchy);

        // The good follows the box while the player walks on.
        rig.Game.Step(0.25f);
        EngineObject.FindObjectOfType<PlayerController>()!.transform.position += new Vector3(0f, 0f, 1f);
        rig.Game.Step(0.55f);
        // The slot is read after the walk, so a good that glided to the slot's old place would be
        // about one unit off.
        Assert.True(Vector3.Distance(box.points[0].position, good.transform.position) < 1e-4f);
        // A good that glided in hangs on the box itself, while the goods of a delivered box hang
        // on their slots.
        Assert.Same(box.transform, good.transform.parent);
        Assert.True(stick.activeInHierarchy);
        Assert.Equal(2.5f, layer.price);
    }

    [Fact]
    public void A_price_lasts_while_goods_come_and_go_and_goes_when_the_layer_is_emptied()
    {
        var layer = rig.Layer("S1", 0);
        rig.Stock(layer, ObjectType.Cereal, 2, 2.5f);
        rig.Select(layer);

        rig.Click(Hud.takeOutProductButton);
        var good = rig.Player.currentBox!.products[0];
        Assert.Equal((2.5f, "麦片: 2.5", 0f), (layer.price, layer.priceTag!.priceText!.text, good.productLayerPrice));

        rig.Click(Hud.putInProductButton);
        // The good is still gliding and has no price yet; it takes over the layer's 2.5 only on
        // arrival.
        Assert.Equal(0f, good.productLayerPrice);
        rig.Game.Step(1.1f);
        Assert.Equal(2.5f, good.productLayerPrice);

        // One good stayed behind and one came back, so two presses empty the layer.
        rig.Click(Hud.takeOutProductButton);
        rig.Click(Hud.takeOutProductButton);
        Assert.Contains("该货架商品已清空", rig.Popups);
        // Emptying clears price and kind together. The cleared kind is what lets flour into a
        // layer that held cereal.
        Assert.Equal((0f, "无商品", ObjectType.None), (layer.price, layer.priceTag.priceText.text, layer.shelfLayerProductType));
        Assert.All(rig.Player.currentBox!.products, p => Assert.Equal(0f, p.productLayerPrice));
        Assert.StartsWith("Shelf:S1;Layer:S1,0,None,0,0;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);

        // The box of cereal is of another kind than flour: put it down and bring flour instead.
        rig.Click(Hud.throwBoxButton);
        rig.Carry(ObjectType.Flour, 10);
        // Selecting the layer anew has its buttons worked out with the flour box in hand.
        rig.Select(null);
        rig.Select(layer);
        Assert.True(rig.IsEnabled(Hud.putInProductButton));
        rig.Click(Hud.putInProductButton);
        Assert.Equal(ObjectType.Flour, layer.shelfLayerProductType);
    }

    [Fact]
    public void Taking_out_the_last_card_pack_hides_the_open_pack_button_and_opening_the_last_one_of_a_box_removes_it()
    {
        var layer = rig.Layer("C1", 0);
        rig.Stock(layer, ObjectType.CommonCardPack, 1, 6f);
        rig.Select(layer);
        Assert.True(Hud.openCardPackButton.activeSelf);

        rig.Click(Hud.takeOutProductButton);
        // The layer's only pack has moved to the box in hand, so the layer has none left to open.
        Assert.False(Hud.openCardPackButton.activeSelf);

        var box = rig.Player.currentBox!;
        rig.Click(Hud.throwBoxButton);
        // Lets the dropped box settle before it is selected for its own pack.
        rig.Game.Step(1f);
        rig.Select(box);
        Assert.True(Hud.openCardPackButton.activeSelf);
        rig.Click(Hud.openCardPackButton);
        // Opening the only pack empties the box, which is destroyed and takes its button with it.
        Assert.False(EngineObject.IsAlive(box));
        Assert.False(Hud.openCardPackButton.activeSelf);
    }

    /// <summary>
    /// The buttons must be worked out again when the customer acts, with no new selection. Six
    /// cereals fill the layer, so taking one frees a slot for the carried cereal and put-in comes
    /// on. Taking the only cereal clears the layer's kind, so the carried flour may go in. With
    /// empty hands put-in stays off, and a layer left with no goods offers neither taking out nor
    /// pricing. Opening packs needs a card pack still on the layer.
    /// </summary>
    [Theory]
    [InlineData("C1", ObjectType.CommonCardPack, 1, ObjectType.None, false, false, false, false)]
    [InlineData("C1", ObjectType.CommonCardPack, 2, ObjectType.None, false, true, true, true)]
    [InlineData("S1", ObjectType.Cereal, 1, ObjectType.None, false, false, false, false)]
    [InlineData("S1", ObjectType.Cereal, 6, ObjectType.Cereal, true, true, true, false)]
    [InlineData("S1", ObjectType.Cereal, 1, ObjectType.Flour, true, false, false, false)]
    public void The_buttons_of_a_selected_layer_follow_a_customer_taking_a_good(
        string fixture, ObjectType kind, int stocked, ObjectType carried, bool putIn, bool takeOut, bool setPrice, bool openPack)
    {
        var layer = rig.Layer(fixture, 0);
        rig.Stock(layer, kind, stocked, 2.5f);
        if (carried != ObjectType.None)
        {
            // Carried before the layer is selected, so the buttons start out from the box in hand.
            rig.Carry(carried, 4);
        }

        rig.Select(layer);

        Shoppers.Spawn().TakeLast(layer);

        Assert.Equal(
            (putIn, takeOut, setPrice),
            (rig.IsEnabled(Hud.putInProductButton), rig.IsEnabled(Hud.takeOutProductButton), rig.IsEnabled(Hud.setPriceButton)));
        // Visibility and listener go together: a hidden button must not keep a handler for a pack
        // that is gone.
        Assert.Equal((openPack, openPack), (Hud.openCardPackButton.activeSelf, Listeners(Hud.openCardPackButton) > 0));
        Assert.Equal(takeOut, Listeners(Hud.takeOutProductButton) > 0);
    }

    [Fact]
    public void A_good_a_customer_takes_from_an_outlined_fixture_leaves_the_outline_behind_and_wears_one_on_the_counter()
    {
        var layer = rig.Layer("S1", 0);
        // Selecting one layer outlines the whole fixture, so goods on this unselected layer are
        // outlined as well.
        var below = rig.Layer("S1", 1);
        rig.Stock(layer, ObjectType.Cereal, 3, 2.5f);
        rig.Stock(below, ObjectType.Flour, 2, 2.5f);
        rig.Select(layer);
        var npc = Shoppers.Spawn();
        // Both goods leave while the outline is on, so deselecting the fixture afterwards must not
        // be what their clean-up relies on.
        List<Product> taken = [npc.TakeLast(layer), npc.TakeLast(below)];

        rig.Select(null);
        GameManager.instance.AddCustomer(npc);
        rig.Game.StepUntil(() => taken.All(g => g.state == ProductCurrentState.Counter), 30f);
        rig.Game.Step(1f);

        Assert.All(layer.products.Concat(below.products), g => Assert.Equal(0, Outlines(g)));
        // Exactly one: an outline brought along from the shelf would make it two with the
        // counter's own.
        Assert.All(taken, g => Assert.Equal(1, Outlines(g)));
    }

    private static int Listeners(GameObject button) => button.GetComponent<Button>()!.onClick.listenerCount;

    // Outline layers on the good's renderers: every material after its own.
    private static int Outlines(Product good)
    {
        var renderers = good.GetComponentsInChildren<MeshRenderer>();
        // Max throws on an empty sequence, so a good without renderers fails here with a clearer
        // message.
        Assert.NotEmpty(renderers);
        // The highest count over the renderers is returned, so a single leftover outline on one
        // part is enough to show.
        return renderers.Max(r => r.materials.Length - 1);
    }
}

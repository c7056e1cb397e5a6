/*
 * Checks the price panel: how a slider position becomes a price, how a price becomes a position,
 * and which layer a confirmation reaches. The constructor stocks and selects a layer of bread
 * costing 1 with a market price of 2, and the figures in most tests follow from these two numbers.
 * A test opens the panel with the HUD's price button, which works on the selected layer, then
 * moves the slider and confirms or disturbs the selection. Results are read from the panel, the
 * layer's tag and the saved shelf text.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StorePricePanelTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig()
        .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f))
        .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(4f, 0f, 10f))
        .Load();

    /// <summary>
    /// Set in the constructor, since it is looked up in the rig, which the field initialisers have
    /// loaded by then.
    /// </summary>
    private readonly ShelfLayer layer;

    public StorePricePanelTests()
    {
        // A good costing 1 with a market price of 2.
        var bread = ProductManager.instance.GetProductByType(ObjectType.Bread)!;
        (bread.cost, bread.marketPrice) = (1f, 2f);
        layer = rig.Layer("S1", 0);
        // Price 0 stands for unpriced, so the panel falls back to the market price when it opens.
        rig.Stock(layer, ObjectType.Bread, 3, 0f);
        rig.Select(layer);
    }

    private ProductPriceManager Panel => rig.PricePanel;

    private GameUIManager Hud => rig.Hud;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_unpriced_layer_opens_the_panel_at_the_market_price_with_the_slider_in_the_middle()
    {
        rig.Click(Hud.setPriceButton);

        Assert.True(Hud.setPriceCanvas.activeSelf);
        Assert.False(Hud.virtualJoystickCanvas.activeSelf);
        Assert.Equal((2f, 0.5f, 1f), (Panel.myPrice, Panel.myPriceSlider.value, Panel.profit));
        Assert.Equal(
            ("面包", "成本：1", "市场价：2", "我的定价：2", "利润：1"),
            (Panel.productNameText.text, Panel.costText.text, Panel.marketPriceText.text, Panel.myPriceText.text, Panel.profitText.text));
        Assert.Equal(ProductPriceManager.ProfitGreen, Panel.profitText.color);
    }

    /// <summary>
    /// Each half of the slider is its own straight line: cost 1 to market 2 below the middle,
    /// market 2 to three times that, 6, above it. So 0.25 gives 1 + 0.5 × 1 = 1.5 and 0.75 gives 2
    /// + 0.5 × 4 = 4. Profit is the price less the cost of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.25f, 1.5f, 0.5f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(0.75f, 4f, 3f)]
    [InlineData(1f, 6f, 5f)]
    public void The_slider_runs_from_the_cost_over_the_market_price_to_three_times_it(float position, float price, float profit)
    {
        rig.Click(Hud.setPriceButton);

        Panel.myPriceSlider.value = position;

        Assert.Equal((price, profit), (Panel.myPrice, Panel.profit));
    }

    /// <summary>
    /// The slider's rule run backwards: 2.5 lies an eighth of the way from 2 to 6, so the position
    /// is 0.5 + 0.125 × 0.5 = 0.5625. A price of 0.5 is below the cost and shows as 1 at the left
    /// end; 9 is above 6 and shows as 6 at the right end.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0.5625f, 2.5f)]
    [InlineData(1.5f, 0.25f, 1.5f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(9f, 1f, 6f)]
    public void A_priced_layer_opens_where_its_price_lies_and_outside_the_range_at_the_nearest_end(float layerPrice, float position, float shown)
    {
        layer.SetPrice(layerPrice);
        // The constructor selected the layer while it was unpriced, so it is selected anew with
        // its price in place.
        rig.Select(null);
        rig.Select(layer);

        rig.Click(Hud.setPriceButton);

        Assert.Equal((position, shown), (Panel.myPriceSlider.value, Panel.myPrice));
    }

    /// <summary>
    /// A step that would leave the range is dropped and not cut short: from 0.995 a plus would
    /// reach 1.005, so the slider stays at 0.995 and does not move to 1.
    /// </summary>
    [Fact]
    public void Plus_and_minus_step_by_a_hundredth_within_the_ends()
    {
        rig.Click(Hud.setPriceButton);
        (float From, Action Press, float To)[] steps =
        [
            (0.99f, Panel.AddPrice, 1f),
            (0.995f, Panel.AddPrice, 0.995f),
            (0.01f, Panel.SubtractPrice, 0f),
            (0.005f, Panel.SubtractPrice, 0.005f),
        ];
        foreach (var (from, press, to) in steps)
        {
            Panel.myPriceSlider.value = from;
            press();
            // Compared to six decimals, because adding hundredths in floats need not land exactly
            // on the end.
            Assert.Equal(to, Panel.myPriceSlider.value, 6);
        }

        Panel.myPriceSlider.value = 0.5f;
        rig.Click(GameObject.Find("AddPriceButton")!);
        // At 0.51 the price is 2 + 0.02 × 4 = 2.08, as a hundredth of the slider is a fiftieth of
        // the upper half.
        Assert.Equal(2.08f, Panel.myPrice);
    }

    [Fact]
    public void Below_cost_the_profit_is_red_and_from_the_middle_up_it_is_green_again()
    {
        var bread = ProductManager.instance.GetProductByType(ObjectType.Bread)!;
        (bread.cost, bread.marketPrice) = (3f, 2f);
        // The record was changed after the layer was stocked, and the panel goes by the new
        // figures: with a cost of 3 and a market price of 2, position 0.3 gives 3 − 0.6 = 2.4, a
        // loss of 0.6.
        rig.Click(Hud.setPriceButton);

        Panel.myPriceSlider.value = 0.3f;
        Assert.Equal(Color.red, Panel.profitText.color);
        Assert.True(Panel.profit < 0f);
        Panel.myPriceSlider.value = 0.5f;
        Assert.Equal(ProductPriceManager.ProfitGreen, Panel.profitText.color);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and so true ties, which go to the even cent: down to
    /// 0.12 and up to 0.38. Rounding halves away from zero would give 0.13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(2.004f, 2f)]
    public void A_chosen_price_is_rounded_to_the_cent_with_half_cents_to_the_even_cent(float chosen, float kept)
    {
        rig.Click(Hud.setPriceButton);

        Panel.myPrice = chosen;

        Assert.Equal(kept, Panel.myPrice);
    }

    [Fact]
    public void Confirming_prices_the_layer_and_its_goods_closes_the_panel_and_saves_the_shelves()
    {
        rig.Click(Hud.setPriceButton);
        Panel.myPriceSlider.value = 0.5625f;

        rig.Click(GameObject.Find("ConfirmPriceButton")!);

        Assert.Equal((2.5f, "面包: 2.5"), (layer.price, layer.priceTag!.priceText!.text));
        Assert.All(layer.products, p => Assert.Equal(2.5f, p.productLayerPrice));
        Assert.False(Hud.setPriceCanvas.activeSelf);
        Assert.True(Hud.virtualJoystickCanvas.activeSelf);
        // A layer's record reads fixture, index, kind, count and price, so this shows three breads
        // at 2.5.
        Assert.StartsWith("Shelf:S1;Layer:S1,0,Bread,3,2.5;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("the last pack is opened", "C1", 0, true)]
    [InlineData("a customer takes the last good", "S1", 1, true)]
    [InlineData("the selection moves to an empty layer", "S1", 0, false)]
    [InlineData("the selection moves off the shelves", "S1", 0, false)]
    public void The_panel_prices_only_the_layer_it_was_opened_for_and_closes_when_that_layer_empties(string change, string fixture, int index, bool empties)
    {
        var opened = rig.Layer(fixture, index);
        // Never stocked, so it serves both as the place the selection moves to and as proof that
        // the price did not land on the wrong layer.
        var empty = rig.Layer("S1", 2);
        if (opened != layer)
        {
            // A single good, so that opening or taking it empties the layer. The cases on the
            // constructor's layer keep their three breads.
            rig.Stock(opened, fixture == "C1" ? ObjectType.CommonCardPack : ObjectType.Bread, 1, 0f);
            rig.Select(opened);
        }

        rig.Click(Hud.setPriceButton);
        Panel.myPriceSlider.value = 0.5625f;
        switch (change)
        {
            case "the last pack is opened":
                rig.Click(Hud.openCardPackButton);
                break;
            case "a customer takes the last good":
                Shoppers.Spawn().TakeLast(opened);
                break;
            case "the selection moves to an empty layer":
                rig.Select(empty);
                break;
            default:
                rig.Select(null);
                break;
        }

        // Losing the selection leaves the panel open for its layer; only the layer running empty
        // closes it.
        Assert.Equal(!empties, Hud.setPriceCanvas.activeSelf);
        if (empties)
        {
            // A confirmation that comes anyway, as from a press already on its way.
            Panel.SetPrice();
        }
        else
        {
            rig.Click(GameObject.Find("ConfirmPriceButton")!);
        }

        Assert.Equal((false, true), (Hud.setPriceCanvas.activeSelf, Hud.virtualJoystickCanvas.activeSelf));
        Assert.Equal((0f, "无商品"), (empty.price, empty.priceTag!.priceText!.text));
        // An emptied layer must stay unpriced even after the late confirmation. One that still has
        // goods gets 2.5, the price at position 0.5625, although it is no longer selected.
        var (price, tag, record) = empties ? (0f, "无商品", "None,0,0") : (2.5f, "面包: 2.5", "Bread,3,2.5");
        Assert.Equal((price, tag), (opened.price, opened.priceTag!.priceText!.text));
        Assert.Contains($"Layer:{fixture},{index},{record};", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
        Assert.Contains("Layer:S1,2,None,0,0;", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
    }
}

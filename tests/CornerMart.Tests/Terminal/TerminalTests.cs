/*
 * Tests ordering stock at the terminal, from the text of a product row to the boxes arriving at
 * the stock point, along with walking up to the terminal and leaving it. The constructor loads the
 * store, opens the screen and only then counts the boxes already present, so deliveries are
 * measured against boxesBefore. Some tests click real buttons, which also exercises scrolling and
 * the cover over the pack rows, while others call the row or PC methods directly. Delivery is
 * spread over game time, so the order of steps and waits matters.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class TerminalTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;
    private readonly PC pc;
    private readonly GameObject cover;
    private readonly Transform stockPoint;
    private readonly int boxesBefore;

    public TerminalTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        stockPoint = EngineObject.FindObjectOfType<DevelopmentKeys>()!.stockPoint;
        pc = GameObject.Find("PC")!.GetComponent<PC>()!;
        // Found by name with inactive objects included; Single guards against a second object of
        // that name.
        cover = EngineObject.FindObjectsOfType<Transform>(includeInactive: true).Single(t => t.name == "cardPackBuyLock").gameObject;
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
        boxesBefore = Boxes.Count;
    }

    public void Dispose() => game.Dispose();

    private static List<Box> Boxes => EngineObject.FindObjectsOfType<Box>();

    private static float Money
    {
        get => PlayerPrefsManager.instance.money;
        set => PlayerPrefsManager.instance.money = value;
    }

    private static PCProduct Row(ObjectType kind) => EngineObject.FindObjectsOfType<PCProduct>(includeInactive: true).Single(r => r.objectType == kind);

    private static Button RowButton(ObjectType kind, string name) => Row(kind).transform.Find(name)!.GetComponent<Button>()!;

    private static string[] Texts(PCProduct row) =>
        [row.productNameText.text, row.quantityABoxText.text, row.priceAboxText.text, row.buyNumberText.text, row.totalPriceText.text];

    [Theory]
    [InlineData(ObjectType.Cereal, "麦片", "一箱数量：12", "一箱定价：78", "总价：78", "总价：312.00", "总价：234.00")]
    [InlineData(ObjectType.Sugar, "白糖", "一箱数量：10", "一箱定价：47.5", "总价：47.5", "总价：190.00", "总价：142.50")]
    public void A_row_shows_short_prices_at_set_up_and_two_decimals_once_the_count_changes(
        ObjectType kind, string name, string perBox, string boxPrice, string startTotal, string fourTotal, string threeTotal)
    {
        var row = Row(kind);
        Assert.Equal([name, perBox, boxPrice, "购买箱数：1", startTotal], Texts(row));
        Assert.Same(ProductManager.instance.GetProductByType(kind)!.productImage, row.productImage.sprite);

        // The count does not go below 1, and this refused step also leaves the total in its short
        // form.
        row.Subtract();
        Assert.Equal([name, perBox, boxPrice, "购买箱数：1", startTotal], Texts(row));

        for (var i = 0; i < 3; i++)
        {
            row.Add();
        }

        Assert.Equal(("购买箱数：4", fourTotal), (row.buyNumberText.text, row.totalPriceText.text));
        row.Subtract();
        Assert.Equal((3, "购买箱数：3", threeTotal), (row.buyNumber, row.buyNumberText.text, row.totalPriceText.text));
    }

    [Fact]
    public void Every_grocery_and_pack_has_a_row_and_the_pack_rows_sit_under_the_cover_while_locked()
    {
        var kinds = EngineObject.FindObjectsOfType<PCProduct>().Select(r => r.objectType).Order().ToList();
        // The product kinds must be 18 consecutive enum values starting at Cereal, so a missing or
        // doubled row breaks the comparison.
        Assert.Equal(Enumerable.Range((int)ObjectType.Cereal, 18).Select(i => (ObjectType)i), kinds);

        foreach (var pack in new[] { ObjectType.CommonCardPack, ObjectType.RareCardPack, ObjectType.EpicCardPack, ObjectType.LegendCardPack })
        {
            // The row is scrolled into view first, because the raycast uses the button's position
            // on screen.
            game.ScrollIntoView(ui.pcScrollRect, Row(pack).GetComponent<RectTransform>()!);
            var centre = RowButton(pack, "BuyButton").GetComponent<RectTransform>()!.screenRect.center;
            Assert.Same(cover, EventSystem.current!.Raycast(centre).gameObject);
        }

        // With the cover gone the click reaches the button; the refusal popup proves it, as the
        // starting money does not cover a legend pack.
        cover.SetActive(false);
        game.Click(RowButton(ObjectType.LegendCardPack, "BuyButton"));
        Assert.Equal(["金币不足！购买失败！"], GameHarness.Popups());
    }

    [Fact]
    public void An_order_is_paid_at_once_and_its_boxes_arrive_one_by_one_even_after_leaving_the_terminal()
    {
        // Three boxes at 78 cost 234, so the order takes the whole sum.
        Money = 234f;
        var cereal = RowButton(ObjectType.Cereal, "AddButton");
        game.Click(cereal);
        game.Click(cereal);
        game.Click(RowButton(ObjectType.Cereal, "BuyButton"));

        Assert.Equal(0f, Money);
        Assert.Equal(["下单成功！请前往商店门口验收！"], GameHarness.Popups());
        // The first box is there as soon as the order is placed; the other two are still to come.
        Assert.Equal(1, Boxes.Count - boxesBefore);
        Assert.Contains(game.Logs.At(LogLevel.Info), l => l.Contains("进货:Cereal3件", StringComparison.Ordinal));

        // The terminal is left while two boxes are outstanding, so their delivery must not depend
        // on the screen staying open.
        game.Click(ui.pcCanvas.transform.Find("Panel")!.Find("CloseButton")!.GetComponent<Button>()!);
        Assert.False(ui.pcCanvas.activeSelf);
        Assert.Equal(PlayerState.Default, PlayerStateManager.instance.state);

        // No second box may appear within 0.9 seconds, and it must then come within another half
        // second. The same kind of window is used for the third.
        game.Step(0.9f);
        Assert.Equal(1, Boxes.Count - boxesBefore);
        game.StepUntil(() => Boxes.Count - boxesBefore == 2, 0.5f);
        Assert.Equal(2, Boxes.Count - boxesBefore);
        game.Step(1.0f);
        Assert.Equal(2, Boxes.Count - boxesBefore);
        game.StepUntil(() => Boxes.Count - boxesBefore == 3, 0.5f);
        // Three more seconds would reveal a fourth box.
        game.Step(3f);

        var delivered = Boxes.Skip(boxesBefore).ToList();
        Assert.Equal(3, delivered.Count);
        Assert.All(delivered, b => Assert.Equal((ObjectType.Cereal, 12), (b.boxProductType, b.products.Count)));
        Assert.All(delivered, b => Assert.True(Vector3.Distance(b.transform.position, stockPoint.position) < 1.5f));
        // The row keeps its count of 3 after the order, and the money is still 0, so the later
        // boxes were not charged again.
        Assert.Equal((3, 0f), (Row(ObjectType.Cereal).buyNumber, Money));
        game.AssertNoErrors();
    }

    [Fact]
    public void An_order_the_money_does_not_cover_is_refused_and_changes_nothing()
    {
        // Less than the 78 that one box costs.
        Money = 29.5f;
        game.Click(RowButton(ObjectType.Cereal, "BuyButton"));
        Assert.Equal(["金币不足！购买失败！"], GameHarness.Popups());
        // Time is stepped so that a delayed box would be noticed as well.
        game.Step(3f);

        Assert.Equal((29.5f, 0), (Money, Boxes.Count - boxesBefore));
    }

    [Fact]
    public void Using_the_terminal_walks_to_its_stand_and_opens_the_screen()
    {
        ui.pcCanvas.SetActive(false);
        pc.Action();
        // Time has to pass between the action and the checks, since the player walks to the stand
        // before the screen opens.
        game.Step(1.6f);

        Assert.Contains(game.Logs.At(LogLevel.Info), l => l.Contains("点击PC交互事件", StringComparison.Ordinal));
        Assert.True(ui.pcCanvas.activeSelf);
        Assert.Equal(PlayerState.PC, PlayerStateManager.instance.state);
    }

    [Theory]
    [InlineData(9, true, 10)]
    [InlineData(10, true, 10)]
    [InlineData(10, false, 11)]
    [InlineData(9, false, 9)]
    public void Ordering_ends_tutorial_step_9_and_leaving_ends_step_10_and_no_other(int step, bool order, int expected)
    {
        var mask = GuideMask.instance;
        var target = ui.actionButton.GetComponent<RectTransform>()!;
        // Thirteen entries make indexes 9 to 11 valid, and the shared target only has to exist.
        mask._steps = Enumerable.Range(0, 13).Select(_ => new GuideStep { target = target }).ToList();
        mask.StartGuide();
        mask._currentStep = step;

        if (order)
        {
            Row(ObjectType.Cereal).BuyProduct();
        }
        else
        {
            pc.CancelAction();
        }

        Assert.Equal(expected, mask._currentStep);
    }
}

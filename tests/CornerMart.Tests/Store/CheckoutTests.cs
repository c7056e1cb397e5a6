/*
 * Follows goods from the belt to the player's money and experience in a store built by StoreRig. A
 * test queues customers with Customer, gives the first one goods, either already laid out by
 * LayOnCounter or still to be laid by the customer through GiveGoods, and then has them paid.
 * Payment takes a moment to finish, so tests step the game before they look at the totals. The
 * later tests cover the counter mode itself: entering it, leaving it, and the hired cashier's
 * figure giving way to the player.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Paying goods at the counter: by the player's tap at the counter stand and by the hired cashier.</summary>
public class CheckoutTests : IDisposable
{
    private const float Price = 12.5f;

    private readonly StoreRig rig = new();
    private Counter counter = null!;

    public CheckoutTests()
    {
        // The counter and the cashier's figure are put in during loading, through the rig's
        // callback, so they are in place for each test.
        rig.Load(() =>
        {
            counter = GameObject.Find("Counter")!.AddComponent<Counter>();
            var figure = EngineObject.Instantiate(CustomerFigures.CashierTemplate(root => root.AddComponent<AICashier>()), Vector3.Zero, Quaternion.Identity);
            // Hidden to begin with, as nobody is hired yet. Setting haveCashier on the profile
            // shows it.
            figure.SetActive(false);
            GameManager.instance.aICashier = figure;
        });
        rig.Game.Frames(2);
    }

    private GameHarness Game => rig.Game;

    private PlayerPrefsManager Profile => rig.Profile;

    private GameObject Cashier => GameManager.instance.aICashier!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Tapping_a_good_on_the_counter_from_the_stand_pays_it_once_and_the_last_moves_the_queue_on()
    {
        var head = Customer();
        var next = Customer();
        var goods = LayOnCounter(head, 2);
        ArriveAtCounter();
        var money = Profile.money;
        var experience = Profile.experience;

        Tap(goods[1]);
        // A second tap while the first payment is still running must neither pay again nor upset
        // the first.
        Tap(goods[1]);
        Game.Step(0.6f);

        Assert.Equal(money + Price, Profile.money, 3);
        // Experience grows by the profit, that is the price less the good's cost, and not by the
        // whole price.
        Assert.Equal(experience + Price - goods[0].cost, Profile.experience, 3);
        Assert.Contains("收银：12.50", rig.Popups);
        Assert.False(EngineObject.IsAlive(goods[1]));
        Assert.Equal([goods[0]], head.productsToCheckout);
        // One good is left, so the customer keeps the head of the queue. Paying that one lets the
        // next customer set off.
        Assert.True(GameManager.instance.IsFirst(head));

        Tap(goods[0]);
        Game.Step(0.6f);

        Assert.Equal(money + (2 * Price), Profile.money, 3);
        Assert.Empty(head.productsToCheckout);
        Assert.True(GameManager.instance.IsFirst(next));
        Assert.Equal(NPCState.WalkingToCheckout, next.npcState);
    }

    [Theory]
    [InlineData(ProductCurrentState.Counter, PlayerState.Default)]
    [InlineData(ProductCurrentState.Counter, PlayerState.TakeBox)]
    [InlineData(ProductCurrentState.ProductLayer, PlayerState.Counter)]
    public void A_good_is_not_rung_up_off_the_counter_or_away_from_the_stand(ProductCurrentState where, PlayerState doing)
    {
        var good = LayOnCounter(Customer(), 1)[0];
        ArriveAtCounter();

        // Set after the customer has reached the counter, where it would lay out any good not on it yet.
        good.state = where;
        // Comes after ArriveAtCounter, which would otherwise put the player back into the counter
        // state.
        rig.Player.ChangeState(doing);
        var money = Profile.money;

        // Called directly and not by a tap, so the refusal has to come from Checkout and not from
        // a missed click.
        good.Checkout();
        Game.Step(1f);

        Assert.Equal(money, Profile.money);
        Assert.True(EngineObject.IsAlive(good));
        // The good is not marked as paid either, so the refused attempt does not block a later
        // one.
        Assert.False(good.isBePay);
    }

    [Fact]
    public void Selling_below_cost_lowers_experience_by_the_difference()
    {
        var good = LayOnCounter(Customer(), 1)[0];
        // One below cost, so the profit is -1 and the experience goes from 5 to 4.
        good.productLayerPrice = good.cost - 1f;
        Profile.experience = 5f;

        good.AICheckout();
        Game.Step(0.6f);

        Assert.Equal(4f, Profile.experience, 3);
    }

    [Fact]
    public void The_hired_cashier_waits_for_the_last_good_then_pays_last_first_a_second_and_a_half_apart()
    {
        var head = Customer();
        var goods = LayOnCounter(head, 2);
        // One good counts as not laid out yet. Until it is, the cashier reports that no customer
        // is waiting, although one stands at the head of the queue.
        goods[1].state = ProductCurrentState.None;
        Profile.haveCashier = true;
        Game.Frames(1);
        Assert.Contains("没有待结账的顾客！", Game.Logs.At(LogLevel.Info));

        goods[1].state = ProductCurrentState.Counter;
        Game.Step(3f);
        Game.Step(0.6f);
        // After 3.6 seconds the last good is gone and the first still there. It follows within the
        // next 1.5 seconds, which pins both the order and the gap.
        Assert.False(EngineObject.IsAlive(goods[1]));
        Assert.True(EngineObject.IsAlive(goods[0]));

        Game.Step(1.5f);
        Assert.False(EngineObject.IsAlive(goods[0]));
        Assert.Empty(GameManager.instance.currentCustomers);
    }

    [Fact]
    public void A_good_paid_as_soon_as_it_is_laid_out_still_lets_the_next_be_laid_out_and_the_hired_cashier_clears_the_queue()
    {
        var head = Customer();
        // These goods are not on the belt yet. The customer walks up and lays them out one after
        // another.
        var goods = rig.GiveGoods(head, ObjectType.Milk, 2, Price);
        var belt = GameManager.instance.pointMovementManager!.checkoutProductPoints;
        Game.StepUntil(() => goods[0].state == ProductCurrentState.Counter, 10f);

        // Paid while the second good is still to come, so the customer's goods list shrinks in the
        // middle of the laying out.
        goods[0].AICheckout();
        Game.StepUntil(() => goods[1].state == ProductCurrentState.Counter, 2f);
        Game.Step(0.6f);
        // The second good still belongs at the second point of the belt, even though it is now the
        // only one left in the list.
        Assert.True(Vector3.Distance(belt[1].position, goods[1].transform.position) < 0.01f, $"{goods[1].transform.position}");

        Profile.haveCashier = true;
        Game.StepUntil(() => GameManager.instance.currentCustomers.Count == 0, 10f);
        Assert.False(EngineObject.IsAlive(goods[1]));
    }

    [Fact]
    public void The_head_stays_at_the_counter_with_its_goods_laid_out_once_while_others_join_the_queue()
    {
        var head = Customer();
        var goods = rig.GiveGoods(head, ObjectType.Milk, 2, Price);
        // Laying a good out adds one material to each of its renderers. The counts are taken first
        // so that the end of the test can ask for exactly one more; a second layout would add
        // another.
        var bare = MaterialCounts(goods);
        var points = GameManager.instance.pointMovementManager!;
        Game.StepUntil(() => goods[1].state == ProductCurrentState.Counter, 10f);
        Game.Step(1f);
        // The log line marks a layout, so its count must stay the same once others join.
        var layouts = Game.Logs.At(LogLevel.Info).Count(l => l == "展示商品");

        // Each newcomer gets three seconds to walk up, time enough to disturb the head if joining
        // the queue sent it on its way again.
        Customer();
        Game.Step(3f);
        Customer();
        Game.Step(3f);

        Assert.True(Vector3.Distance(points.checkoutPoint.position, head.transform.position) < 0.5f, $"{head.transform.position}");
        Assert.Equal(layouts, Game.Logs.At(LogLevel.Info).Count(l => l == "展示商品"));
        for (var i = 0; i < goods.Count; i++)
        {
            Assert.True(Vector3.Distance(points.checkoutProductPoints[i].position, goods[i].transform.position) < 0.01f, $"{goods[i].transform.position}");
        }

        Assert.Equal(bare.Select(n => n + 1), MaterialCounts(goods));
    }

    [Fact]
    public void Arriving_at_the_counter_enters_counter_mode_and_leaving_gives_walking_and_the_cashier_back()
    {
        Profile.haveCashier = true;
        // Hiring shows the figure at once, without a frame in between.
        Assert.True(Cashier.activeSelf);

        ArriveAtCounter();

        Assert.Equal(PlayerState.Counter, rig.Player.state);
        Assert.True(rig.Hud.leaveCounter.activeSelf);
        Assert.False(rig.Hud.virtualJoystickCanvas.activeSelf);
        // The hired figure makes room while the player stands at the counter.
        Assert.False(Cashier.activeSelf);

        counter.CancelAction();

        Assert.Equal(PlayerState.Default, rig.Player.state);
        Assert.False(rig.Hud.leaveCounter.activeSelf);
        Assert.True(rig.Hud.virtualJoystickCanvas.activeSelf);
        Assert.True(EngineObject.FindObjectOfType<CharacterController>()!.enabled);
        Assert.True(Cashier.activeSelf);
    }

    [Fact]
    public void Leaving_the_counter_without_a_hired_cashier_does_not_show_the_figure()
    {
        // Nobody is hired here, so leaving must look at haveCashier and not simply show the figure
        // again.
        ArriveAtCounter();
        counter.CancelAction();

        Assert.False(Cashier.activeSelf);
    }

    [Fact]
    public void Travelling_to_the_PC_from_the_counter_leaves_it_and_opens_the_PC_screen_after_two_glides()
    {
        var travel = new GameObject("GameCanvas").AddComponent<GameCanvasManager>();
        Profile.haveCashier = true;
        ArriveAtCounter();

        travel.GoToStock();
        // The counter is left as soon as the journey starts, and the figure is back before the
        // player has moved on.
        Assert.Equal(PlayerState.Default, rig.Player.state);
        Assert.True(Cashier.activeSelf);
        // The two glides take about a second each: at 1.9 seconds the player is still on the way,
        // at 2.1 the PC is open.
        Game.Step(1.9f);
        Assert.Equal(PlayerState.Default, rig.Player.state);
        Game.Step(0.2f);

        Assert.Equal(PlayerState.PC, rig.Player.state);
        Assert.True(rig.Hud.pcCanvas.activeSelf);
        Assert.False(rig.Hud.virtualJoystickCanvas.activeSelf);
        // The panel grows as it opens, and half a second is enough for it to reach full size.
        Game.Step(0.5f);
        Assert.Equal(Vector3.One, rig.Hud.pcCanvas.transform.Find("Panel")!.localScale);
    }

    private static List<int> MaterialCounts(List<Product> goods) =>
        [.. goods.SelectMany(g => g.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).Select(r => r.materials.Length)];

    /// <summary>
    /// Action only starts the move to the stand. It is over after 1.1 seconds, and goods can be
    /// paid from then on.
    /// </summary>
    private void ArriveAtCounter()
    {
        counter.Action();
        Game.Step(1.1f);
    }

    // Aimed at the middle of the good's collider: its pivot sits on the belt, where the counter is hit first.
    private void Tap(Product good)
    {
        var (min, max) = good.GetComponent<Collider>()!.bounds;
        var screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
        Game.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Takes a customer from the pool, starts it at the first place of the queue and registers it
    /// with the GameManager. The first call in a test makes the head of the queue, and later calls
    /// line up behind it.
    /// </summary>
    private NPCController Customer()
    {
        var hub = GameManager.instance;
        var points = hub.pointMovementManager!;
        var npc = PoolMgr.Instance.Get(hub.npcPrefabs[0], points.checkoutPositions[0].position, Quaternion.Identity).GetComponent<NPCController>()!;
        npc.Initialize(hub, points.checkoutPoint, points.destroyPoint);
        hub.npcs.Add(npc);
        hub.AddCustomer(npc);
        return npc;
    }

    // Goods as the customer leaves them on the belt, its goods list in laying order.
    private List<Product> LayOnCounter(NPCController npc, int count)
    {
        var belt = GameManager.instance.pointMovementManager!.checkoutProductPoints;
        var record = ProductManager.instance.GetProductByType(ObjectType.Milk)!;
        for (var i = 0; i < count; i++)
        {
            var good = Product.Create(record, belt[i].position, Quaternion.Identity)!;
            // Marked as on the counter from the start, so the customer does not lay it out a
            // second time when it arrives.
            good.state = ProductCurrentState.Counter;
            good.productLayerPrice = Price;
            good.npc = npc;
            npc.productsToCheckout.Add(good);
        }

        Game.Frames(1);
        // A copy, because paying takes goods out of the customer's own list while the tests still
        // need to reach them.
        return [.. npc.productsToCheckout];
    }
}

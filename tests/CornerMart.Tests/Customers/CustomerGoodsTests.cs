using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Goods a customer has taken and not paid: what becomes of them when the store scene ends.</summary>
public class CustomerGoodsTests : IDisposable
{
    private readonly StoreBench bench = new StoreBench().Load();

    public void Dispose() => bench.Dispose();

    // The profile is made before the customers and boxes and so goes first when the scene is torn down.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Goods_in_a_customers_hands_or_in_a_box_are_paid_back_at_cost_when_the_scene_ends_or_the_game_quits(bool inBox, bool quit)
    {
        var cost = inBox ? InBox(3) : InHands(3);
        var money = bench.Profile.money;

        if (quit)
        {
            Runtime.Shutdown();
        }
        else
        {
            bench.Game.ReloadStore();
        }

        Assert.Equal(money + cost, PlayerPrefs.GetFloat("Money"), 3);
        if (!quit)
        {
            Assert.Equal(money + cost, bench.Profile.money, 3);
        }
    }

    private float InBox(int count) => bench.Deliver(ObjectType.Cereal, count).products.Sum(p => p.cost);

    // Taken off the shelf as the shopping routine leaves them: hidden under the customer, not yet laid out.
    private float InHands(int count)
    {
        var hub = GameManager.instance;
        var npc = PoolMgr.Instance.Get(hub.npcPrefabs[0], new Vector3(-10f, 0f, 0f), Quaternion.Identity).GetComponent<NPCController>()!;
        var record = ProductManager.instance.GetProductByType(ObjectType.Milk)!;
        for (var i = 0; i < count; i++)
        {
            var good = Product.Create(record, npc.transform.position, Quaternion.Identity)!;
            good.npc = npc;
            npc.productsToCheckout.Add(good);
            good.transform.SetParent(npc.transform, worldPositionStays: false);
            good.gameObject.SetActive(false);
        }

        bench.Game.Frames(1);
        return npc.productsToCheckout.Sum(p => p.cost);
    }
}

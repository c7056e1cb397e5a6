using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Goods a customer has taken and not paid: what becomes of them when the store scene ends.</summary>
public class CustomerGoodsTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig().Load();

    public void Dispose() => rig.Dispose();

    // The profile is made before the customers and boxes and so goes first when the scene is torn down.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Goods_in_a_customers_hands_or_in_a_box_are_paid_back_at_cost_when_the_scene_ends_or_the_game_quits(bool inBox, bool quit)
    {
        var cost = inBox ? InBox(3) : InHands(3);
        var money = rig.Profile.money;

        if (quit)
        {
            Runtime.Shutdown();
        }
        else
        {
            rig.Game.ReloadStore();
        }

        Assert.Equal(money + cost, PlayerPrefs.GetFloat("Money"), 3);
        if (!quit)
        {
            Assert.Equal(money + cost, rig.Profile.money, 3);
        }
    }

    private float InBox(int count) => rig.Deliver(ObjectType.Cereal, count).products.Sum(p => p.cost);

    private float InHands(int count)
    {
        var npc = PoolMgr.Instance.Get(GameManager.instance.npcPrefabs[0], new Vector3(-10f, 0f, 0f), Quaternion.Identity).GetComponent<NPCController>()!;
        var goods = rig.GiveGoods(npc, ObjectType.Milk, count, 5f);
        rig.Game.Frames(1);
        return goods.Sum(p => p.cost);
    }
}

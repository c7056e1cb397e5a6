using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Customers of the store rig, taking goods off layers as their shopping does.</summary>
internal static class Shoppers
{
    /// <summary>A customer from the pool, started at the queue's first place.</summary>
    public static NPCController Spawn()
    {
        var hub = GameManager.instance;
        var points = hub.pointMovementManager!;
        var npc = PoolMgr.Instance.Get(hub.npcPrefabs[0], points.checkoutPositions[0].position, Quaternion.Identity).GetComponent<NPCController>()!;
        npc.Initialize(hub, points.checkoutPoint, points.destroyPoint);
        hub.npcs.Add(npc);
        return npc;
    }

    /// <summary>The customer takes the layer's last good, as its shopping picks it.</summary>
    public static Product TakeLast(this NPCController npc, ShelfLayer layer)
    {
        var good = layer.products[^1];
        npc.productsToCheckout.Add(good);
        good.npc = npc;
        npc.RemoveProductFromShelf(good);
        return good;
    }
}

/*
 * Pins down how PoolMgr reuses game objects. Get hands out an idle copy or makes one under a group
 * named after the template, and Push switches an object off and queues it under its name. The pool
 * is reached through a static Instance while its objects live in a scene, which is why one test
 * ends the scene in between.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class PoolMgrTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly Template customer = new("Customer", root => root.AddComponent<Probe>());

    public void Dispose() => game.Dispose();

    private static PoolMgr Pool => PoolMgr.Instance;

    [Fact]
    public void The_first_get_builds_the_root_the_group_and_one_active_copy()
    {
        var copy = Pool.Get(customer, new Vector3(1f, 0f, 2f), Quaternion.Identity);

        var root = GameObject.Find("ObjectPool")!;
        var group = GameObject.Find("CustomerPool")!;
        Assert.Same(root.transform, group.transform.parent);
        Assert.Same(group.transform, copy.transform.parent);
        Assert.Equal("Customer(Clone)", copy.name);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(new Vector3(1f, 0f, 2f), copy.transform.position);
    }

    [Fact]
    public void A_pushed_copy_comes_back_and_idle_copies_leave_oldest_first()
    {
        var first = Pool.Get(customer);
        Pool.Push(first);
        Assert.False(first.activeSelf);
        Assert.Same(first, Pool.Get(customer));

        var b = Pool.Get(customer);
        var c = Pool.Get(customer);
        Pool.Push(first);
        Pool.Push(b);
        Pool.Push(c);
        // Push order was first, b, c, and a last-in-first-out pool would return them reversed. The
        // child count of three shows that no extra copy was built.
        Assert.Equal([first, b, c], [Pool.Get(customer), Pool.Get(customer), Pool.Get(customer)]);
        Assert.Equal(3, GameObject.Find("CustomerPool")!.transform.childCount);
    }

    [Fact]
    public void Objects_are_filed_by_name_without_clone_so_same_named_templates_share_a_queue()
    {
        Pool.Get(new Template("Other", _ => { }));
        // This object never came from the pool, yet its plain name files it with the copies named
        // "Customer(Clone)".
        var stranger = new GameObject("Customer");
        Pool.Push(stranger);
        Assert.Same(stranger, Pool.Get(customer));

        var twin = new Template("Customer", root => root.tag = "Twin");
        var made = Pool.Get(twin);
        Pool.Push(made);
        // The caller gets an object built by the other template, so a shared name also means
        // sharing whatever the objects carry.
        Assert.Same(made, Pool.Get(customer));
    }

    [Fact]
    public void After_the_scene_with_the_root_ends_a_fresh_root_and_new_copies_are_made()
    {
        SceneManager.Register("Game", _ => { });
        var old = Pool.Get(customer);
        Pool.Push(old);

        // Loading destroys the idle copy while it is still queued, so the next Get must pass over
        // a dead object.
        SceneManager.LoadScene("Game");
        game.Frames(1);
        var fresh = Pool.Get(customer);

        Assert.False(EngineObject.IsAlive(old));
        Assert.NotSame(old, fresh);
        Assert.True(EngineObject.IsAlive(Pool.pool));
        Assert.True(fresh.activeInHierarchy);
    }
}

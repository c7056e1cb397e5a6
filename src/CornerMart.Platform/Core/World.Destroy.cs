/*
 * Destruction is split into a request, which only marks and queues, and a later drain, which tears
 * objects down and then sweeps them out of the world's lists. Unloading a scene skips the queue
 * for its root objects but drains it afterwards. Both routes meet in DestroyNow.
 */
namespace CornerMart.Platform;

/// <summary>The end-of-frame destruction of objects and components.</summary>
internal static partial class World
{
    /// <summary>Queues an object or component for destruction at the end of the frame.</summary>
    internal static void RequestDestroy(EngineObject? o)
    {
        if (o is null || o.destroyed || o.destroyRequested)
        {
            return;
        }

        if (o is Transform)
        {
            Log.Error("A transform cannot be destroyed on its own; destroy its game object.");
            return;
        }

        o.Reach(Lifecycle.DestroyRequested);
        DestroyQueue.Add(o);
    }

    /// <summary>Destroys everything queued, including what the destroy steps queue in turn.</summary>
    internal static void ProcessDestroys()
    {
        if (DestroyQueue.Count == 0)
        {
            return;
        }

        while (DestroyQueue.Count > 0)
        {
            // Copied and cleared first because a destroy step may queue more; those entries form
            // the next batch of this same call.
            var batch = DestroyQueue.ToArray();
            DestroyQueue.Clear();
            foreach (var o in batch)
            {
                DestroyNow(o);
            }
        }

        Sweep();
    }

    /// <summary>Destroys every root of a scene at once (a scene being unloaded).</summary>
    internal static void DestroyScene(Scene scene)
    {
        foreach (var gameObject in Objects.ToArray())
        {
            if (!gameObject.destroyed && gameObject.transform.parent is null && gameObject.ownScene == scene)
            {
                gameObject.Reach(Lifecycle.DestroyRequested);
                DestroyNow(gameObject);
            }
        }

        // ProcessDestroys returns before sweeping when the queue is empty, so the roots destroyed
        // above need the Sweep that follows.
        ProcessDestroys();
        Sweep();
    }

    private static void DestroyNow(EngineObject o)
    {
        // With a parent and its child both queued, the parent's turn already destroys the child,
        // which is then skipped here.
        if (o.destroyed)
        {
            return;
        }

        switch (o)
        {
            case GameObject gameObject:
                DestroyHierarchy(gameObject);
                break;
            case Component component:
                DestroyComponent(component);
                component.gameObject.DetachComponent(component);
                break;
        }
    }

    private static void DestroyHierarchy(GameObject root)
    {
        var nodes = root.transform.DepthFirst(includeInactive: true).Select(t => t.gameObject).ToArray();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components.ToArray())
            {
                DestroyComponent(component);
            }
        }

        // Objects are marked only after every component in the hierarchy has gone, so destroy
        // steps run before any of these nodes is marked destroyed here.
        foreach (var node in nodes)
        {
            node.Reach(Lifecycle.Destroyed);
        }

        root.transform.DetachFromParent();
    }

    private static void DestroyComponent(Component component)
    {
        if (component.destroyed)
        {
            return;
        }

        component.Reach(Lifecycle.DestroyRequested);
        // A component that never woke gets no destroy step but is still marked destroyed.
        if (component.awoken)
        {
            component.DestroyInternal();
        }

        component.Reach(Lifecycle.Destroyed);
    }

    /// <summary>
    /// RemoveAll keeps the remaining order, which the binary search in ObjectDrawn relies on.
    /// </summary>
    private static void Sweep()
    {
        Objects.RemoveAll(o => o.destroyed);
        Drawn.RemoveAll(o => o.destroyed);
        Joined.RemoveDestroyed();
    }
}

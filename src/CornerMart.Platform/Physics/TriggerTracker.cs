using Jitter2.Collision;

namespace CornerMart.Platform;

/// <summary>
/// Finds the overlaps of every trigger after each physics step and reports what changed since the last:
/// enter for new pairs, stay for lasting ones, exit for pairs that moved apart or whose collider was
/// switched off or destroyed. A pair needs a moving side (a rigidbody or a character): static volumes never meet.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> triggers = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private List<ColliderPair> current = [];
    private List<ColliderPair> previous = [];
    private HashSet<ColliderPair> currentSet = [];
    private HashSet<ColliderPair> previousSet = [];

    internal void Add(Collider trigger) => triggers.Add(trigger);

    internal void Remove(Collider trigger) => triggers.Remove(trigger);

    internal void Clear()
    {
        triggers.Clear();
        current.Clear();
        previous.Clear();
        currentSet.Clear();
        previousSet.Clear();
    }

    /// <summary>Collects this step's overlaps and reports the changes.</summary>
    internal void Update(DynamicTree tree)
    {
        current.Clear();
        currentSet.Clear();
        for (var i = 0; i < triggers.Count; i++)
        {
            Collect(tree, triggers[i]);
        }

        foreach (var pair in previous)
        {
            if (!currentSet.Contains(pair))
            {
                PhysicsEvents.Exit(pair);
            }
        }

        foreach (var pair in current)
        {
            if (previousSet.Contains(pair))
            {
                PhysicsEvents.Stay(pair);
            }
            else
            {
                PhysicsEvents.Enter(pair);
            }
        }

        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
    }

    private void Collect(DynamicTree tree, Collider trigger)
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var box = trigger.shape!.WorldBoundingBox;
        tree.Query(ref sink, in box);
        foreach (var proxy in candidates)
        {
            // Two triggers find each other twice: keep the pair once.
            if (Collider.Of(proxy) is { } other && !ReferenceEquals(other, trigger) && (!other.isTrigger || other.order > trigger.order)
                && CanMeet(trigger, other) && trigger.Overlaps(other))
            {
                var pair = new ColliderPair(trigger, other);
                current.Add(pair);
                currentSet.Add(pair);
            }
        }
    }

    private static bool CanMeet(Collider a, Collider b)
    {
        if (ReferenceEquals(a.gameObject, b.gameObject) || (a.rigidbodyLink is not null && ReferenceEquals(a.rigidbodyLink, b.rigidbodyLink)))
        {
            return false;
        }

        return a.rigidbodyLink is not null || b.rigidbodyLink is not null || a.role == ColliderRole.Character || b.role == ColliderRole.Character;
    }
}

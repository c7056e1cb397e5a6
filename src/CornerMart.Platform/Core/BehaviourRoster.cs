using System.Reflection;

namespace CornerMart.Platform;

/// <summary>
/// The behaviours the frame steps walk, each list in registration order: those whose Start has not run,
/// and those whose type has a FixedUpdate, Update or LateUpdate of its own. Most behaviours (images, texts,
/// price tags) override none of the three, and calling their empty steps three times a frame cost more than
/// the steps that do something.
/// </summary>
internal sealed class BehaviourRoster
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, BehaviourSteps> StepsByType = [];

    private readonly List<Behaviour> unstarted = [];
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];

    /// <summary>The behaviours whose Start has not run.</summary>
    internal List<Behaviour> Unstarted => unstarted;

    /// <summary>The behaviours with a FixedUpdate of their own.</summary>
    internal List<Behaviour> FixedUpdaters => fixedUpdaters;

    /// <summary>The behaviours with an Update of their own.</summary>
    internal List<Behaviour> Updaters => updaters;

    /// <summary>The behaviours with a LateUpdate of their own.</summary>
    internal List<Behaviour> LateUpdaters => lateUpdaters;

    /// <summary>Appends a new behaviour to the lists of the steps its type has.</summary>
    internal void Add(Behaviour behaviour)
    {
        unstarted.Add(behaviour);
        var steps = StepsOf(behaviour.GetType());
        AddIf(steps, BehaviourSteps.FixedUpdate, fixedUpdaters, behaviour);
        AddIf(steps, BehaviourSteps.Update, updaters, behaviour);
        AddIf(steps, BehaviourSteps.LateUpdate, lateUpdaters, behaviour);
    }

    /// <summary>Drops the behaviours whose Start has now run from the waiting list.</summary>
    internal void DropStarted() => unstarted.RemoveAll(IsStarted);

    /// <summary>Drops destroyed behaviours from every list.</summary>
    internal void RemoveDestroyed()
    {
        unstarted.RemoveAll(IsDestroyed);
        fixedUpdaters.RemoveAll(IsDestroyed);
        updaters.RemoveAll(IsDestroyed);
        lateUpdaters.RemoveAll(IsDestroyed);
    }

    /// <summary>Empties every list.</summary>
    internal void Clear()
    {
        unstarted.Clear();
        fixedUpdaters.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
    }

    /// <summary>Which per-frame steps a behaviour type overrides, found once per type.</summary>
    private static BehaviourSteps StepsOf(Type type)
    {
        if (!StepsByType.TryGetValue(type, out var steps))
        {
            steps = Overrides(type, nameof(Behaviour.FixedUpdate), BehaviourSteps.FixedUpdate)
                | Overrides(type, nameof(Behaviour.Update), BehaviourSteps.Update)
                | Overrides(type, nameof(Behaviour.LateUpdate), BehaviourSteps.LateUpdate);
            StepsByType[type] = steps;
        }

        return steps;
    }

    private static BehaviourSteps Overrides(Type type, string step, BehaviourSteps flag)
    {
        // A method that hides the step with "new" is not what the frame calls: only true overrides count.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(step, Declared, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
            {
                return flag;
            }
        }

        return BehaviourSteps.None;
    }

    private static void AddIf(BehaviourSteps steps, BehaviourSteps flag, List<Behaviour> list, Behaviour behaviour)
    {
        if ((steps & flag) != 0)
        {
            list.Add(behaviour);
        }
    }

    private static bool IsStarted(Behaviour behaviour) => behaviour.started;

    private static bool IsDestroyed(Behaviour behaviour) => behaviour.destroyed;
}

namespace CornerMart.Platform;

/// <summary>Delivers trigger and touch callbacks to the enabled behaviours of the objects involved.</summary>
internal static class PhysicsEvents
{
    private static readonly Action<Behaviour> EnterStep = b => b.OnTriggerEnter(other!);
    private static readonly Action<Behaviour> StayStep = b => b.OnTriggerStay(other!);
    private static readonly Action<Behaviour> ExitStep = b => b.OnTriggerExit(other!);
    private static readonly Action<Behaviour> TouchStep = b => b.OnTouchDown();

    // The collider the callback being delivered is about; a field so that the cached steps need no closure.
    private static Collider? other;

    internal static void Enter(ColliderPair pair) => Both(pair, EnterStep);

    internal static void Stay(ColliderPair pair) => Both(pair, StayStep);

    internal static void Exit(ColliderPair pair) => Both(pair, ExitStep);

    /// <summary>Tells every enabled behaviour of an object that a touch landed on it.</summary>
    internal static void TouchDown(GameObject target) => Deliver(target, TouchStep, null);

    private static void Both(ColliderPair pair, Action<Behaviour> step)
    {
        Send(pair.trigger, pair.other, step);
        Send(pair.other, pair.trigger, step);
    }

    // The collider's object hears it, and so does its rigidbody's object when that is another one.
    private static void Send(Collider receiver, Collider about, Action<Behaviour> step)
    {
        Deliver(receiver.gameObject, step, about);
        var rigidbody = receiver.rigidbodyLink;
        if (rigidbody is not null && !ReferenceEquals(rigidbody.gameObject, receiver.gameObject))
        {
            Deliver(rigidbody.gameObject, step, about);
        }
    }

    private static void Deliver(GameObject target, Action<Behaviour> step, Collider? about)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { isActiveAndEnabled: true } behaviour)
            {
                other = about;
                World.Guard(behaviour, step);
            }
        }
    }
}

namespace CornerMart.Platform;

/// <summary>The per-frame steps a behaviour type overrides.</summary>
[Flags]
internal enum BehaviourSteps
{
    /// <summary>None of them: the behaviour only reacts to events, routines and its lifecycle.</summary>
    None = 0,

    /// <summary>FixedUpdate.</summary>
    FixedUpdate = 1,

    /// <summary>Update.</summary>
    Update = 2,

    /// <summary>LateUpdate.</summary>
    LateUpdate = 4,
}

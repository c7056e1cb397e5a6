namespace CornerMart.Platform;

/// <summary>How a registered collider takes part in the simulation.</summary>
internal enum ColliderRole
{
    /// <summary>A solid collider without a rigidbody: a static body placed from its transform.</summary>
    Static,

    /// <summary>The solid collider that carries its rigidbody's simulated body.</summary>
    Body,

    /// <summary>A solid collider that moves with a rigidbody it does not carry (a good inside a box): queries see it, the solver does not.</summary>
    Rider,

    /// <summary>A volume placed from its transform that reports overlaps and never collides.</summary>
    Trigger,

    /// <summary>A character controller's capsule, moved only by its own Move calls.</summary>
    Character,
}

namespace CornerMart.Platform;

/// <summary>
/// Where a game object or component stands in its life, held as one value. Three strands run side by side, so each
/// step is a flag: the build and waking (<see cref="Building"/>, then <see cref="Awoken"/>, then <see cref="Started"/>
/// for a behaviour), whether a behaviour's OnEnable ran last (<see cref="Enabled"/>), and the end
/// (<see cref="DestroyRequested"/>, then <see cref="Destroyed"/>). A behaviour asked to be destroyed still starts and
/// updates until the frame ends; only <see cref="Enabled"/> and <see cref="Building"/> are ever taken away again.
/// </summary>
[Flags]
internal enum Lifecycle : byte
{
    /// <summary>Made and not yet woken: its object has not been active since its build completed.</summary>
    None = 0,

    /// <summary>Made inside a build that has not completed yet: it cannot wake before then.</summary>
    Building = 1,

    /// <summary>Woken (a behaviour's Awake ran); from then on it follows its object's activation.</summary>
    Awoken = 2,

    /// <summary>A behaviour whose OnEnable ran last, as opposed to its OnDisable.</summary>
    Enabled = 4,

    /// <summary>A behaviour whose Start ran.</summary>
    Started = 8,

    /// <summary>Destroy was asked for: it goes at the end of the frame, and a second request does nothing.</summary>
    DestroyRequested = 16,

    /// <summary>Destroyed at the end of a frame: dead from then on.</summary>
    Destroyed = 32,
}

namespace CornerMart.Platform;

/// <summary>How far a computed path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>No path: no mesh, or the start is not on it.</summary>
    Invalid,

    /// <summary>The path reaches the target (snapped onto the mesh).</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A graphic a screen point landed on.</summary>
/// <param name="graphic">The graphic hit, or null for nothing.</param>
/// <param name="screenPosition">The point, in pixels.</param>
public readonly record struct RaycastResult(Graphic? graphic, Vector2 screenPosition)
{
    /// <summary>The object of the graphic hit, or null.</summary>
    public GameObject? gameObject => graphic?.gameObject;

    /// <summary>Whether anything was hit.</summary>
    public bool isValid => graphic is not null;
}

using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Settings for a whole panel: its alpha multiplies every graphic below it, and it can make the
/// controls below it not interactable or let touches pass through all of them.
/// </summary>
public sealed class CanvasGroup : Behaviour, ICanvasRaycastFilter
{
    /// <summary>Opacity multiplied into every graphic below, 0 to 1.</summary>
    public float alpha { get; set; } = 1f;

    /// <summary>Whether the controls below respond; off greys them like a non-interactable control.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether the graphics below can take touches; off lets touches through to what lies beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <inheritdoc />
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => blocksRaycasts;

    /// <summary>Whether every group on a node and above it lets controls respond.</summary>
    internal static bool AllowsInteraction(Transform node)
    {
        for (var t = node; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}

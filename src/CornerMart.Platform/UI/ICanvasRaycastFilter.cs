using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Decides, for a component on a graphic's object or above it, whether a touch stops on that graphic.</summary>
public interface ICanvasRaycastFilter
{
    /// <summary>True stops the touch here; false lets it through to what lies below.</summary>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}

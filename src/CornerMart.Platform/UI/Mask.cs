using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Clips the drawing and the touches of everything below it to its own rectangle (a scroll view's viewport).</summary>
public sealed class Mask : Behaviour, ICanvasRaycastFilter
{
    private RectTransform? ownRect;

    /// <summary>The rectangle that clips (added when missing).</summary>
    public RectTransform rectTransform => ownRect ??= UIObjects.RectOf(gameObject);

    /// <inheritdoc />
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        rectTransform.ContainsScreenPoint(screenPoint, eventCamera);
}

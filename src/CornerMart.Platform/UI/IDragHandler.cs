namespace CornerMart.Platform;

/// <summary>Receives every move of a drag; the nearest drag handler above the touched element gets the drag.</summary>
public interface IDragHandler
{
    /// <summary>The dragging finger moved.</summary>
    void OnDrag(PointerEventData eventData);
}

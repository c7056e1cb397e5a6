namespace CornerMart.Platform;

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>The dragging finger was lifted.</summary>
    void OnEndDrag(PointerEventData eventData);
}

namespace CornerMart.Platform;

/// <summary>Receives the start of a drag, once the finger has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag starts here.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

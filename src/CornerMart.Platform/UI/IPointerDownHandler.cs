namespace CornerMart.Platform;

/// <summary>Receives a touch that comes down on the element or below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>A finger came down here.</summary>
    void OnPointerDown(PointerEventData eventData);
}

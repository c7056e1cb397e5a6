namespace CornerMart.Platform;

/// <summary>Receives a click: press and release on the same element, with no drag taking the press over.</summary>
public interface IPointerClickHandler
{
    /// <summary>The element was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

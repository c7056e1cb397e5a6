namespace CornerMart.Platform;

/// <summary>Receives the release of a touch that came down on this element.</summary>
public interface IPointerUpHandler
{
    /// <summary>The finger that pressed this element was lifted (or its press was taken over by a drag).</summary>
    void OnPointerUp(PointerEventData eventData);
}

namespace CornerMart.Platform;

/// <summary>Receives mouse wheel movement over the element.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over this element.</summary>
    void OnScroll(PointerEventData eventData);
}

namespace CornerMart.Platform;

/// <summary>A control that runs <see cref="onClick"/> when the player presses and releases on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on each click while the button is interactable.</summary>
    public UIEvent onClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}

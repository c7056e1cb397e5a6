namespace CornerMart.Platform;

/// <summary>
/// The base of the controls the player presses. It tints its target graphic: normal, pressed while a finger
/// holds it, greyed while it is not interactable (itself, or through a canvas group above it).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? target;

    /// <summary>Whether the control responds to the player.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => target ??= Claim(GetComponent<Graphic>());
        set => target = Claim(value);
    }

    /// <summary>Tint while idle.</summary>
    public Color normalColor { get; set; } = Color.white;

    /// <summary>Tint while a finger holds the control.</summary>
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while the control is not interactable: greyed and half transparent.</summary>
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether a finger is holding the control now.</summary>
    protected bool isPointerDown { get; private set; }

    /// <summary>Whether the control responds now: interactable, on, and allowed by every canvas group above it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = IsInteractable();

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    /// <summary>The tint for the control's present state.</summary>
    internal Color CurrentTint() =>
        !IsInteractable() ? disabledColor : isPointerDown ? pressedColor : normalColor;

    /// <inheritdoc />
    protected internal override void Awake() => _ = targetGraphic;

    /// <inheritdoc />
    protected internal override void OnEnable() => _ = targetGraphic;

    /// <inheritdoc />
    protected internal override void OnDisable() => isPointerDown = false;

    private Graphic? Claim(Graphic? graphic)
    {
        if (graphic is not null)
        {
            graphic.tintOwner = this;
        }

        return graphic;
    }
}

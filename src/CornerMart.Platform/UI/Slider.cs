using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> the player sets by pressing or
/// dragging along the slider. The fill stretches from the start to the value and the handle sits at it;
/// both are placed by their anchors inside their parents (the fill area and the handle's slide area).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;
    private RectTransform? fill;
    private RectTransform? handle;
    private SliderDirection way = SliderDirection.LeftToRight;

    /// <summary>Runs with the new value whenever the value changes.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <summary>The lowest value; changing it clamps the value again.</summary>
    public float minValue
    {
        get => min;
        set
        {
            min = value;
            this.value = current;
            UpdateVisuals();
        }
    }

    /// <summary>The highest value; changing it clamps the value again.</summary>
    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            this.value = current;
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is rounded to whole numbers (halves away from zero).</summary>
    public bool wholeNumbers
    {
        get => whole;
        set
        {
            whole = value;
            this.value = current;
        }
    }

    /// <summary>The value, clamped to the range (and rounded with <see cref="wholeNumbers"/>); a change runs <see cref="onValueChanged"/>.</summary>
    public float value
    {
        get => current;
        set
        {
            var old = current;
            SetValueWithoutNotify(value);
            if (current != old)
            {
                onValueChanged.Invoke(current);
            }
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + ((max - min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction
    {
        get => way;
        set
        {
            way = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle stretched from the start to the value, or null.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle placed at the value, or null.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    private bool reversed => way is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int axis => way is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Sets the value (clamped and rounded) without running <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input)
    {
        var clamped = Math.Clamp(input, Math.Min(min, max), Math.Max(min, max));
        current = whole ? MathF.Round(clamped, MidpointRounding.AwayFromZero) : clamped;
        UpdateVisuals();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            // The handle follows the finger from the first move, not after the drag threshold.
            eventData.useDragThreshold = false;
            SetFromPointer(eventData.position);
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        var area = ParentRect(handle) ?? ParentRect(fill) ?? UIObjects.RectOf(gameObject);
        if (!area.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }

        var r = area.rect;
        var t = axis == 0 ? (local.X - r.xMin) / r.width : (local.Y - r.yMin) / r.height;
        if (float.IsFinite(t))
        {
            normalizedValue = reversed ? 1f - t : t;
        }
    }

    private static RectTransform? ParentRect(RectTransform? child) =>
        child?.transform.parent?.gameObject.GetComponent<RectTransform>();

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        var start = reversed ? 1f - t : 0f;
        var end = reversed ? 1f : t;
        var at = reversed ? 1f - t : t;
        if (fill is not null)
        {
            fill.anchorMin = axis == 0 ? new Vector2(start, 0f) : new Vector2(0f, start);
            fill.anchorMax = axis == 0 ? new Vector2(end, 1f) : new Vector2(1f, end);
        }

        if (handle is not null)
        {
            handle.anchorMin = axis == 0 ? new Vector2(at, 0f) : new Vector2(0f, at);
            handle.anchorMax = axis == 0 ? new Vector2(at, 1f) : new Vector2(1f, at);
        }
    }
}

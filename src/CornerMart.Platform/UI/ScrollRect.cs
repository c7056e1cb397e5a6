using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Moves its <see cref="content"/> inside its <see cref="viewport"/> with drags and the mouse wheel, kept
/// within the content's bounds: content larger than the view always covers it, content that fits sits at
/// the top (vertical) or left (horizontal). Switching the component off stops all scrolling; a drag that
/// starts on a button inside still scrolls and does not click it.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 startCursor;
    private Vector2 startPosition;

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The visible window the content moves in; this object's rectangle when unset.</summary>
    public RectTransform viewport
    {
        get => field ??= UIObjects.RectOf(gameObject);
        set;
    }

    /// <summary>Whether the content moves sideways.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 50f;

    /// <summary>Runs with <see cref="normalizedPosition"/> whenever scrolling moved the content.</summary>
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool isDragging { get; private set; }

    /// <summary>Both scroll positions, 0 to 1.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the finger came down, so the content keeps up with it exactly.
        if (content is null || !viewport.ScreenPointToLocalPoint(eventData.pressPosition, out startCursor))
        {
            return;
        }

        startPosition = content.anchoredPosition;
        isDragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content is null || !viewport.ScreenPointToLocalPoint(eventData.position, out var cursor))
        {
            return;
        }

        var offset = ViewToContentParent(cursor - startCursor);
        var target = startPosition + new Vector2(horizontal ? offset.X : 0f, vertical ? offset.Y : 0f);
        MoveContent(target - content.anchoredPosition);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (content is null)
        {
            return;
        }

        var delta = eventData.scrollDelta;
        if (vertical && !horizontal)
        {
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (horizontal && !vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        // Turning the wheel away from the player brings the top (or the left) into view.
        MoveContent(ViewToContentParent(new Vector2(delta.X, -delta.Y) * scrollSensitivity));
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => isDragging = false;

    private void MoveContent(Vector2 step)
    {
        var before = content!.anchoredPosition;
        content.anchoredPosition = before + step;
        var (min, max) = content.CalculateBoundsIn(viewport);
        var view = viewport.rect;
        var shift = new Vector2(
            horizontal ? KeepCovering(min.X, max.X, view.xMin, view.xMax, fitToMin: true) : 0f,
            vertical ? KeepCovering(min.Y, max.Y, view.yMin, view.yMax, fitToMin: false) : 0f);
        content.anchoredPosition += ViewToContentParent(shift);
        if (content.anchoredPosition != before)
        {
            onValueChanged.Invoke(normalizedPosition);
        }
    }

    /// <summary>How far content spanning lo..hi must move along an axis to stay within the view viewLo..viewHi.</summary>
    private static float KeepCovering(float lo, float hi, float viewLo, float viewHi, bool fitToMin)
    {
        if (hi - lo <= viewHi - viewLo)
        {
            return fitToMin ? viewLo - lo : viewHi - hi;
        }

        return lo > viewLo ? viewLo - lo : hi < viewHi ? viewHi - hi : 0f;
    }

    private float GetNormalized(int axis)
    {
        if (content is null)
        {
            return 0f;
        }

        var (lo, viewLo, hidden) = Extent(axis);
        return hidden <= 0f ? (viewLo > lo ? 1f : 0f) : Math.Clamp((viewLo - lo) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null)
        {
            return;
        }

        var (lo, viewLo, hidden) = Extent(axis);
        var move = viewLo - (Math.Clamp(value, 0f, 1f) * Math.Max(0f, hidden)) - lo;
        MoveContent(ViewToContentParent(axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move)));
    }

    /// <summary>Along one axis, in the viewport's space: the content's low edge, the view's low edge, and how much content lies outside the view.</summary>
    private (float Lo, float ViewLo, float Hidden) Extent(int axis)
    {
        var (min, max) = content!.CalculateBoundsIn(viewport);
        var view = viewport.rect;
        return axis == 0
            ? (min.X, view.xMin, max.X - min.X - view.width)
            : (min.Y, view.yMin, max.Y - min.Y - view.height);
    }

    /// <summary>Turns a movement in the viewport's space into one in the space the content is placed in.</summary>
    private Vector2 ViewToContentParent(Vector2 viewDelta)
    {
        var parent = content?.transform.parent?.gameObject.GetComponent<RectTransform>();
        if (parent is null || ReferenceEquals(parent, viewport)
            || !Matrix4x4.Invert(parent.localToWorldMatrix, out var worldToParent))
        {
            return viewDelta;
        }

        var world = Vector3.TransformNormal(new Vector3(viewDelta, 0f), viewport.localToWorldMatrix);
        var local = Vector3.TransformNormal(world, worldToParent);
        return new Vector2(local.X, local.Y);
    }
}

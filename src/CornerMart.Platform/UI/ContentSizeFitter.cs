namespace CornerMart.Platform;

/// <summary>
/// Sizes its rectangle to what the layout elements on the same object would like: a scroll list's content
/// growing with its rows, a label growing with its text. Applied at every canvas update.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    /// <summary>Whether the width follows the preferred width.</summary>
    public FitMode horizontalFit { get; set; }

    /// <summary>Whether the height follows the preferred height.</summary>
    public FitMode verticalFit { get; set; }

    /// <summary>Sets the size along the fitted axes.</summary>
    internal void Fit()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }

        var rect = UIObjects.RectOf(gameObject);
        if (horizontalFit == FitMode.PreferredSize)
        {
            FitAxis(rect, RectAxis.Horizontal);
        }

        if (verticalFit == FitMode.PreferredSize)
        {
            FitAxis(rect, RectAxis.Vertical);
        }
    }

    private void FitAxis(RectTransform rect, RectAxis axis)
    {
        var wanted = LayoutUtility.PreferredOf(gameObject, axis == RectAxis.Horizontal ? 0 : 1);
        var current = axis == RectAxis.Horizontal ? rect.rect.width : rect.rect.height;
        if (wanted >= 0f && wanted != current)
        {
            rect.SetSizeWithCurrentAnchors(axis, wanted);
        }
    }
}

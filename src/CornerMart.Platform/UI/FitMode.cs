namespace CornerMart.Platform;

/// <summary>Whether a content size fitter sets a size along an axis.</summary>
public enum FitMode
{
    /// <summary>The size is left alone.</summary>
    Unconstrained,

    /// <summary>The size follows the preferred size of the layout elements on the object.</summary>
    PreferredSize,
}

namespace CornerMart.Platform;

/// <summary>Something with a size it would like, which layout groups and content fitters read.</summary>
public interface ILayoutElement
{
    /// <summary>The width it would like, in canvas units.</summary>
    float preferredWidth { get; }

    /// <summary>The height it would like at its present width, in canvas units.</summary>
    float preferredHeight { get; }
}

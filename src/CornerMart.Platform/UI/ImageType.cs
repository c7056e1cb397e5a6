namespace CornerMart.Platform;

/// <summary>How an image spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched (or fitted with preserveAspect).</summary>
    Simple,

    /// <summary>Nine parts: corners keep their size, edges and middle stretch (panels, buttons).</summary>
    Sliced,
}

namespace CornerMart.Platform;

/// <summary>The kind of machine the game runs on.</summary>
public enum RuntimePlatform
{
    /// <summary>An Android phone or tablet, inside the host application.</summary>
    Android,

    /// <summary>A Linux desktop.</summary>
    Linux,

    /// <summary>A Windows desktop.</summary>
    Windows,

    /// <summary>A macOS desktop.</summary>
    MacOS,

    /// <summary>A web browser.</summary>
    WebGL,
}

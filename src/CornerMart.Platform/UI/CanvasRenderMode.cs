namespace CornerMart.Platform;

/// <summary>Where a canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the 3D view, scaled from the reference resolution to the screen.</summary>
    ScreenSpace,

    /// <summary>In the 3D world at its transform (speech tips over characters).</summary>
    WorldSpace,
}

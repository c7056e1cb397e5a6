namespace CornerMart.Platform;

/// <summary>
/// Render-quality settings. The desktop back end honours <see cref="vSyncCount"/> (frame pacing),
/// <see cref="antiAliasing"/> (edge smoothing) and <see cref="anisotropicFiltering"/> (how the scaled 3D view is sampled); it draws no shadows and one light, has
/// no multisampling after the window opens, no particles, streaming or asynchronous uploads, so the other fields
/// are kept for the game to read and change nothing on screen.
/// </summary>
public static class QualitySettings
{
    static QualitySettings() => Reset();

    /// <summary>
    /// Anti-aliasing (0 off). The window has no multisampling, which a software rasteriser pays dearly for: any
    /// other value smooths the 3D view's edges with a pass over the finished picture instead.
    /// </summary>
    public static int antiAliasing { get; set; }

    /// <summary>Display refreshes a frame waits for: 0 paces frames by a timer at the display's rate, 1 waits for the refresh.</summary>
    public static int vSyncCount { get; set; }

    /// <summary>Soft particles; the game has no particles.</summary>
    public static bool softParticles { get; set; }

    /// <summary>Smooth sampling of the 3D view when it is scaled to the window; off samples the nearest pixel.</summary>
    public static bool anisotropicFiltering { get; set; }

    /// <summary>Whether shadows are drawn; the renderer draws none.</summary>
    public static bool shadows { get; set; }

    /// <summary>Lights shading each pixel; the scene has one light, the sun.</summary>
    public static int pixelLightCount { get; set; }

    /// <summary>How far shadows reach, in units.</summary>
    public static float shadowDistance { get; set; }

    /// <summary>Shadow cascades.</summary>
    public static int shadowCascades { get; set; }

    /// <summary>A persistent buffer for asynchronous texture uploads; textures upload on the render thread.</summary>
    public static bool asyncUploadPersistentBuffer { get; set; }

    /// <summary>Resolution scale of fixed-DPI displays; the render resolution is set through <see cref="Screen"/>.</summary>
    public static float resolutionScalingFixedDPIFactor { get; set; }

    /// <summary>Concurrent mipmap-streaming file requests; textures are made in memory.</summary>
    public static int streamingMipmapsMaxFileIORequests { get; set; }

    /// <summary>Frames the driver may queue ahead of the display.</summary>
    public static int maxQueuedFrames { get; set; }

    /// <summary>Back to the defaults; only the test harness and a fresh runtime call it.</summary>
    internal static void Reset()
    {
        antiAliasing = 0;
        vSyncCount = 1;
        softParticles = true;
        anisotropicFiltering = true;
        shadows = true;
        pixelLightCount = 4;
        shadowDistance = 40f;
        shadowCascades = 2;
        asyncUploadPersistentBuffer = true;
        resolutionScalingFixedDPIFactor = 1f;
        streamingMipmapsMaxFileIORequests = 1024;
        maxQueuedFrames = 2;
    }
}

using CornerMart.Platform;

namespace CornerMart;

/// <summary>What each <see cref="QualityLevel"/> sets: the most rows the 3D view renders at and the quality table.</summary>
public static class QualityLevels
{
    /// <summary>The rows of the low-cost level.</summary>
    public const int PerformanceRows = 640;

    /// <summary>The rows of the balanced level: the bench's resolution.</summary>
    public const int BalancedRows = 720;

    /// <summary>The most rows a level renders at; 0 for the window's own.</summary>
    public static int Rows(QualityLevel level) => level switch
    {
        QualityLevel.Performance => PerformanceRows,
        QualityLevel.Balanced => BalancedRows,
        _ => 0,
    };

    /// <summary>Makes a level current from now on: its row limit (which the desktop window follows) and its quality table.</summary>
    public static void Select(QualityLevel level)
    {
        Screen.renderHeightLimit = Rows(level);
        ApplyTable(level);
    }

    /// <summary>
    /// Sets the quality table of a level: the low-cost one for <see cref="QualityLevel.Performance"/>, the engine's
    /// defaults otherwise. Anti-aliasing is the player's own switch at every level (off unless they turn it on).
    /// </summary>
    public static void ApplyTable(QualityLevel level)
    {
        var low = level == QualityLevel.Performance;
        QualitySettings.antiAliasing = GameSettings.antiAliasing;
        QualitySettings.vSyncCount = low ? 0 : 1;
        QualitySettings.softParticles = !low;
        QualitySettings.anisotropicFiltering = !low;
        QualitySettings.shadows = !low;
        QualitySettings.pixelLightCount = low ? 1 : 4;
        QualitySettings.shadowDistance = low ? 1f : 40f;
        QualitySettings.shadowCascades = low ? 0 : 2;
        QualitySettings.asyncUploadPersistentBuffer = !low;
        QualitySettings.resolutionScalingFixedDPIFactor = low ? 0.5f : 1f;
        QualitySettings.streamingMipmapsMaxFileIORequests = low ? 1 : 1024;
        QualitySettings.maxQueuedFrames = low ? 1 : 2;
    }
}

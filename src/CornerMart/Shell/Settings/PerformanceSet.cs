using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The start-up resolution and quality. A phone always runs the low-cost level full screen. A desktop runs the
/// player's level and keeps its window mode: the low-cost level forced full screen at 640 rows would take over a
/// windowed player's display, so only a game already full screen stays so.
/// </summary>
public sealed class PerformanceSet : Behaviour
{
    /// <summary>
    /// Applies a level to a screen: one at most the level's rows tall keeps its resolution and quality; a taller one
    /// renders at the level's rows with its shape kept, in <paramref name="mode"/>, with the level's table. The row
    /// limit is kept either way, for a window that changes size later.
    /// </summary>
    public static void Apply(QualityLevel level, FullScreenMode mode)
    {
        var rows = QualityLevels.Rows(level);
        Screen.renderHeightLimit = rows;
        if (rows == 0 || Screen.height <= rows)
        {
            return;
        }

        var (width, height) = Screen.ScaledToHeight(Screen.width, Screen.height, rows);
        Screen.SetResolution(width, height, mode);
        QualityLevels.ApplyTable(level);
    }

    protected override void Start()
    {
        if (Application.platform == RuntimePlatform.Android)
        {
            Apply(QualityLevel.Performance, FullScreenMode.FullScreenWindow);
        }
        else
        {
            Apply(GameSettings.quality, Screen.fullScreenMode);
        }
    }
}

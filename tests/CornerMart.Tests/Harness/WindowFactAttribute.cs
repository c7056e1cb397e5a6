using CornerMart.Desktop;

namespace CornerMart.Tests;

/// <summary>A test that opens a real window: reported as skipped, not passed, in a session without a display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>Why a window test cannot run here, or null when it can.</summary>
    public static readonly string? NoDisplay = DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable)
        ? null
        : "needs a display: set DISPLAY (for example under Xvfb, as .ci/run does)";

    public WindowFactAttribute() => Skip = NoDisplay;
}

namespace CornerMart.Tests;

/// <summary>A table of window tests: reported as skipped, not passed, in a session without a display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.NoDisplay;
}

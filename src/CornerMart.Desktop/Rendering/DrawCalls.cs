namespace CornerMart.Desktop;

/// <summary>
/// Counts the draw calls of a frame for the bench: each draw the renderers issue themselves, and each run of the
/// window library's batch under one texture (the batch draws such a run in one call).
/// </summary>
internal static class DrawCalls
{
    private static int current;

    /// <summary>The count of the last frame ended.</summary>
    public static int LastFrame { get; private set; }

    /// <summary>Counts draw calls of the frame under way.</summary>
    public static void Add(int count = 1) => current += count;

    /// <summary>Ends a frame's count.</summary>
    public static void EndFrame()
    {
        LastFrame = current;
        current = 0;
    }
}

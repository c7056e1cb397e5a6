namespace CornerMart.Platform;

/// <summary>Resets the state of input and the UI.</summary>
internal static class UIRuntime
{
    /// <summary>Back to no input source, no canvases, no event system and the approximate text metrics.</summary>
    internal static void Reset()
    {
        Input.Reset();
        Canvas.ResetStatics();
        EventSystem.ResetStatics();
        TextLayout.Reset();
    }
}

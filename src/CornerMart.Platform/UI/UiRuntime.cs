namespace CornerMart.Platform;

/// <summary>Wires input (frame step 1) and UI events (step 4) into the frame loop, and resets their state.</summary>
internal static class UiRuntime
{
    /// <summary>Puts the input snapshot and the event system into their frame steps.</summary>
    internal static void Install()
    {
        Runtime.InputStage = Input.TakeSnapshot;
        Runtime.UiStage = EventSystem.ProcessFrame;
    }

    /// <summary>Back to no input source, no canvases, no event system and the approximate text metrics, wired in.</summary>
    internal static void Reset()
    {
        Input.Reset();
        Canvas.ResetStatics();
        EventSystem.ResetStatics();
        TextLayout.Reset();
        Install();
    }
}

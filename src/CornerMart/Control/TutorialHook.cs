using CornerMart.Platform;

namespace CornerMart;

/// <summary>How an action reports itself to the tutorial: it ends the running step only when that step is the action's own.</summary>
internal static class TutorialHook
{
    /// <summary>Whether the tutorial runs and is at the given step.</summary>
    public static bool IsAt(int step) =>
        EngineObject.IsAlive(GuideMask.instance) && GuideMask.instance.guideing && GuideMask.instance._currentStep == step;

    /// <summary>Ends the tutorial's step when it is the given one; otherwise nothing happens.</summary>
    public static void Advance(int step)
    {
        if (IsAt(step))
        {
            GuideMask.instance.NextStep();
        }
    }
}

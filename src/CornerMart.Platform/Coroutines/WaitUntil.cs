namespace CornerMart.Platform;

/// <summary>Waits until a condition holds; the condition is asked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool KeepWaiting => !condition();
}

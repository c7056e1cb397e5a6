namespace CornerMart.Platform;

/// <summary>Something a coroutine can wait for; it is asked each frame after the one it was yielded in.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the coroutine yields this instruction.</summary>
    internal virtual void Begin()
    {
    }

    /// <summary>Whether the coroutine must keep waiting.</summary>
    internal abstract bool KeepWaiting { get; }
}

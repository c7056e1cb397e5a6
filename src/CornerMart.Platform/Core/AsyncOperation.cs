namespace CornerMart.Platform;

/// <summary>A scene load in progress: progress reaches 0.9 when the build is done and 1 at the switch.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    /// <summary>How far the load is, 0 to 1.</summary>
    public float progress { get; internal set; }

    /// <summary>Whether the new scene is active.</summary>
    public bool isDone { get; internal set; }

    /// <summary>Raised once when the load is done.</summary>
    public event Action<AsyncOperation>? completed;

    internal override bool KeepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}

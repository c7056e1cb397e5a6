namespace CornerMart.Platform;

/// <summary>Resets the host application layer for a fresh runtime.</summary>
internal static class HostRuntime
{
    /// <summary>Back to the detected platform, no host, no quit request and no queued messages.</summary>
    internal static void Reset()
    {
        Application.Reset();
        HostApplication.Reset();
    }
}

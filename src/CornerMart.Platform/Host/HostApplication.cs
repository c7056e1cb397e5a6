using System.Collections.Concurrent;

namespace CornerMart.Platform;

/// <summary>
/// The way to the host application and back. The game calls methods on the host's current activity, fetched anew
/// for every call; the host answers through <see cref="SendMessage"/>, from any thread, and the message reaches
/// the named object on the main loop at the start of the next frame. Where there is no host (the desktop),
/// <see cref="host"/> is null.
/// </summary>
public static class HostApplication
{
    // The host calls in from its own thread, so the queue is the one thing here that must be thread-safe.
    private static readonly ConcurrentQueue<HostMessage> Queue = new();

    /// <summary>The host application the game runs inside; null where there is none.</summary>
    public static IHostApplication? host { get; set; }

    /// <summary>The host's current activity, fetched from the host at every call; throws when there is no host.</summary>
    public static IHostActivity CurrentActivity() =>
        (host ?? throw new InvalidOperationException("No host application is attached.")).CurrentActivity();

    /// <summary>Queues a message for the receivers on the object of that name; safe to call from any thread.</summary>
    public static void SendMessage(string objectName, string method) => Queue.Enqueue(new HostMessage(objectName, method));

    /// <summary>Delivers the messages queued before this step; one sent meanwhile waits for the next frame.</summary>
    internal static void DeliverMessages()
    {
        for (var pending = Queue.Count; pending > 0 && Queue.TryDequeue(out var message); pending--)
        {
            Deliver(message);
        }
    }

    /// <summary>Detaches the host and drops queued messages.</summary>
    internal static void Reset()
    {
        host = null;
        Queue.Clear();
    }

    private static void Deliver(HostMessage message)
    {
        var target = GameObject.Find(message.ObjectName);
        if (target is null)
        {
            Log.Warning($"Host message '{message.Method}' dropped: no active object named '{message.ObjectName}'");
            return;
        }

        var taken = false;
        foreach (var receiver in target.GetComponents<IHostMessageReceiver>())
        {
            taken |= Receive(receiver, message);
        }

        if (!taken)
        {
            Log.Warning($"Host message '{message.Method}' dropped: nothing on '{message.ObjectName}' takes it");
        }
    }

    private static bool Receive(IHostMessageReceiver receiver, HostMessage message)
    {
        try
        {
            return receiver.ReceiveHostMessage(message.Method);
        }
        catch (Exception e)
        {
            // Taken but failed: reported here, and play goes on with the next receiver.
            Log.Error($"Host message '{message.Method}' to '{message.ObjectName}' failed: {e}");
            return true;
        }
    }

    private readonly record struct HostMessage(string ObjectName, string Method);
}

namespace CornerMart;

/// <summary>
/// Messages for the player from outside the game's scenes (a profile that could not be read, a save that failed). They
/// may come before the HUD exists, so they wait here until the notice board takes them.
/// </summary>
public static class PlayerNotices
{
    private static readonly Queue<string> Pending = [];

    /// <summary>Queues a message for the notice board, unless the same message is already waiting.</summary>
    public static void Post(string message)
    {
        if (!Pending.Contains(message))
        {
            Pending.Enqueue(message);
        }
    }

    /// <summary>Takes the oldest queued message; false when there is none.</summary>
    public static bool TryTake(out string message) => Pending.TryDequeue(out message!);

    /// <summary>Forgets every queued message (between tests).</summary>
    internal static void Reset() => Pending.Clear();
}

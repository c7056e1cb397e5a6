namespace CornerMart;

/// <summary>Messages for the player raised before the HUD exists (a damaged profile kept aside); the popups show them once.</summary>
public static class PlayerNotices
{
    private static readonly List<string> Pending = [];

    /// <summary>Queues a message for the next popup manager that starts.</summary>
    public static void Post(string message) => Pending.Add(message);

    /// <summary>Takes every queued message, oldest first.</summary>
    public static IReadOnlyList<string> TakeAll()
    {
        var messages = Pending.ToArray();
        Pending.Clear();
        return messages;
    }
}

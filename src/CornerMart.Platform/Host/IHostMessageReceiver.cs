namespace CornerMart.Platform;

/// <summary>
/// A component that takes messages the host application sends to its object by name. Only the messages a receiver
/// knows run anything: the host's method name never selects code by reflection.
/// </summary>
public interface IHostMessageReceiver
{
    /// <summary>Runs the named message if this receiver knows it; answers whether it did.</summary>
    bool ReceiveHostMessage(string method);
}

namespace CornerMart.Platform;

/// <summary>An event of a UI control (a button's click): listeners run in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    /// <summary>How many listeners there are.</summary>
    public int listenerCount => listeners.Current.Length;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener; nothing happens when it is not there.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener; one that fails is logged and the rest still run.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.Current)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                ListenerList<Action>.ReportFailure(listener, e);
            }
        }
    }
}

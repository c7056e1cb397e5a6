namespace CornerMart.Platform;

/// <summary>An event of a UI control with one argument (a toggle's new state, a slider's new value).</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    /// <summary>How many listeners there are.</summary>
    public int listenerCount => listeners.Current.Length;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence of a listener; nothing happens when it is not there.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs every listener with the argument; one that fails is logged and the rest still run.</summary>
    public void Invoke(T argument)
    {
        foreach (var listener in listeners.Current)
        {
            try
            {
                listener(argument);
            }
            catch (Exception e)
            {
                ListenerList<Action<T>>.ReportFailure(listener, e);
            }
        }
    }
}

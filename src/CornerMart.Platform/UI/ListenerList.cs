namespace CornerMart.Platform;

/// <summary>
/// The listeners of a UI event, copied on change so that invoking allocates nothing and a listener may
/// add or remove listeners while the event runs (the change applies from the next invocation).
/// </summary>
internal sealed class ListenerList<TDelegate>
    where TDelegate : Delegate
{
    /// <summary>The listeners in the order they were added.</summary>
    internal TDelegate[] Current { get; private set; } = [];

    internal void Add(TDelegate listener) => Current = [.. Current, listener];

    internal void Remove(TDelegate listener)
    {
        var index = Array.IndexOf(Current, listener);
        if (index >= 0)
        {
            Current = [.. Current[..index], .. Current[(index + 1)..]];
        }
    }

    internal void Clear() => Current = [];

    /// <summary>Logs a listener that failed; the caller goes on with the others.</summary>
    internal static void ReportFailure(TDelegate listener, Exception e) =>
        Log.Error($"UI event listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name} failed: {e}");
}

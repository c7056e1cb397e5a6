using System.Diagnostics.CodeAnalysis;

namespace CornerMart.Platform;

/// <summary>A preference store that lives only in memory: the tests' store and the fallback when no profile can be used.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    // Each value is a boxed int, float or string; its runtime type is the key's type.
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>Every key with its value (a boxed int, float or string), in no particular order.</summary>
    internal IEnumerable<KeyValuePair<string, object>> Entries => values;

    /// <inheritdoc />
    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    /// <inheritdoc />
    public bool TryGetFloat(string key, out float value) => TryGet(key, out value);

    /// <inheritdoc />
    public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => TryGet(key, out value);

    /// <inheritdoc />
    public void SetInt(string key, int value) => values[key] = value;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => values[key] = value;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    /// <summary>Stores a boxed int, float or string as read from a file.</summary>
    internal void SetValue(string key, object value) => values[key] = value;

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => values.Remove(key);

    /// <inheritdoc />
    public void DeleteAll() => values.Clear();

    /// <summary>Nothing to write: answers true.</summary>
    public bool Save() => true;

    private bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        if (values.TryGetValue(key, out var stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default;
        return false;
    }
}

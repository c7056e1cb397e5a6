namespace CornerMart.Platform;

/// <summary>
/// The registry of loadable things by path (catalogues, templates, materials, sprites, text tables).
/// Entries are either values or factories run once on first load.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Loaded = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object?>> Factories = new(StringComparer.Ordinal);

    /// <summary>Registers a value at a path, replacing what was there.</summary>
    public static void Register(string path, object value)
    {
        Factories.Remove(path);
        Loaded[path] = value;
    }

    /// <summary>Registers a factory that makes the value on first load; a factory answering null leaves the path empty.</summary>
    public static void Register(string path, Func<object?> factory)
    {
        Loaded.Remove(path);
        Factories[path] = factory;
    }

    /// <summary>Whether anything is registered at the path.</summary>
    public static bool Exists(string path) => Loaded.ContainsKey(path) || Factories.ContainsKey(path);

    /// <summary>The value at the path, or null when nothing of that type is registered there.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!Loaded.TryGetValue(path, out var value) && Factories.Remove(path, out var factory))
        {
            value = factory();
            if (value is not null)
            {
                Loaded[path] = value;
            }
        }

        return value as T;
    }

    /// <summary>Forgets every entry; only the test harness calls it.</summary>
    internal static void Reset()
    {
        Loaded.Clear();
        Factories.Clear();
    }
}

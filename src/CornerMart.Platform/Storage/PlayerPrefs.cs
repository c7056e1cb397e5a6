namespace CornerMart.Platform;

/// <summary>
/// The game's preference calls, answering defaults for missing keys and keys of another type. A value set
/// without <see cref="Save"/> stays in memory until the next save.
/// </summary>
public static class PlayerPrefs
{
    private static IPreferenceStore store = new MemoryPreferenceStore();

    /// <summary>The store every call goes to; a memory store until the host plugs in the profile's.</summary>
    public static IPreferenceStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The integer under the key, or the default when there is none.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        store.TryGetInt(key, out var value) ? value : defaultValue;

    /// <summary>The float under the key, or the default when there is none.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        store.TryGetFloat(key, out var value) ? value : defaultValue;

    /// <summary>The string under the key, or the default when there is none.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        store.TryGetString(key, out var value) ? value : defaultValue;

    /// <summary>Stores an integer under the key.</summary>
    public static void SetInt(string key, int value) => store.SetInt(key, value);

    /// <summary>Stores a float under the key.</summary>
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);

    /// <summary>Stores a string under the key.</summary>
    public static void SetString(string key, string value) => store.SetString(key, value);

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Removes the key.</summary>
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Writes every value to durable storage; a failure is logged and the values stay in memory.</summary>
    public static void Save() => store.Save();

    /// <summary>Starts over with an empty memory store (between tests).</summary>
    internal static void Reset() => store = new MemoryPreferenceStore();
}

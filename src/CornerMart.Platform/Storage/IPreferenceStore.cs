using System.Diagnostics.CodeAnalysis;

namespace CornerMart.Platform;

/// <summary>
/// Typed values under text keys. A key holds one type at a time: setting another type replaces it, and reading
/// it as another type answers "not found".
/// </summary>
public interface IPreferenceStore
{
    /// <summary>Reads an integer; false when the key is missing or holds another type.</summary>
    bool TryGetInt(string key, out int value);

    /// <summary>Reads a float; false when the key is missing or holds another type.</summary>
    bool TryGetFloat(string key, out float value);

    /// <summary>Reads a string; false when the key is missing or holds another type.</summary>
    bool TryGetString(string key, [NotNullWhen(true)] out string? value);

    /// <summary>Stores an integer under the key, replacing whatever it held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float under the key, replacing whatever it held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string under the key, replacing whatever it held.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it is missing.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Writes every value to durable storage; false when that failed (the failure is logged, the values stay).</summary>
    bool Save();
}

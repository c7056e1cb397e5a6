using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The preference keys of the player's options: look, the volumes, full screen, smooth edges and the quality level. They are not
/// progress: the fresh start of an unfinished tutorial wipes the profile but keeps these.
/// </summary>
public static class OptionKeys
{
    /// <summary>Every option key.</summary>
    public static readonly string[] All =
    [
        LookOptions.SensitivityKey, LookOptions.InvertYKey,
        GameSettings.MusicVolumeKey, GameSettings.SoundVolumeKey, GameSettings.FullScreenKey, GameSettings.QualityKey,
        GameSettings.SmoothEdgesKey,
    ];

    /// <summary>Deletes every stored key except the options, which keep their values and types.</summary>
    public static void DeleteAllButOptions()
    {
        var kept = Array.ConvertAll(All, Take);
        PlayerPrefs.DeleteAll();
        foreach (var restore in kept)
        {
            restore?.Invoke();
        }
    }

    // How to put the key back as it was, or null when it holds nothing.
    private static Action? Take(string key)
    {
        var store = PlayerPrefs.Store;
        if (store.TryGetInt(key, out var whole))
        {
            return () => store.SetInt(key, whole);
        }

        if (store.TryGetFloat(key, out var number))
        {
            return () => store.SetFloat(key, number);
        }

        return store.TryGetString(key, out var text) ? () => store.SetString(key, text) : null;
    }
}

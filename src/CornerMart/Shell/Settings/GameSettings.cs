using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The desktop player's options kept in the profile under keys of their own: the two volumes, full screen, smooth
/// edges and the quality level. Each setter stores its key at once; a damaged stored value reads as the default, with a warning.
/// </summary>
public static class GameSettings
{
    /// <summary>The preference key of the music volume (0 to 1).</summary>
    public const string MusicVolumeKey = "optionMusicVolume";

    /// <summary>The preference key of the sound-effects volume (0 to 1).</summary>
    public const string SoundVolumeKey = "optionSoundVolume";

    /// <summary>The preference key of full screen (1 on, 0 off).</summary>
    public const string FullScreenKey = "optionFullScreen";

    /// <summary>The preference key of the quality level (a <see cref="QualityLevel"/> number).</summary>
    public const string QualityKey = "optionQuality";

    /// <summary>The preference key of smooth edges (1 on, 0 off).</summary>
    public const string SmoothEdgesKey = "optionSmoothEdges";

    /// <summary>The anti-aliasing the quality settings take while edges are smoothed; 0 is off.</summary>
    public const int SmoothEdgesAntiAliasing = 2;

    /// <summary>The music volume, 0 to 1; full when never set.</summary>
    public static float musicVolume
    {
        get => Volume(MusicVolumeKey);
        set => Store(() => PlayerPrefs.SetFloat(MusicVolumeKey, Math.Clamp(value, 0f, 1f)));
    }

    /// <summary>The sound-effects volume, 0 to 1; full when never set.</summary>
    public static float soundVolume
    {
        get => Volume(SoundVolumeKey);
        set => Store(() => PlayerPrefs.SetFloat(SoundVolumeKey, Math.Clamp(value, 0f, 1f)));
    }

    /// <summary>Whether the game starts full screen.</summary>
    public static bool fullScreen
    {
        get => PlayerPrefs.GetInt(FullScreenKey) != 0;
        set => Store(() => PlayerPrefs.SetInt(FullScreenKey, value ? 1 : 0));
    }

    /// <summary>
    /// Whether the 3D view's edges are smoothed, at the cost of one more pass over the screen: off when never set, so
    /// that a new player's frames stay within their budget.
    /// </summary>
    public static bool smoothEdges
    {
        get => PlayerPrefs.GetInt(SmoothEdgesKey) != 0;
        set => Store(() => PlayerPrefs.SetInt(SmoothEdgesKey, value ? 1 : 0));
    }

    /// <summary>The anti-aliasing the quality settings take for the stored smooth-edges choice.</summary>
    public static int antiAliasing => smoothEdges ? SmoothEdgesAntiAliasing : 0;

    /// <summary>The quality level; <see cref="QualityLevel.Balanced"/> when never set.</summary>
    public static QualityLevel quality
    {
        get
        {
            var stored = PlayerPrefs.GetInt(QualityKey, (int)QualityLevel.Balanced);
            if (Enum.IsDefined((QualityLevel)stored))
            {
                return (QualityLevel)stored;
            }

            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"GameSettings: stored quality {stored} is not a level; using {QualityLevel.Balanced}"));
            return QualityLevel.Balanced;
        }

        set => Store(() => PlayerPrefs.SetInt(QualityKey, (int)value));
    }

    /// <summary>Switches full screen now and keeps the choice for the next start.</summary>
    public static void SetFullScreen(bool on)
    {
        Screen.fullScreen = on;
        fullScreen = on;
    }

    /// <summary>Switches full screen over and keeps the choice (F11 and the settings' switch).</summary>
    public static void ToggleFullScreen() => SetFullScreen(!Screen.fullScreen);

    /// <summary>Switches smooth edges over now and keeps the choice for the next start.</summary>
    public static void ToggleSmoothEdges()
    {
        smoothEdges = !smoothEdges;
        QualitySettings.antiAliasing = antiAliasing;
    }

    /// <summary>The start of a run: full screen when the profile or the command line asks for it, and the stored edges.</summary>
    public static void ApplyAtStart()
    {
        QualitySettings.antiAliasing = antiAliasing;
        if (fullScreen)
        {
            Screen.fullScreen = true;
        }
    }

    private static float Volume(string key)
    {
        var stored = PlayerPrefs.GetFloat(key, 1f);
        if (stored is >= 0f and <= 1f)
        {
            return stored;
        }

        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"GameSettings: stored {key} {stored} is outside 0 to 1; using full volume"));
        return 1f;
    }

    private static void Store(Action write)
    {
        write();
        PlayerPrefs.Save();
    }
}

using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The player's look options, kept in the profile under keys of their own: how fast the view turns for a given
/// mouse or finger movement, and whether moving up tilts the view down. Every look gesture goes through
/// <see cref="Apply"/>, so a change takes effect on the next movement.
/// </summary>
public static class LookOptions
{
    /// <summary>The preference key of <see cref="sensitivity"/>.</summary>
    public const string SensitivityKey = "OptionLookSensitivity";

    /// <summary>The preference key of <see cref="invertY"/>.</summary>
    public const string InvertYKey = "OptionInvertY";

    /// <summary>The lowest sensitivity a slider should offer.</summary>
    public const float MinSensitivity = 0.2f;

    /// <summary>The highest sensitivity a slider should offer.</summary>
    public const float MaxSensitivity = 4f;

    /// <summary>The sensitivity of a new profile: the store's own turning speed.</summary>
    public const float DefaultSensitivity = 1f;

    /// <summary>A factor on the turning speed, between <see cref="MinSensitivity"/> and <see cref="MaxSensitivity"/>; setting it stores it.</summary>
    public static float sensitivity
    {
        get => ReadSensitivity();
        set
        {
            PlayerPrefs.SetFloat(SensitivityKey, Clamp(value));
            PlayerPrefs.Save();
        }
    }

    /// <summary>Whether moving the mouse up tilts the view down; setting it stores it.</summary>
    public static bool invertY
    {
        get => PlayerPrefs.GetInt(InvertYKey, 0) != 0;
        set
        {
            PlayerPrefs.SetInt(InvertYKey, value ? 1 : 0);
            PlayerPrefs.Save();
        }
    }

    /// <summary>A look movement in pixels as the options turn it: scaled, and mirrored vertically when inverted.</summary>
    public static Vector2 Apply(Vector2 delta)
    {
        var factor = sensitivity;
        return new Vector2(delta.X * factor, (invertY ? -delta.Y : delta.Y) * factor);
    }

    private static float Clamp(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;

    // A stored value no slider can give is put right once, with a line saying so.
    private static float ReadSensitivity()
    {
        var stored = PlayerPrefs.GetFloat(SensitivityKey, DefaultSensitivity);
        var usable = Clamp(stored);
        if (usable != stored)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"LookOptions: stored look sensitivity {stored} is out of range; using {usable}"));
            sensitivity = usable;
        }

        return usable;
    }
}

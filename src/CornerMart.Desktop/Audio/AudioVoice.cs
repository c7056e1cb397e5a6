using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// What one engine voice is playing on the device: its clip (an alias of the clip's loaded sound) and the
/// one-shots over it, with the settings that shape them. It owns its aliases and unloads them.
/// </summary>
internal sealed class AudioVoice
{
    private readonly List<(Sound Alias, float Scale)> oneShots = [];
    private Sound? main;

    /// <summary>The voice's volume, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The playback speed.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Where it sounds from in the world; null is inside the listener's head.</summary>
    public Vector3? Position { get; set; }

    /// <summary>Whether everything it plays is held.</summary>
    public bool Paused { get; private set; }

    /// <summary>Starts a sound as the voice's clip, replacing the one before.</summary>
    public void Play(Sound sound, float gain, float pan)
    {
        Release(main);
        main = Raylib.LoadSoundAlias(sound);
        Paused = false;
        Shape(main.Value, Volume * gain, pan);
        Raylib.PlaySound(main.Value);
    }

    /// <summary>Plays a sound once over the clip.</summary>
    public void PlayOneShot(Sound sound, float scale, float gain, float pan)
    {
        var alias = Raylib.LoadSoundAlias(sound);
        Shape(alias, Volume * scale * gain, pan);
        Raylib.PlaySound(alias);
        if (Paused)
        {
            Raylib.PauseSound(alias);
        }

        oneShots.Add((alias, scale));
    }

    /// <summary>Silences and frees the clip and the one-shots.</summary>
    public void Stop()
    {
        Release(main);
        main = null;
        foreach (var (alias, _) in oneShots)
        {
            Release(alias);
        }

        oneShots.Clear();
        Paused = false;
    }

    /// <summary>Holds or continues everything the voice plays.</summary>
    public void Hold(bool hold)
    {
        Paused = hold;
        ForEachSound(hold ? Raylib.PauseSound : Raylib.ResumeSound);
    }

    /// <summary>Applies the settings to what is playing.</summary>
    public void Apply(float gain, float pan)
    {
        if (main is { } clip)
        {
            Shape(clip, Volume * gain, pan);
        }

        foreach (var (alias, scale) in oneShots)
        {
            Shape(alias, Volume * scale * gain, pan);
        }
    }

    /// <summary>Once a frame: applies the settings, starts a looping clip over, frees what has finished.</summary>
    public void Update(float gain, float pan)
    {
        Apply(gain, pan);
        if (Paused)
        {
            return;
        }

        if (main is { } clip && !Raylib.IsSoundPlaying(clip))
        {
            if (Loop)
            {
                Raylib.PlaySound(clip);
            }
            else
            {
                Release(clip);
                main = null;
            }
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(oneShots[i].Alias))
            {
                Release(oneShots[i].Alias);
                oneShots.RemoveAt(i);
            }
        }
    }

    private static void Release(Sound? alias)
    {
        if (alias is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
    }

    private void Shape(Sound sound, float volume, float pan)
    {
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Max(0.01f, Pitch));
        Raylib.SetSoundPan(sound, pan);
    }

    private void ForEachSound(Action<Sound> action)
    {
        if (main is { } clip)
        {
            action(clip);
        }

        foreach (var (alias, _) in oneShots)
        {
            action(alias);
        }
    }
}

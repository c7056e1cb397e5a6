using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The engine's audio through the sound device: each clip is loaded once as a sound, and voices play aliases
/// of it, so one clip can sound from many sources at once. Sources in the world are panned and fade with
/// distance from the listener. It owns the device, the sounds and the voices, and releases them all.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // Full volume within this distance, then falling off as one over the distance.
    private const float FullVolumeDistance = 2f;

    private readonly Dictionary<AudioClip, Sound> sounds = [];
    private readonly Dictionary<int, AudioVoice> voices = [];
    private Vector3 listener;
    private Quaternion listenerRotation = Quaternion.Identity;
    private int lastVoice;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the default sound device, or answers null (after one warning; the driver's own complaints go to the log file) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        AlsaMessages.Redirect();
        RaylibLog.AsDetail(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened: the game runs silent.");
            return null;
        }

        return new RaylibAudioBackend();
    }

    /// <inheritdoc />
    public int CreateVoice()
    {
        voices.Add(++lastVoice, new AudioVoice());
        return lastVoice;
    }

    /// <inheritdoc />
    public void ReleaseVoice(int voice)
    {
        if (voices.Remove(voice, out var released))
        {
            released.Stop();
        }
    }

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            var (gain, pan) = Placement(v);
            v.Play(SoundOf(clip), gain, pan);
        }
    }

    /// <inheritdoc />
    public void PlayOneShot(int voice, AudioClip clip, float volumeScale)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            var (gain, pan) = Placement(v);
            v.PlayOneShot(SoundOf(clip), volumeScale, gain, pan);
        }
    }

    /// <inheritdoc />
    public void Stop(int voice) => voices.GetValueOrDefault(voice)?.Stop();

    /// <inheritdoc />
    public void Pause(int voice) => voices.GetValueOrDefault(voice)?.Hold(true);

    /// <inheritdoc />
    public void Resume(int voice) => voices.GetValueOrDefault(voice)?.Hold(false);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume) => Change(voice, volume, static (v, value) => v.Volume = value);

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch) => Change(voice, pitch, static (v, value) => v.Pitch = value);

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop) => Change(voice, loop, static (v, value) => v.Loop = value);

    /// <inheritdoc />
    public void SetPosition(int voice, Vector3? position) => Change(voice, position, static (v, value) => v.Position = value);

    /// <inheritdoc />
    public void Update(Vector3 listenerPosition, Quaternion listenerRotation)
    {
        listener = listenerPosition;
        this.listenerRotation = listenerRotation;
        foreach (var voice in voices.Values)
        {
            var (gain, pan) = Placement(voice);
            voice.Update(gain, pan);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var voice in voices.Values)
        {
            voice.Stop();
        }

        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }

        voices.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Change<T>(int voice, T value, Action<AudioVoice, T> change)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            change(v, value);
            var (gain, pan) = Placement(v);
            v.Apply(gain, pan);
        }
    }

    // Loudness from the distance to the listener, and the stereo pan (1 all left, 0 all right) from the side.
    private (float Gain, float Pan) Placement(AudioVoice voice)
    {
        if (voice.Position is not { } position)
        {
            return (1f, 0.5f);
        }

        var offset = Vector3.Transform(position - listener, Quaternion.Inverse(listenerRotation));
        var distance = offset.Length();
        if (distance < 1e-4f)
        {
            return (1f, 0.5f);
        }

        var gain = distance <= FullVolumeDistance ? 1f : FullVolumeDistance / distance;
        return (gain, 0.5f - (0.4f * offset.X / distance));
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var samples = clip.data.Span;
            fixed (float* data = samples)
            {
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = 1, Data = data };
                sound = Raylib.LoadSoundFromWave(wave);
            }

            sounds.Add(clip, sound);
        }

        return sound;
    }
}

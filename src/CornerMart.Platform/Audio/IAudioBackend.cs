using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// Where sound goes: a device, or nowhere. Back ends only render; each <see cref="AudioSource"/> keeps its own
/// playing state from the real-time clock, so game code sees the same timings with a device or without one.
/// Every source owns one voice, a handle the back end hands out.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes a voice for one source and answers its handle.</summary>
    int CreateVoice();

    /// <summary>Silences a voice and frees it; the handle is not used again.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Starts the voice's clip from its beginning, replacing the clip it played before.</summary>
    void Play(int voice, AudioClip clip);

    /// <summary>Plays a clip once on the voice, over whatever it plays, at the voice's volume times the scale.</summary>
    void PlayOneShot(int voice, AudioClip clip, float volumeScale);

    /// <summary>Silences the voice's clip and all its one-shots.</summary>
    void Stop(int voice);

    /// <summary>Holds everything the voice plays where it is.</summary>
    void Pause(int voice);

    /// <summary>Continues what <see cref="Pause"/> held.</summary>
    void Resume(int voice);

    /// <summary>Sets the voice's volume, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Sets the voice's playback speed (1 is normal; 2 plays an octave up in half the time).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Sets whether the voice's clip starts over when it ends (one-shots never do).</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Places the voice in the world, or in the listener's head when the position is null.</summary>
    void SetPosition(int voice, Vector3? position);

    /// <summary>Once a frame: where the listener stands and looks, for mixing voices placed in the world.</summary>
    void Update(Vector3 listenerPosition, Quaternion listenerRotation);
}

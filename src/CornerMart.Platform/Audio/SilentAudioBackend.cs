using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The back end without a device (tests, headless runs, a machine without sound): it plays nothing. Sources keep
/// their clips' timings by themselves, so waiting for a clip to end works exactly as with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int lastVoice;

    /// <inheritdoc />
    public int CreateVoice() => ++lastVoice;

    /// <inheritdoc />
    public void ReleaseVoice(int voice)
    {
    }

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip)
    {
    }

    /// <inheritdoc />
    public void PlayOneShot(int voice, AudioClip clip, float volumeScale)
    {
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
    }

    /// <inheritdoc />
    public void SetLoop(int voice, bool loop)
    {
    }

    /// <inheritdoc />
    public void SetPosition(int voice, Vector3? position)
    {
    }

    /// <inheritdoc />
    public void Update(Vector3 listenerPosition, Quaternion listenerRotation)
    {
    }
}

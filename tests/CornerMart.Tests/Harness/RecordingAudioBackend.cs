/*
 * Stands in for a real audio back end by turning each call into a line of text appended to one
 * shared list, so a test can compare both the calls and their order. No sound is played and no
 * voice state is kept beyond the last number given out.
 */
using System.Numerics;
using CornerMart.Platform;
using static System.FormattableString;

namespace CornerMart.Tests;

/// <summary>A back end that writes down every call it gets, one line each.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Raised before use, so voices count from 1 and a released number is not given out again.
    /// </summary>
    private int lastVoice;

    public List<string> calls = [];

    public int CreateVoice()
    {
        calls.Add($"CreateVoice {++lastVoice}");
        return lastVoice;
    }

    public void ReleaseVoice(int voice) => calls.Add($"ReleaseVoice {voice}");

    public void Play(int voice, AudioClip clip) => calls.Add($"Play {voice} {clip.name}");

    /// <summary>
    /// Invariant formatting keeps a scale of 0.5 from becoming "0,5" under another culture.
    /// </summary>
    public void PlayOneShot(int voice, AudioClip clip, float volumeScale) => calls.Add(Invariant($"PlayOneShot {voice} {clip.name} {volumeScale}"));

    public void Stop(int voice) => calls.Add($"Stop {voice}");

    public void Pause(int voice) => calls.Add($"Pause {voice}");

    public void Resume(int voice) => calls.Add($"Resume {voice}");

    public void SetVolume(int voice, float volume) => calls.Add(Invariant($"SetVolume {voice} {volume}"));

    public void SetPitch(int voice, float pitch) => calls.Add(Invariant($"SetPitch {voice} {pitch}"));

    public void SetLoop(int voice, bool loop) => calls.Add($"SetLoop {voice} {loop}");

    public void SetPosition(int voice, Vector3? position) => calls.Add($"SetPosition {voice} {(position is { } p ? Text(p) : "none")}");

    /// <summary>
    /// Only the position is written; a change of rotation alone leaves the line the same.
    /// </summary>
    public void Update(Vector3 listenerPosition, Quaternion listenerRotation) => calls.Add($"Update {Text(listenerPosition)}");

    private static string Text(Vector3 p) => Invariant($"({p.X}, {p.Y}, {p.Z})");
}

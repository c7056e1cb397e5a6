using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The audio back end in use and the once-a-frame hand-over to it. Playback needs no frame step of its own (sources
/// keep time from the clock); <see cref="Update"/> only tells a device where the ears and the spatial sources are.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> Sources = [];
    private static IAudioBackend current = new SilentAudioBackend();

    /// <summary>Where sound goes: silent unless the host plugs in a device's back end (before the first scene).</summary>
    public static IAudioBackend backend
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Passes the listener's pose and every playing spatial source's position to the back end; the host calls it after each frame.</summary>
    public static void Update()
    {
        foreach (var source in Sources)
        {
            if (source.spatial && source.isPlaying)
            {
                source.PushPosition();
            }
        }

        if (AudioListener.current is { } ears && EngineObject.IsAlive(ears))
        {
            current.Update(ears.transform.position, ears.transform.rotation);
        }
        else
        {
            current.Update(Vector3.Zero, Quaternion.Identity);
        }
    }

    /// <summary>Adds a source that has woken.</summary>
    internal static void Register(AudioSource source) => Sources.Add(source);

    /// <summary>Drops a destroyed source.</summary>
    internal static void Unregister(AudioSource source) => Sources.Remove(source);

    /// <summary>Back to the silent back end with no sources or listener; only a fresh runtime calls it.</summary>
    internal static void Reset()
    {
        Sources.Clear();
        current = new SilentAudioBackend();
        AudioListener.current = null;
    }
}

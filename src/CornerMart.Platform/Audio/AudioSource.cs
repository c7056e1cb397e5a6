namespace CornerMart.Platform;

/// <summary>
/// Plays one clip at a time, plus any number of one-shots over it. Playback runs in real (unscaled) time, so
/// sound goes on while the game is paused at time scale 0. A disabled or inactive source is silent: switching it
/// off stops everything it plays, and while it is off it starts nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The fastest playback a source accepts.</summary>
    public const float MaximumPitch = 3f;

    private readonly Playhead main = new();
    private readonly List<Playhead> oneShots = [];
    private AudioClip? sourceClip;
    private float sourceVolume = 1f;
    private float sourcePitch = 1f;
    private bool looping;
    private bool isSpatial;
    private bool held;
    private IAudioBackend? voiceBackend;
    private int voice;

    /// <summary>The clip that <see cref="Play"/> starts; changing it stops the source.</summary>
    public AudioClip? clip
    {
        get => sourceClip;
        set
        {
            if (ReferenceEquals(sourceClip, value))
            {
                return;
            }

            Stop();
            sourceClip = value;
        }
    }

    /// <summary>Loudness, 0 to 1.</summary>
    public float volume
    {
        get => sourceVolume;
        set
        {
            sourceVolume = Math.Clamp(value, 0f, 1f);
            VoiceBackend()?.SetVolume(voice, sourceVolume);
        }
    }

    /// <summary>Playback speed, 0 to <see cref="MaximumPitch"/>: 2 plays an octave up and ends in half the time.</summary>
    public float pitch
    {
        get => sourcePitch;
        set
        {
            var now = Now;
            sourcePitch = Math.Clamp(value, 0f, MaximumPitch);
            main.ChangeRate(sourcePitch, looping, now);
            foreach (var shot in oneShots)
            {
                shot.ChangeRate(sourcePitch, false, now);
            }

            VoiceBackend()?.SetPitch(voice, sourcePitch);
        }
    }

    /// <summary>Whether the clip starts over when it ends; a looping clip plays until stopped.</summary>
    public bool loop
    {
        get => looping;
        set
        {
            main.Rebase(looping, Now);
            looping = value;
            VoiceBackend()?.SetLoop(voice, looping);
        }
    }

    /// <summary>Whether the sound comes from where the source stands (its transform) rather than from everywhere.</summary>
    public bool spatial
    {
        get => isSpatial;
        set
        {
            isSpatial = value;
            PushPosition();
        }
    }

    /// <summary>Whether the clip plays each time the source is switched on (and it is not playing already).</summary>
    public bool playOnEnable { get; set; }

    /// <summary>Whether the clip or a one-shot sounds now; a paused or switched-off source is not playing.</summary>
    public bool isPlaying
    {
        get
        {
            if (!CanSound)
            {
                return false;
            }

            var now = Now;
            if (main.IsPlaying(looping, now))
            {
                return true;
            }

            DropEndedOneShots(now);
            return oneShots.Exists(shot => !shot.paused);
        }
    }

    /// <summary>Seconds into the clip (within the current round when looping; held while paused); 0 once it has ended or was stopped.</summary>
    public float time => main.Position(looping, Now);

    // The clock every playhead runs on: real seconds, which keep going while game time is frozen.
    private static double Now => Time.unscaledTimeAsDouble;

    private bool CanSound => enabled && IsAlive(this) && gameObject.activeInHierarchy;

    /// <summary>Starts the clip from its beginning (continuing held one-shots); nothing happens when the source is off or has no clip.</summary>
    public void Play()
    {
        if (!CanSound || sourceClip is null)
        {
            return;
        }

        UnPause();
        main.Start(sourceClip, sourcePitch, Now);
        var backend = Backend();
        backend.Play(voice, sourceClip);
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times the scale; a paused or switched-off source ignores it.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanSound || held || oneShot is null)
        {
            return;
        }

        var now = Now;
        DropEndedOneShots(now);
        var shot = new Playhead();
        shot.Start(oneShot, sourcePitch, now);
        oneShots.Add(shot);
        var backend = Backend();
        backend.PlayOneShot(voice, oneShot, Math.Max(0f, volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        var sounding = main.clip is not null || oneShots.Count > 0;
        main.Clear();
        oneShots.Clear();
        held = false;
        if (sounding)
        {
            VoiceBackend()?.Stop(voice);
        }
    }

    /// <summary>Holds the clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (held || !CanSound)
        {
            return;
        }

        var now = Now;
        held = true;
        main.Pause(looping, now);
        foreach (var shot in oneShots)
        {
            shot.Pause(false, now);
        }

        VoiceBackend()?.Pause(voice);
    }

    /// <summary>Lets what <see cref="Pause"/> held play on.</summary>
    public void UnPause()
    {
        if (!held)
        {
            return;
        }

        var now = Now;
        held = false;
        main.Resume(now);
        foreach (var shot in oneShots)
        {
            shot.Resume(now);
        }

        VoiceBackend()?.Resume(voice);
    }

    /// <summary>Tells the back end where a spatial source stands now.</summary>
    internal void PushPosition() => VoiceBackend()?.SetPosition(voice, isSpatial ? transform.position : null);

    /// <inheritdoc />
    protected internal override void Awake() => AudioSystem.Register(this);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (playOnEnable && !isPlaying)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        AudioSystem.Unregister(this);
        VoiceBackend()?.ReleaseVoice(voice);
        voiceBackend = null;
    }

    private void DropEndedOneShots(double now)
    {
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            oneShots[i].Settle(false, now);
            if (oneShots[i].clip is null)
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    // The back end holding this source's voice, or null when the voice was never made (nothing to tell it yet).
    private IAudioBackend? VoiceBackend() => ReferenceEquals(voiceBackend, AudioSystem.backend) ? voiceBackend : null;

    // The current back end with this source's voice on it, making the voice (with the source's settings) on first use.
    private IAudioBackend Backend()
    {
        if (VoiceBackend() is { } existing)
        {
            return existing;
        }

        var backend = AudioSystem.backend;
        voiceBackend = backend;
        voice = backend.CreateVoice();
        backend.SetVolume(voice, sourceVolume);
        backend.SetPitch(voice, sourcePitch);
        backend.SetLoop(voice, looping);
        PushPosition();
        return backend;
    }
}

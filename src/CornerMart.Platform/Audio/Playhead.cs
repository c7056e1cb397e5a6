namespace CornerMart.Platform;

/// <summary>
/// Where one sounding clip stands. It is worked out from the clock instead of being stepped: a clip started at
/// time t0 from position p0 at speed r stands at p0 + (now - t0) * r, so no frame step is needed to keep it true.
/// </summary>
internal sealed class Playhead
{
    // A clip ends within a hair of its length so that 2 s at 1/60 s frames ends on frame 120, as waits do.
    private const double Tolerance = 1e-6;

    private double startedAt;
    private double startPosition;
    private double heldPosition;
    private float rate;

    /// <summary>The clip sounding, or null once it has ended or was stopped.</summary>
    public AudioClip? clip { get; private set; }

    /// <summary>Whether the clip is held by a pause.</summary>
    public bool paused { get; private set; }

    /// <summary>Starts a clip from its beginning.</summary>
    public void Start(AudioClip started, float speed, double now)
    {
        clip = started;
        rate = speed;
        startedAt = now;
        startPosition = 0;
        paused = false;
    }

    /// <summary>Forgets the clip.</summary>
    public void Clear()
    {
        clip = null;
        paused = false;
    }

    /// <summary>Whether the clip sounds now.</summary>
    public bool IsPlaying(bool loop, double now)
    {
        Settle(loop, now);
        return clip is not null && !paused;
    }

    /// <summary>Seconds into the clip (within the current round when looping); 0 when nothing sounds.</summary>
    public float Position(bool loop, double now)
    {
        Settle(loop, now);
        return clip is null ? 0f : (float)Wrapped(loop, now);
    }

    /// <summary>Changes the speed from now on; the part already played stays as it was.</summary>
    public void ChangeRate(float speed, bool loop, double now)
    {
        Rebase(loop, now);
        rate = speed;
    }

    /// <summary>Counts on from where the clip stands now, within the current round when looping (so that ending a loop lets the round finish).</summary>
    public void Rebase(bool loop, double now)
    {
        Settle(loop, now);
        if (clip is null)
        {
            return;
        }

        var position = Wrapped(loop, now);
        startPosition = position;
        heldPosition = position;
        startedAt = now;
    }

    /// <summary>Holds the clip where it stands.</summary>
    public void Pause(bool loop, double now)
    {
        Settle(loop, now);
        if (clip is null || paused)
        {
            return;
        }

        heldPosition = Unwrapped(now);
        paused = true;
    }

    /// <summary>Lets a held clip run on from where it was held.</summary>
    public void Resume(double now)
    {
        if (!paused)
        {
            return;
        }

        paused = false;
        startPosition = heldPosition;
        startedAt = now;
    }

    /// <summary>Ends a clip whose time is up, so that a later change of speed or looping cannot bring it back.</summary>
    public void Settle(bool loop, double now)
    {
        if (clip is not null && !loop && Unwrapped(now) + Tolerance >= clip.length)
        {
            Clear();
        }
    }

    private double Unwrapped(double now) => paused ? heldPosition : startPosition + ((now - startedAt) * rate);

    private double Wrapped(bool loop, double now)
    {
        var position = Unwrapped(now);
        return loop && clip!.length > 0 ? position % clip.length : position;
    }
}

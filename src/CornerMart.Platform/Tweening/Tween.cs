namespace CornerMart.Platform;

/// <summary>
/// A running animation. It advances once a frame in game time (a time scale of 0 freezes it), from the
/// next tween step after it was made (so one made by a tween callback first moves in the next frame), reads its
/// start value when it begins (at its first step once its delay is over; inside a sequence, when the
/// sequence reaches it), lands exactly on its end value and then runs its completion callbacks once.
/// A tween dies with its target: once the target is destroyed or being destroyed it is dropped
/// silently and none of its callbacks run again.
/// </summary>
public abstract partial class Tween
{
    /// <summary>Time within which a tween counts as having reached a moment, so float frame steps do not land a frame late.</summary>
    private const double Tolerance = 1e-5;

    private Action? completed;
    private Action? updated;
    private TweenState state;
    private bool begun;

    private protected Tween(EngineObject? target, float duration)
    {
        this.target = target;
        this.duration = Math.Max(0f, duration);
        TweenRunner.Add(this);
    }

    private enum TweenState
    {
        Playing,
        Complete,
        Killed,
    }

    /// <summary>Seconds from the end of the delay to the end value.</summary>
    public float duration { get; private protected set; }

    /// <summary>Whether the tween is still waiting or running: not complete, not killed and its target alive.</summary>
    public bool isPlaying => state == TweenState.Playing && !IsTargetGone();

    /// <summary>Whether the tween reached its end (or was killed with completion).</summary>
    public bool isComplete => state == TweenState.Complete;

    /// <summary>The object whose life bounds the tween's; null for callbacks and free sequences.</summary>
    internal EngineObject? target { get; }

    /// <summary>The curve the tween follows.</summary>
    internal Ease ease { get; set; } = Ease.OutQuad;

    /// <summary>Seconds of game time before the tween begins.</summary>
    internal float delay { get; set; }

    /// <summary>The sequence that owns this tween; owned tweens do not run on their own.</summary>
    internal Sequence? holder { get; set; }

    /// <summary>Game seconds this tween has been stepped through, delay included.</summary>
    internal double elapsed { get; private set; }

    /// <summary>The length of the tween's part of a timeline: delay and duration.</summary>
    internal double span => delay + duration;

    /// <summary>Whether the tween has neither completed nor been killed.</summary>
    internal bool unfinished => state == TweenState.Playing;

    /// <summary>Whether the runner steps this tween itself.</summary>
    internal bool runsOnItsOwn => unfinished && holder is null;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (state != TweenState.Playing)
        {
            return;
        }

        if (complete && !IsTargetGone())
        {
            BeginOnce();
            Finish();
        }
        else
        {
            Drop();
        }
    }

    /// <summary>Adds a callback run once when the tween completes.</summary>
    internal void AddCompletion(Action callback) => completed += callback;

    /// <summary>Adds a callback run after every step that changes the value.</summary>
    internal void AddUpdate(Action callback) => updated += callback;

    /// <summary>Moves the tween to a point of its own timeline (0 is its creation) as one frame's step.</summary>
    internal void AdvanceTo(double time)
    {
        if (state != TweenState.Playing)
        {
            return;
        }

        if (IsTargetGone())
        {
            Drop();
            return;
        }

        elapsed = time;
        if (time < delay - Tolerance)
        {
            return;
        }

        BeginOnce();
        if (time >= span - Tolerance)
        {
            Finish();
            return;
        }

        Apply(Math.Max(0.0, (time - delay) / duration));
        Notify(updated);
    }

    /// <summary>Stops the tween without any callback.</summary>
    internal virtual void Drop() => state = TweenState.Killed;

    /// <summary>Whether the tween's target, or anything it needs, is destroyed or being destroyed.</summary>
    internal virtual bool IsTargetGone() => target is not null && IsGone(target);

    /// <summary>Reads the start value.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a linear progress in [0, 1]; 1 must land exactly on the end value.</summary>
    private protected abstract void Apply(double progress);

    /// <inheritdoc />
    public override string ToString() => target is null ? GetType().Name : $"{GetType().Name} on '{target.name}'";

    private static bool IsGone(EngineObject o)
    {
        if (!EngineObject.IsAlive(o) || o.destroyRequested)
        {
            return true;
        }

        // Destroying an object takes its children with it at the end of the frame.
        var gameObject = o as GameObject ?? (o as Component)?.gameObject;
        for (var node = gameObject?.transform; node is not null; node = node.parent)
        {
            if (node.gameObject.destroyRequested)
            {
                return true;
            }
        }

        return false;
    }

    private void BeginOnce()
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }
    }

    private void Finish()
    {
        Apply(1.0);
        if (state != TweenState.Playing)
        {
            // Something the tween holds killed it while it landed.
            return;
        }

        state = TweenState.Complete;
        Notify(updated);
        Notify(completed);
    }

    private void Notify(Action? callback)
    {
        if (callback is null || IsTargetGone())
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Callback of {this} failed: {e}");
        }
    }
}

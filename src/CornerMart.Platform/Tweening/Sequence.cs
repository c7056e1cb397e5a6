namespace CornerMart.Platform;

/// <summary>
/// A timeline of tweens, pauses and callbacks that runs as one tween. It owns what it holds: held tweens
/// do not also run on their own, and each reads its start value when the timeline reaches it. The
/// sequence dies, silently, as soon as the target of a tween it still has to run is gone, or its own
/// target when it has one. Its clock is linear unless an ease is set; the clock never runs backwards,
/// so an ease that leaves 0..1 holds at the ends.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> items = [];
    private readonly List<double> starts = [];
    private double lastAppendStart;
    private double clock;

    /// <summary>Makes an empty sequence; with a target it also dies with that object.</summary>
    public Sequence(EngineObject? target = null)
        : base(target, 0f) => ease = Ease.Linear;

    /// <summary>Adds a tween that begins when everything added so far has ended.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendStart = duration;
        return Place(tween, duration);
    }

    /// <summary>Adds a tween that begins together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastAppendStart);

    /// <summary>Adds a pause of this many game seconds at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback run when everything added so far has ended.</summary>
    public Sequence AppendCallback(Action callback) => Place(new CallbackTween(callback), duration);

    internal override void Drop()
    {
        base.Drop();
        foreach (var item in items)
        {
            item.Drop();
        }
    }

    internal override bool IsTargetGone()
    {
        if (base.IsTargetGone())
        {
            return true;
        }

        foreach (var item in items)
        {
            if (item.unfinished && item.IsTargetGone())
            {
                return true;
            }
        }

        return false;
    }

    private protected override void Begin()
    {
    }

    private protected override void Apply(double progress)
    {
        // A linear clock keeps double precision, which long sequences need to hit their moments.
        var shaped = ease == Ease.Linear ? progress : Math.Clamp(Easing.Evaluate(ease, (float)progress), 0f, 1f);
        clock = Math.Max(clock, shaped * duration);
        for (var i = 0; i < items.Count && unfinished; i++)
        {
            var item = items[i];
            if (item.unfinished && item.IsTargetGone())
            {
                // Gone during this very step (an earlier item's callback destroyed it): the rest is cancelled too.
                Drop();
                return;
            }

            // Items not reached yet see a time before their start and wait.
            item.AdvanceTo(clock - starts[i]);
        }
    }

    private Sequence Place(Tween tween, double start)
    {
        ArgumentNullException.ThrowIfNull(tween);
        for (Tween? owner = this; owner is not null; owner = owner.holder)
        {
            if (ReferenceEquals(owner, tween))
            {
                throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
            }
        }

        if (tween.holder is not null || tween.elapsed > 0 || !tween.runsOnItsOwn)
        {
            throw new ArgumentException("Only a fresh tween that no sequence holds can be added to a sequence.", nameof(tween));
        }

        tween.holder = this;
        items.Add(tween);
        starts.Add(start);
        duration = (float)Math.Max(duration, start + tween.span);
        return this;
    }
}

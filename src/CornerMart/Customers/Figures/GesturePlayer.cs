using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Plays one gesture at a time. A trigger is consumed when its gesture starts, so a trigger set while another gesture
/// plays waits in the animator and its gesture follows when the first has finished; when several wait, the earlier in
/// <see cref="Gestures"/> goes first.
/// </summary>
internal sealed class GesturePlayer
{
    /// <summary>Every gesture a figure knows, in the order waiting triggers are taken.</summary>
    public static readonly FigureGesture[] Gestures =
    [
        new LookGesture(),
        new PickUpGesture(),
        new ExpensiveGesture(),
        new HandMoneyGesture(),
    ];

    /// <summary>The gesture playing, or null.</summary>
    public FigureGesture? Current { get; private set; }

    /// <summary>Animation seconds since the current gesture started.</summary>
    public float Elapsed { get; private set; }

    /// <summary>How much the current gesture shows, 0 to 1; 0 when none plays.</summary>
    public float Weight => Current?.WeightAt(Elapsed) ?? 0f;

    /// <summary>How far through the current gesture, 0 to 1.</summary>
    public float Progress => Current is null ? 0f : Elapsed / Current.Duration;

    /// <summary>Stops whatever plays.</summary>
    public void Reset()
    {
        Current = null;
        Elapsed = 0f;
    }

    /// <summary>Runs the current gesture on by some animation seconds, then starts a waiting one if none plays.</summary>
    public void Advance(Animator animator, float deltaTime)
    {
        if (Current is not null)
        {
            Elapsed += deltaTime;
            if (Elapsed >= Current.Duration)
            {
                Reset();
            }
        }

        if (Current is null)
        {
            Start(animator);
        }
    }

    private void Start(Animator animator)
    {
        foreach (var gesture in Gestures)
        {
            if (animator.ConsumeTrigger(gesture.Trigger))
            {
                Current = gesture;
                return;
            }
        }
    }
}

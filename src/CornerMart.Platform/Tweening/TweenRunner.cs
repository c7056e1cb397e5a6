namespace CornerMart.Platform;

/// <summary>
/// Advances every free-running tween once a frame (step 7 of the frame) by the frame's game time.
/// Tweens made meanwhile, callbacks included, join at the next step, never while the list is walked.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = [];
    private static readonly List<Tween> Joining = [];

    /// <summary>Takes a new tween in; it first advances at the next tween step.</summary>
    internal static void Add(Tween tween)
    {
        Joining.Add(tween);
    }

    /// <summary>Kills every free-running tween with a target; answers how many.</summary>
    internal static int KillAll(EngineObject target, bool complete) =>
        KillAllIn(Running, target, complete) + KillAllIn(Joining, target, complete);

    /// <summary>Forgets every tween; only a fresh runtime and the test harness call it.</summary>
    internal static void Reset()
    {
        Running.Clear();
        Joining.Clear();
    }

    /// <summary>Advances every running tween by the frame's game time and takes in those made since the last step.</summary>
    internal static void Step()
    {
        Running.AddRange(Joining);
        Joining.Clear();
        var delta = Time.deltaTime;
        for (var i = 0; i < Running.Count; i++)
        {
            var tween = Running[i];
            if (tween.runsOnItsOwn)
            {
                Advance(tween, delta);
            }
        }

        Running.RemoveAll(static t => !t.runsOnItsOwn);
    }

    private static void Advance(Tween tween, float delta)
    {
        try
        {
            if (delta > 0f)
            {
                tween.AdvanceTo(tween.elapsed + delta);
            }
            else if (tween.IsTargetGone())
            {
                // Frozen time moves nothing, but a dead target still lets go of its tweens.
                tween.Drop();
            }
        }
        catch (Exception e)
        {
            Log.Error($"{tween} stopped: {e}");
            tween.Drop();
        }
    }

    private static int KillAllIn(List<Tween> tweens, EngineObject target, bool complete)
    {
        // Tweens that completion callbacks start meanwhile are new work, not to be killed.
        var count = 0;
        var existing = tweens.Count;
        for (var i = 0; i < existing; i++)
        {
            var tween = tweens[i];
            if (tween.runsOnItsOwn && ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                count++;
            }
        }

        return count;
    }
}

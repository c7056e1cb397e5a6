/*
 * Keeps started coroutines in one shared list and steps the ready ones on each ResumeAll pass.
 * Start runs a routine to its first wait at once. Stopping only marks a routine done, so the list
 * can be walked meanwhile; ended routines leave it after the pass.
 */
using System.Collections;

namespace CornerMart.Platform;

/// <summary>Runs every coroutine once a frame, in the order they were started.</summary>
internal static class CoroutineScheduler
{
    private static readonly List<Coroutine> Running = [];

    internal static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!EngineObject.IsAlive(owner) || !owner.gameObject.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive.");
            coroutine.Stop();
            return coroutine;
        }

        // Listed before its first step, so a StopAll made inside that step finds it.
        Running.Add(coroutine);
        coroutine.Step();
        return coroutine;
    }

    internal static void Stop(Behaviour owner, Coroutine? coroutine)
    {
        if (coroutine is not null && ReferenceEquals(coroutine.owner, owner))
        {
            coroutine.Stop();
        }
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var coroutine in Running)
        {
            if (ReferenceEquals(coroutine.owner, owner))
            {
                coroutine.Stop();
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next frame.</summary>
    internal static void ResumeAll()
    {
        // Fixed before the loop: with 3 running, a routine started meanwhile lands at index 3 and
        // is not reached.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = Running[i];
            if (coroutine.ReadyToResume)
            {
                coroutine.Step();
            }
        }

        Running.RemoveAll(c => c.isDone);
    }

    internal static void Reset() => Running.Clear();
}

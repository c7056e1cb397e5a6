using System.Collections;

namespace CornerMart.Platform;

/// <summary>
/// A timed routine of a behaviour. It may yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitUntil"/>, another <see cref="Coroutine"/> (wait for it to end) or an
/// <see cref="IEnumerator"/> (run it inside this one).
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private YieldInstruction? waitingFor;
    private int yieldedInFrame;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    /// <summary>The behaviour that runs the routine.</summary>
    public Behaviour owner { get; }

    /// <summary>Whether the routine has ended, run out or been stopped.</summary>
    public bool isDone { get; private set; }

    internal override bool KeepWaiting => !isDone;

    /// <summary>Whether the routine should run on in this frame.</summary>
    internal bool ReadyToResume => !isDone && Time.frameCount > yieldedInFrame && waitingFor?.KeepWaiting != true;

    /// <summary>Stops the routine at its current wait.</summary>
    internal void Stop()
    {
        isDone = true;
        stack.Clear();
        waitingFor = null;
    }

    /// <summary>Runs the routine to its next wait.</summary>
    internal void Step()
    {
        while (!isDone && stack.Count > 0)
        {
            var current = stack.Peek();
            if (!MoveNextGuarded(current))
            {
                if (!isDone)
                {
                    stack.Pop();
                }

                continue;
            }

            if (current.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            waitingFor = current.Current as YieldInstruction;
            waitingFor?.Begin();
            yieldedInFrame = Time.frameCount;
            return;
        }

        isDone = true;
    }

    private bool MoveNextGuarded(IEnumerator enumerator)
    {
        try
        {
            return enumerator.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Coroutine of {owner.GetType().Name} on '{owner.gameObject.name}' failed: {e}");
            Stop();
            return false;
        }
    }
}

/*
 * Runs an IEnumerator routine in slices, one Step call at a time. Step first checks what the
 * routine last yielded, then advances the innermost enumerator on the stack until something must
 * be waited for or the stack is empty. Alive tells whether the owner still permits the coroutine
 * to run; Step itself doesn't check it.
 */
using System.Collections;

namespace FugaMeme.Engine.Core;

/// <summary>A running coroutine; yield it from another coroutine to wait for it.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly int generation;
    readonly Stack<IEnumerator> _stack = new();
    internal object? waitingOn;
    internal float resumeAt;
    public bool IsFinished { get; private set; }

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        generation = owner.taskGeneration;
        _stack.Push(routine);
    }

    internal bool Alive => !IsFinished && !owner.destroyed && owner.taskGeneration == generation && owner.gameObject.activeInHierarchy;

    public void Stop() => IsFinished = true;

    internal override bool KeepWaiting(float now) => !IsFinished;

    /// <summary>Advances until the routine yields something to wait for; returns false once it has ended.</summary>
    internal bool Step(float now)
    {
        if (waitingOn != null)
        {
            // The deadline lives in this coroutine, not in the WaitForSeconds: 0.5 seconds yielded
            // at time 2 resumes at the first step with now at 2.5 or later.
            if (waitingOn is WaitForSeconds) { if (now < resumeAt) return true; }
            else if (waitingOn is YieldInstruction y && y.KeepWaiting(now)) return true;
            waitingOn = null;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            // When a nested routine ends, its parent carries on within the same step.
            if (!top.MoveNext()) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    waitingOn = w;
                    resumeAt = now + w.seconds;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case YieldInstruction y:
                    // An instruction that is already over, such as a finished AsyncOperation,
                    // costs no wait.
                    if (!y.KeepWaiting(now)) continue;
                    waitingOn = y;
                    return true;
                default:
                    return true;
            }
        }
        IsFinished = true;
        return false;
    }
}

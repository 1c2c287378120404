/*
 * Runs a coroutine by resuming the enumerator on top of a stack. Step pulls values until one has
 * to be waited for, parks it in a wait field and returns; CanResume reads those fields in later
 * passes, and RoutineScheduler steps the routine again once it answers true. Step clears the three
 * wait fields first, so at most one is set at a time.
 */
using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of enumerators resumed by the frame loop.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);
    internal WaitInstruction? Waiting;
    internal Routine? WaitingFor;
    internal SceneLoadOperation? WaitingLoad;
    internal int YieldFrame;
    internal bool Scheduled;

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Owner.ForgetRoutine(this);
    }

    /// <summary>True when the current wait allows a resume now.</summary>
    internal bool CanResume(bool fixedPhase)
    {
        // The wait has to match the phase. A fixed-step wait skips the frame check because it
        // compares step counts itself.
        if (Waiting != null)
            return Waiting.ResumesOnFixedStep == fixedPhase && Waiting.Ready() && (fixedPhase || Time.FrameCount > YieldFrame);
        if (fixedPhase) return false;
        // A routine that yielded in frame 10 resumes in frame 11 at the earliest.
        if (Time.FrameCount <= YieldFrame) return false;
        if (WaitingFor != null) return !WaitingFor.IsRunning;
        if (WaitingLoad != null) return WaitingLoad.IsDone;
        return true;
    }

    /// <summary>Runs until the next yield that has to wait, or the end.</summary>
    internal void Step()
    {
        Waiting = null;
        WaitingFor = null;
        WaitingLoad = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                // The body may have stopped its own routine inside MoveNext. Stop empties the
                // stack, so popping here would throw.
                if (!IsRunning) return;
                _stack.Pop();
                continue;
            }
            if (!IsRunning) return;
            YieldFrame = Time.FrameCount;
            switch (top.Current)
            {
                case null:
                    return;
                // A nested enumerator starts within the same Step, and when it ends its parent
                // goes on at once, with no frame lost at either end.
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    Waiting = wait;
                    wait.Begin();
                    return;
                case Routine other:
                    WaitingFor = other;
                    return;
                case SceneLoadOperation load:
                    WaitingLoad = load;
                    return;
                default:
                    return;
            }
        }
        if (IsRunning) Stop();
    }
}

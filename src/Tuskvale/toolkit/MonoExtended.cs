/*
 * Runs a callback after a wait by starting a coroutine that yields once and then calls it; the
 * returned routine is the handle for cancelling it.
 */
using System.Collections;
using Engine;

namespace Ostrel;

/// <summary>A behaviour with delayed calls in game or real time.</summary>
public abstract class MonoExtended : Behaviour
{
    protected Routine? _delayedAction;

    public Routine Delay(Action callback, float time) => StartRoutine(Delayed(callback, Wait.Seconds(time)));

    public Routine DelayRealtime(Action callback, float time) => StartRoutine(Delayed(callback, Wait.RealSeconds(time)));

    public void DelayNoReturn(Action callback, float time) => Delay(callback, time);

    public void StopDelayedAction()
    {
        // Delay returns its handle without storing it, so a subclass has to put it in this field
        // before it can be cancelled here.
        if (_delayedAction != null) StopRoutine(_delayedAction);
    }

    private static IEnumerator Delayed(Action callback, WaitInstruction wait)
    {
        yield return wait;
        callback();
    }
}

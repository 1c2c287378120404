using System.Collections;
using Engine;

namespace Ostrel;

/// <summary>A behaviour with delayed calls in game or real time.</summary>
public abstract class MonoExtended : Behaviour
{
    /// <summary>
    /// The delayed call <see cref="StopDelayedAction"/> stops: the last one started by
    /// <see cref="DelayNoReturn"/>, or one whose handle a subclass keeps here.
    /// </summary>
    protected Routine? _delayedAction;

    public Routine Delay(Action callback, float time) => StartRoutine(Delayed(callback, Wait.Seconds(time)));

    public Routine DelayRealtime(Action callback, float time) => StartRoutine(Delayed(callback, Wait.RealSeconds(time)));

    /// <summary>As <see cref="Delay"/>; the caller gets no handle, so the call is held for <see cref="StopDelayedAction"/>.</summary>
    public void DelayNoReturn(Action callback, float time) => _delayedAction = Delay(callback, time);

    public void StopDelayedAction()
    {
        if (_delayedAction == null) return;
        StopRoutine(_delayedAction);
        _delayedAction = null;
    }

    private static IEnumerator Delayed(Action callback, WaitInstruction wait)
    {
        yield return wait;
        callback();
    }
}

using System.Collections;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>Writes the save files every <c>_saveDelay</c> seconds of game time while it is enabled.</summary>
public sealed class TimedDataSaver : Behaviour
{
    internal bool _shallStart;
    internal float _saveDelay = 30f;

    // Started on every enable: deactivating the object stops its routines, and a periodic save
    // that silently ended would lose the progress it exists to protect.
    protected override void OnEnable()
    {
        if (!_shallStart) return;
        if (_saveDelay <= 0f)
        {
            CLog.LogError(nameof(TimedDataSaver), $"save delay {_saveDelay} s is not positive; no periodic saves");
            return;
        }
        StartRoutine(Saving());
    }

    private IEnumerator Saving()
    {
        while (true)
        {
            yield return Wait.Seconds(_saveDelay);
            DataSaver.Save();
            DataSaver.SaveRace();
        }
    }
}

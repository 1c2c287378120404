/*
 * Runs a routine's first step at once in Begin and lists it only if it is still running. Each
 * Resume pass steps a snapshot, so routines begun meanwhile do not disturb the loop, then compacts
 * the active list. Scheduled mirrors list membership and prevents double entries.
 */
namespace Engine;

/// <summary>Resumes routines once per frame (after Update) or right after a fixed step.</summary>
internal static class RoutineScheduler
{
    [ThreadStatic] private static List<Routine>? _active;
    [ThreadStatic] private static List<Routine>? _snapshot;

    private static List<Routine> Active => _active ??= new();
    private static List<Routine> Snapshot => _snapshot ??= new();

    public static int Count => Active.Count;

    public static void Begin(Routine routine)
    {
        routine.Step();
        if (routine.IsRunning && !routine.Scheduled)
        {
            routine.Scheduled = true;
            Active.Add(routine);
        }
    }

    public static void ResumeFrame() => Resume(fixedPhase: false);
    public static void ResumeFixed() => Resume(fixedPhase: true);

    private static void Resume(bool fixedPhase)
    {
        var active = Active;
        var snapshot = Snapshot;
        snapshot.Clear();
        snapshot.AddRange(active);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var routine = snapshot[i];
            // An earlier step in this pass may have stopped it after the snapshot was taken.
            if (!routine.IsRunning) continue;
            if (!routine.Owner.IsAlive) { routine.Stop(); continue; }
            if (routine.CanResume(fixedPhase)) routine.Step();
        }
        snapshot.Clear();
        // Compacts in place, keeping order: if B of A, B, C has stopped, C moves to index 1 and
        // the last slot is cut.
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var routine = active[read];
            if (routine.IsRunning) active[write++] = routine;
            else routine.Scheduled = false;
        }
        active.RemoveRange(write, active.Count - write);
    }

    public static void Reset()
    {
        if (_active != null)
            foreach (var routine in _active) routine.Scheduled = false;
        _active = null;
        _snapshot = null;
    }
}

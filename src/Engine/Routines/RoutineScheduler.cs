/*
 * Keeps the list of unfinished routines and resumes those whose wait is over, in one pass per
 * phase. Begin runs a routine to its first wait at once and lists it only if it is still running.
 * Resume walks a copy of the list, then drops the routines that have ended. Both lists are shared,
 * so a pass must not start inside another.
 */
namespace Engine;

/// <summary>Resumes routines once per frame (after Update) or right after a fixed step.</summary>
internal static class RoutineScheduler
{
    private static readonly List<Routine> Active = new();
    private static readonly List<Routine> Snapshot = new();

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
        Snapshot.Clear();
        // Steps may begin new routines, which adds to Active; walking a copy leaves those for a
        // later pass.
        Snapshot.AddRange(Active);
        for (int i = 0; i < Snapshot.Count; i++)
        {
            var routine = Snapshot[i];
            if (!routine.IsRunning) continue;
            if (!routine.Owner.IsAlive) { routine.Stop(); continue; }
            if (routine.CanResume(fixedPhase)) routine.Step();
        }
        Snapshot.Clear();
        // Compacts in place and keeps the order: [A, B, C] with B ended becomes [A, C], and the
        // one leftover slot is cut off.
        int write = 0;
        for (int read = 0; read < Active.Count; read++)
        {
            var routine = Active[read];
            if (routine.IsRunning) Active[write++] = routine;
            else routine.Scheduled = false;
        }
        Active.RemoveRange(write, Active.Count - write);
    }

    public static void Reset()
    {
        foreach (var routine in Active) routine.Scheduled = false;
        Active.Clear();
    }
}

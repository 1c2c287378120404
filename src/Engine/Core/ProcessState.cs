namespace Engine;

/// <summary>
/// Everything the engine keeps between calls (objects, scenes, templates, routines, clocks, input,
/// physics, UI, audio, preferences, settings and the log) is held per thread: the game runs on one
/// thread, and each in-process test runs its own game on its own thread. Meshes, materials and other
/// values built once and never changed are shared by all threads.
/// </summary>
public static class ProcessState
{
    /// <summary>Forgets all of this thread's engine state, as at the start of a run.</summary>
    public static void Reset()
    {
        Lifecycle.Reset();
        SceneGraph.Reset();
        RoutineScheduler.Reset();
        Scenes.Reset();
        Resources.Reset();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Application.Reset();
        Prefs.Reset();
        PhysicsWorld.Reset();
        PointerRouter.Reset();
        Tweens.Reset();
        RenderRegistry.Reset();
        Audio.Reset();
        WallClock.UseSystemClock();
        Rng.Reset();
        AtomicFile.Reset();
        EngineLog.Reset();
        Runtime.Reset();
    }
}

using System.Diagnostics;

namespace Engine;

/// <summary>
/// Owns the frame loop. Each <see cref="Tick"/>: input, clock, fixed steps (FixedUpdate, physics,
/// triggers, fixed-step routines), Update, routines, LateUpdate, tweens, draw, end of frame
/// (destroys, then scene loads).
/// </summary>
public static class Runtime
{
    [ThreadStatic] private static float _fixedAccumulator;
    [ThreadStatic] private static Stopwatch? _watch;

    [field: ThreadStatic] public static IFrameRenderer? Renderer { get; set; }
    /// <summary>Milliseconds of the last frame's game work (everything but drawing).</summary>
    [field: ThreadStatic] public static double LastUpdateMs { get; private set; }
    [field: ThreadStatic] public static double LastDrawMs { get; private set; }

    /// <summary>The frame loop's own values; <see cref="ProcessState.Reset"/> forgets the rest.</summary>
    internal static void Reset()
    {
        _fixedAccumulator = 0;
        _watch = null;
        Renderer = null;
        LastUpdateMs = 0;
        LastDrawMs = 0;
    }

    /// <summary>Builds the named scene at once (the first scene of a run).</summary>
    public static void LoadFirstScene(string name) => Scenes.LoadNow(name);

    public static void Tick(float realDelta)
    {
        var watch = _watch ??= new Stopwatch();
        watch.Restart();
        Input.BeginFrame();
        PointerRouter.Process();
        Time.Advance(realDelta);

        Lifecycle.FlushStarts();
        _fixedAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        while (_fixedAccumulator >= step - 1e-6f && step > 0)
        {
            _fixedAccumulator -= step;
            FixedStep(step);
        }

        Lifecycle.FlushStarts();
        RunUpdate(Lifecycle.Updaters, Phase.Update);
        RoutineScheduler.ResumeFrame();
        RunUpdate(Lifecycle.LateUpdaters, Phase.Late);
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        double before = watch.Elapsed.TotalMilliseconds;

        Renderer?.Draw();
        double afterDraw = watch.Elapsed.TotalMilliseconds;
        LastDrawMs = afterDraw - before;

        Lifecycle.FlushDestroys();
        Scenes.EndOfFrame();
        LastUpdateMs = watch.Elapsed.TotalMilliseconds - LastDrawMs;
    }

    private static void FixedStep(float step)
    {
        Time.InFixedStep = true;
        try
        {
            RunUpdate(Lifecycle.FixedUpdaters, Phase.Fixed);
            PhysicsWorld.Step(step);
            Time.FixedStepCount++;
            RoutineScheduler.ResumeFixed();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private enum Phase : byte { Update, Fixed, Late }

    private static void RunUpdate(BehaviourList list, Phase phase)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.EnableCalled || !b.Started || b.Destroyed) continue;
            switch (phase)
            {
                case Phase.Update: b.Update(); break;
                case Phase.Fixed: b.FixedUpdate(); break;
                default: b.LateUpdate(); break;
            }
        }
    }

    /// <summary>The quit path: every live behaviour hears OnApplicationQuit, then preferences are written.</summary>
    public static void Shutdown()
    {
        if (Application.IsQuitting) return;
        Application.IsQuitting = true;
        foreach (var b in Lifecycle.All.ToArray())
            if (b.IsAlive && b.Awoken && b.GameObject.ActiveInHierarchy) b.OnApplicationQuit();
        Prefs.Save();
    }

    /// <summary>Every alive object, depth-first from each root (scripts and dumps, not per frame).</summary>
    public static void WalkObjects(Action<GameObject> visit) => SceneGraph.Walk(visit);

    public static int RoutineCount => RoutineScheduler.Count;
}

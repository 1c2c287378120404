namespace Engine;

/// <summary>
/// A component with lifecycle callbacks and routines. Awake and OnEnable run when its object is
/// first active; Start runs once before the first Update; OnDisable runs on deactivation or
/// destroy; OnDestroy at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal bool StartQueued;
    internal List<Routine>? Routines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.SyncBehaviour(this, stopRoutinesOnDisable: false);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => EnableCalled && IsAlive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine at once up to its first yield, then once per frame or wait.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine)
    {
        var handle = new Routine(this, routine);
        if (!IsAlive || !GameObject.ActiveInHierarchy)
        {
            EngineLog.Error($"[{GetType().Name}] routine not started: {Name} is inactive");
            handle.Stop();
            return handle;
        }
        (Routines ??= new List<Routine>()).Add(handle);
        RoutineScheduler.Begin(handle);
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
        Routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => Routines?.Remove(routine);
}

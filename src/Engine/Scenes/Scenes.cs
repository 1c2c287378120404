namespace Engine;

/// <summary>
/// Scenes are builder functions registered by name. A load replaces the whole current scene at
/// the end of the frame; only objects marked to survive loads stay.
/// </summary>
public static class Scenes
{
    [ThreadStatic] private static Dictionary<string, Action>? _builders;
    [ThreadStatic] private static List<SceneLoadOperation>? _pending;
    [ThreadStatic] private static string? _pendingName;
    [ThreadStatic] private static string? _activeName;

    private static Dictionary<string, Action> Builders => _builders ??= new(StringComparer.Ordinal);
    private static List<SceneLoadOperation> Pending => _pending ??= new();

    public static string ActiveName
    {
        get => _activeName ?? "";
        private set => _activeName = value;
    }

    /// <summary>Raised after a scene has been built and woken up.</summary>
    [field: ThreadStatic] public static event Action<string>? Loaded;

    public static void Register(string name, Action build) => Builders[name] = build;
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void Load(string name)
    {
        RequireRegistered(name);
        _pendingName = name;
    }

    public static SceneLoadOperation LoadAsync(string name)
    {
        RequireRegistered(name);
        var operation = new SceneLoadOperation(name);
        Pending.Add(operation);
        return operation;
    }

    private static void RequireRegistered(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"scene '{name}' is not registered");
    }

    /// <summary>End of frame: move asynchronous loads on and perform a due load.</summary>
    internal static void EndOfFrame()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            var operation = Pending[i];
            if (operation.Progress < 0.9f)
            {
                operation.Progress = MathF.Min(0.9f, operation.Progress + SceneLoadOperation.ProgressPerFrame);
                continue;
            }
            if (!operation.AllowSceneActivation) continue;
            Pending.RemoveAt(i);
            LoadNow(operation.SceneName);
            operation.Finish();
            return;
        }
        if (_pendingName != null)
        {
            var name = _pendingName;
            _pendingName = null;
            LoadNow(name);
        }
    }

    /// <summary>Tears the current scene down and builds the named one, now.</summary>
    internal static void LoadNow(string name)
    {
        Lifecycle.FlushDestroys();
        SceneGraph.TearDownScene();
        Lifecycle.FlushDestroys();
        ActiveName = name;
        Lifecycle.BeginBuild();
        try
        {
            Builders[name]();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        Loaded?.Invoke(name);
    }

    internal static void Reset()
    {
        _builders = null;
        _pending = null;
        _pendingName = null;
        _activeName = null;
        Loaded = null;
    }
}

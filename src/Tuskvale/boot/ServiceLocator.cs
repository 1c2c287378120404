namespace Tuskvale;

/// <summary>
/// The game's one registry of services (one per game thread), keyed by the type given at binding time. A second
/// binding under one key, or a lookup of a key that is not bound, throws to the caller.
/// </summary>
public sealed class ServiceLocator
{
    [ThreadStatic] private static ServiceLocator? _instance;
    private Dictionary<Type, object?> _components = new(100);

    private static ServiceLocator Instance =>
        _instance ?? throw new InvalidOperationException("ServiceLocator.Create() has not run yet");

    public static bool Exists => _instance != null;

    public static void Create() => _instance ??= new ServiceLocator();

    public static void Bind<T>(T obj) => Instance.MBind(obj);
    public static T Get<T>() => Instance.MGet<T>();
    public static void Clear<T>() => Instance.MRemove<T>();
    public static void ClearNulls() => Instance.MClearsNulls();

    /// <summary>True when a service is bound under <typeparamref name="T"/> (for code that may run without it).</summary>
    public static bool Has<T>() => _instance != null && _instance._components.ContainsKey(typeof(T));

    private void MBind<T>(T obj) => _components.Add(typeof(T), obj);

    private T MGet<T>()
    {
        var value = _components[typeof(T)];
        return value == null ? default! : (T)value;
    }

    private void MRemove<T>() => _components.Remove(typeof(T));

    private void MClearsNulls()
    {
        var kept = new Dictionary<Type, object?>(_components.Count);
        foreach (var (key, value) in _components)
            if (value != null) kept.Add(key, value);
        _components.Clear();
        _components = kept;
    }

    /// <summary>Forgets the registry; only a fresh in-process run (tests) does this.</summary>
    internal static void Discard() => _instance = null;
}

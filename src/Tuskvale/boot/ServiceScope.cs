namespace Tuskvale;

/// <summary>
/// Bindings that live as long as one scene: each goes into the registry and is remembered, and
/// <see cref="Clear"/> takes them all out again in one call. A key that holds some other object by
/// then (it was cleared and bound again elsewhere) is left alone.
/// </summary>
public sealed class ServiceScope
{
    private readonly List<Action> _clears = new(16);

    /// <summary>Binds under <typeparamref name="T"/> like the registry does; a refused binding is not remembered.</summary>
    public ServiceScope Bind<T>(T service) where T : class
    {
        ServiceLocator.Bind(service);
        _clears.Add(() =>
        {
            if (ServiceLocator.Has<T>() && ReferenceEquals(ServiceLocator.Get<T>(), service)) ServiceLocator.Clear<T>();
        });
        return this;
    }

    public void Clear()
    {
        foreach (var clear in _clears) clear();
        _clears.Clear();
    }
}

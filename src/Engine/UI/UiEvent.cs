namespace Engine;

/// <summary>
/// A list of click handlers run in the order they were added. Removal matches delegates the way
/// events do (same method on the same target), so method groups and stored delegates can be removed.
/// </summary>
public sealed class UiEvent
{
    // Replaced, never mutated, so a handler may add or remove handlers while the list runs.
    private Action[] _handlers = [];

    public int ListenerCount => _handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes every registration of this handler.</summary>
    public void RemoveListener(Action handler)
    {
        int kept = 0;
        foreach (var h in _handlers)
            if (!h.Equals(handler)) kept++;
        if (kept == _handlers.Length) return;
        var next = new Action[kept];
        int i = 0;
        foreach (var h in _handlers)
            if (!h.Equals(handler)) next[i++] = h;
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = [];

    public void Invoke()
    {
        var handlers = _handlers;
        for (int i = 0; i < handlers.Length; i++) handlers[i]();
    }
}

namespace Engine;

/// <summary>A list of behaviours that tolerates additions while it is being walked.</summary>
internal sealed class BehaviourList
{
    private Behaviour[] _items = new Behaviour[64];
    public int Count { get; private set; }

    public Behaviour this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = b;
    }

    /// <summary>Drops destroyed behaviours, keeping the order of the rest.</summary>
    public void Compact()
    {
        int write = 0;
        for (int read = 0; read < Count; read++)
        {
            var b = _items[read];
            if (b.IsAlive) _items[write++] = b;
        }
        Array.Clear(_items, write, Count - write);
        Count = write;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}

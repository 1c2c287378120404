/*
 * Hands each owner object, matched by identity, its own reusable layout stamped with the current
 * frame, while EndFrame counts frames and periodically drops the stale ones.
 */
namespace Engine;

/// <summary>Keeps a layout per label or text mesh; forgets those not drawn for a while.</summary>
internal sealed class TextLayoutCache
{
    private const int ForgetAfterFrames = 300;
    private readonly Dictionary<object, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _expired = new();
    private int _frame;

    public TextLayout For(object owner)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(owner, layout);
        }
        layout.LastUsedFrame = _frame;
        return layout;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % ForgetAfterFrames != 0) return;
        // The sweep at frame 600 drops a layout last used at 299, but keeps one from 300 until the
        // sweep at 900.
        foreach (var (owner, layout) in _layouts)
            if (_frame - layout.LastUsedFrame > ForgetAfterFrames) _expired.Add(owner);
        foreach (var owner in _expired) _layouts.Remove(owner);
        _expired.Clear();
    }
}

using System.Collections;
using Engine;

namespace Tuskvale;

/// <summary>
/// The curtains over a hunt level: they open when the level's interface is shown and close before
/// the player leaves early. They run on real time, so slow motion or a paused game never holds them.
/// </summary>
public sealed partial class CurtainsLoadingScreen : CameraCanvas
{
    internal float _animationTime = 0.6f;
    internal List<Block> _blocks = new();
    internal Label _loading = null!;
    private Tween? _tween;

    public float AnimationTime => _animationTime;
    public IReadOnlyList<Block> Blocks => _blocks;

    /// <summary>Opens the curtains over the screen's own time, then calls <paramref name="callback"/>.</summary>
    public void AnimateWithLimits(Action? callback) => Animate(0f, 1f, _animationTime, callback);

    /// <summary>Closes the curtains over <paramref name="time"/> seconds, then calls <paramref name="callback"/>.</summary>
    public void AnimateWithLimitsBackwards(float time, Action? callback) => Animate(1f, 0f, time, callback);

    private void Animate(float from, float to, float time, Action? callback)
    {
        On();
        // A new move replaces the running one, whose callback is then never called.
        _tween?.Kill();
        float openness = from;
        SetOpenness(from);
        _tween = Tweens.To(() => openness, value =>
            {
                openness = value;
                SetOpenness(value);
            }, to, time)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetTarget(this)
            .OnComplete(() => CallNextFrame(callback));
    }

    private void SetOpenness(float t)
    {
        for (int i = 0; i < _blocks.Count; i++) _blocks[i].SetOpenness(t);
        _loading.Alpha = 1f - t;
    }

    /// <summary>The final sizes are drawn for one frame before the callback runs.</summary>
    private void CallNextFrame(Action? callback)
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(NextFrame(callback));
        else callback?.Invoke();
    }

    private static IEnumerator NextFrame(Action? callback)
    {
        yield return null;
        callback?.Invoke();
    }
}

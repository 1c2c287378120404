using Engine;

namespace Ostrel;

/// <summary>A slow motion kept as configuration, so scene data can start and stop it.</summary>
[Serializable]
public sealed class SlowMotionEffectSO
{
    [SerializeField] private SlowMotionEffect _effect = new();

    public SlowMotionEffectSO() { }

    public SlowMotionEffectSO(SlowMotionEffect effect) => _effect = effect;

    public SlowMotionEffect Effect => _effect;

    public void Begin() => SlowMotionManager.Inst.Begin(Effect);

    public void Stop() => SlowMotionManager.Inst.Exit(Effect);
}

namespace Ostrel;

/// <summary>Starts and ends slow motions on the game clock.</summary>
public interface ISlowMotionManager
{
    void Begin(SlowMotionEffect effect);
    void Exit(SlowMotionEffect effect);
    void SetNormalTime();
}

namespace Tuskvale;

/// <summary>What the camera shows during a leap.</summary>
public interface IHuntCameraEffects
{
    void PlayFlyEffect();
    void StopFlyEffect();
}

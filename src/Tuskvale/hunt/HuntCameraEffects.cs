using Engine;

namespace Tuskvale;

/// <summary>Streaks rushing past the camera while a hunter is in the air.</summary>
public sealed class HuntCameraEffects : Behaviour, IHuntCameraEffects
{
    [SerializeField] internal ParticleSystem? _particle;

    public void PlayFlyEffect() => _particle?.GameObject.SetActive(true);

    public void StopFlyEffect() => _particle?.GameObject.SetActive(false);
}

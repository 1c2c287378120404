using Engine;

namespace Tuskvale;

/// <summary>Critical bites: the roll, the multiplied damage, and the burst of stars over the prey.</summary>
public sealed class HuntCriticalDamageController : Behaviour
{
    public const string ParticlesPath = "prefabs/fx/fx_crit";
    private const float ParticlesLift = 3f;

    [SerializeField] internal HuntConfig _config = new();
    [SerializeField] internal ParticleSystem? _particleSystem;

    public void Init(HuntConfig config) => _config = config;

    public void SpawnParticles()
    {
        var template = Resources.LoadTemplate(ParticlesPath);
        if (template == null) return;
        var effect = GameObject.Instantiate(template, Transform);
        effect.SetActive(false);
        _particleSystem = effect.GetComponent<ParticleSystem>();
    }

    public bool CheckIfCrit() => Rng.Value <= _config.critChance;

    /// <summary>The crit's damage: multiplier × damage to the nearest whole point, halves to even.</summary>
    public int ModDamage(int damage) =>
        (int)Math.Round((decimal)_config.critDamageMultiplier * damage, MidpointRounding.ToEven);

    public void PlayParticles(Transform point)
    {
        if (_particleSystem == null) return;
        var effect = _particleSystem.Transform;
        effect.SetParent(point, false);
        effect.LocalPosition = new System.Numerics.Vector3(0f, ParticlesLift, 0f);
        effect.LocalRotation = System.Numerics.Quaternion.Identity;
        _particleSystem.GameObject.SetActive(true);
        _particleSystem.Play();
    }
}

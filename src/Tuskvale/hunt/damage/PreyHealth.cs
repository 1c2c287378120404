using Engine;

namespace Tuskvale;

/// <summary>
/// A prey's health and what shows it: the bar (hidden until the first bite unless potential damage
/// is shown from the start) and the alert effect of a prey that was bitten and got away.
/// </summary>
public sealed class PreyHealth : Behaviour
{
    public const string WarningPath = "prefabs/fx/fx_warning";

    [SerializeField] internal ParticleSystem? _alertParticles;
    [SerializeField] internal HealthBar? _healthBar;
    [SerializeField] internal float _total;
    [SerializeField] internal int _current;
    [SerializeField] internal bool _healBarShown;

    public int Current => _current;
    public HealthBar? Bar => _healthBar;

    /// <summary>The alert effect under the view's warning point, off until the prey is alerted.</summary>
    public void InitForView(PreyView view) => SetAlert(Spawn(view.warningParticlesPoint));

    /// <summary>The alert effect to play from now on, replacing the one made for the view.</summary>
    public void SetAlert(ParticleSystem? alert)
    {
        if (_alertParticles != null && _alertParticles != alert) GameObject.Destroy(_alertParticles.GameObject);
        _alertParticles = alert;
    }

    public void Init(int health, HealthBar bar)
    {
        _healthBar = bar;
        Init(health);
        _healBarShown = bar.GameObject.ActiveSelf;
    }

    public void Init(int health)
    {
        _current = health;
        _total = health;
        if (_healthBar == null) return;
        _healthBar.SetStartHp(health);
        _healthBar.SetCamera(StaticContainer.MainCamera);
    }

    /// <summary>A bite's result: the bar shows at the first one; a prey at 0 or below dies and its bar goes with it.</summary>
    public void UpdateHealth(int health)
    {
        _current = health;
        if (health <= 0 || _healthBar == null) return;
        if (!_healBarShown)
        {
            _healBarShown = true;
            _healthBar.Show();
        }
        _healthBar.MinusHealth(_current);
    }

    /// <summary>Health as it would be after <paramref name="damage"/> (never below 0), while the prey is aimed at.</summary>
    public void ShowHealthBaseMinusDamage(int damage)
    {
        if (_healthBar == null) return;
        int after = Math.Max(_current - damage, 0);
        _healthBar.SetHealthPercent(after, _total > 0f ? after / _total : 0f);
    }

    public void PlayAlert()
    {
        if (_alertParticles == null) return;
        _alertParticles.GameObject.SetActive(true);
        _alertParticles.Play();
    }

    public void HideAll()
    {
        if (_alertParticles != null) _alertParticles.GameObject.SetActive(false);
        _healthBar?.Hide();
    }

    private ParticleSystem? Spawn(Transform? point)
    {
        var template = Resources.LoadTemplate(WarningPath);
        if (template == null || point == null) return null;
        var effect = GameObject.Instantiate(template, point);
        effect.SetActive(false);
        return effect.GetComponent<ParticleSystem>();
    }
}

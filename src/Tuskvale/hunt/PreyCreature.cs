using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// A prey of the hunt (on foot, riding a vehicle, or the boss): its health and reward from its view,
/// its mover, the bar over its head, the bite it takes and its death as a limp body pushed forward.
/// </summary>
public sealed class PreyCreature : Behaviour, ICreatureOnPath, IHuntTarget
{
    public const string KeyRun = "Run";
    private const string LogName = nameof(PreyCreature);

    [SerializeField] internal PreyView _preyView = null!;
    [SerializeField] internal PreyHealth _preyHealth = null!;
    [SerializeField] internal SimpleRagdoll _ragdoll = null!;
    private IDamagedEffect? _damagedEffect;

    public int HealthAmount { get; set; }
    public int Reward { get; set; }
    public HuntTrackMover? TrackMover { get; private set; }
    /// <summary>Set once it died: a dead prey takes no more bites.</summary>
    public bool IsDead { get; private set; }

    public Transform LookPoint => _preyView.lookPoint ?? Transform;
    public Rigidbody ConnectionRB => _ragdoll.RootRb;
    public SimpleRagdoll Ragdoll => _ragdoll;
    public PreyView View => _preyView;
    public PreyHealth PreyHealth => _preyHealth;

    public void Init()
    {
        HealthAmount = _preyView.health;
        Reward = _preyView.reward;
        _ragdoll.Deactivate();
        _preyHealth.InitForView(_preyView);
        _damagedEffect = GameObject.GetComponent<IDamagedEffect>();
        _damagedEffect?.InitForView(_preyView);
    }

    public HuntTrackMover CreateTrackMover()
    {
        var mover = HuntTrackMover.Carrying<HuntTrackMover>(Transform);
        TrackMover = mover;
        return mover;
    }

    public void SetInitialPositionAtDistance(float pathDistance) => TrackMover?.SetPositionAtDistance(pathDistance);

    /// <summary>The bar rides over the head, where the view's health bar point is.</summary>
    public void SetHealthBarToPresetPos(HealthBar bar)
    {
        var point = _preyView.healthBarPoint ?? Transform;
        bar.Transform.SetParent(Transform, false);
        bar.Transform.Position = point.Position;
        bar.Transform.Rotation = point.Rotation;
        _preyHealth.Init(HealthAmount, bar);
    }

    /// <summary>The boss's panel: under the health bar point's parent, at that point's local position.</summary>
    public void OverrideHealthBar(HealthBar bar)
    {
        var point = _preyView.healthBarPoint;
        bar.Transform.SetParent(point?.Parent ?? Transform, false);
        bar.Transform.LocalPosition = point?.LocalPosition ?? default;
        _preyHealth.Init(HealthAmount, bar);
    }

    public void TakeDamage(int damage)
    {
        try
        {
            HealthAmount -= damage;
            _preyHealth.UpdateHealth(HealthAmount);
        }
        catch (Exception e)
        {
            CLog.LogError(LogName, "[TakeDamage] " + e.Message);
        }
    }

    public void OnDamaged() => _damagedEffect?.Play();

    /// <summary>Off its mover or vehicle, out of reach, the animation stopped, the bar hidden, thrown limp.</summary>
    public void Die()
    {
        if (IsDead) return;
        IsDead = true;
        try
        {
            TrackMover?.Stop();
            Transform.SetParent(null, true);
            _preyView.preyTarget?.GameObject.SetActive(false);
            if (_preyView.animator != null) _preyView.animator.Enabled = false;
            _preyHealth.HideAll();
            var push = ServiceLocator.Has<GlobalConfig>() ? ServiceLocator.Get<GlobalConfig>().killCreaturePushForce : Vector2.Zero;
            _ragdoll.ActivateAndPush(Transform.Forward * push.X + new Vector3(0f, push.Y, 0f));
        }
        catch (Exception e)
        {
            CLog.LogError(LogName, "[Die] " + e.Message);
        }
    }

    public void ShowPotentialDamage(int damage) => _preyHealth.ShowHealthBaseMinusDamage(damage);

    public void HidePotentialDamage() => _preyHealth.ShowHealthBaseMinusDamage(0);

    public void Run()
    {
        TrackMover?.StartMoving();
        _preyView.animator?.SetTrigger(KeyRun);
    }

    public void PlayAlert() => _preyHealth.PlayAlert();
}

namespace Tuskvale;

/// <summary>The prey under the aim: the view turns green and, when shown, its bar tells what the bite would leave.</summary>
public sealed class AimAtTarget(AimView aimView, HuntConfig config)
{
    private IHuntTarget? _target;

    public HunterDamageData Damage { get; set; }
    public IHuntTarget? Target => _target;

    public void OnEnter(IHuntTarget target)
    {
        if (ReferenceEquals(target, _target)) return;
        if (config.showPotentialDamage) _target?.HidePotentialDamage();
        _target = target;
        aimView.SetGreenStatus();
        if (config.showPotentialDamage) target.ShowPotentialDamage(Damage.totalAmount);
    }

    public void OnExit()
    {
        if (_target == null) return;
        aimView.SetWhiteStatus();
        if (config.showPotentialDamage) _target.HidePotentialDamage();
        _target = null;
    }
}

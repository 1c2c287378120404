/*
 * Runs the turns of a level from one hunter's release to the next hunter's aim. Jump starts the
 * flight, which ends in OnPreyHit or OnJumperMissed; a hit goes on through the Biting routine to
 * BitePrey and, if the prey's health is gone, OnKill. Either way the turn closes with Win, Fail, a
 * revived hunter or MoveToNextHunter, which picks the hunter, points the camera and fixes the
 * damage of its coming bite. The lists in ActiveData and their active counts change together,
 * since the lists supply the next pick and the counts decide the end of the level.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>A turn: the leap, then a bite (the hunter hangs on and is spent) or a miss (it falls), then the next hunter.</summary>
public sealed partial class HuntManager
{
    /// <summary>
    /// True from the accepted hit until the bite's result is settled, so the trigger and the end of
    /// the flight cannot both start a bite for one leap.
    /// </summary>
    private bool _biting;

    /// <summary>The aimer's release: launches the current hunter along the drawn arc.</summary>
    public void Jump()
    {
        var hunter = ActiveData.CurrentHunter;
        if (hunter == null || _didComplete) return;
        _cameraEffects?.PlayFlyEffect();
        ActiveData.JumpsCount++;
        _aimer.SetActive(false);
        hunter.Jump();
        hunter.ActivateCollisionCheck(OnPreyHit);
        // The hit callback reads CurrentPrey on landing, not at launch, so it sees the change of
        // prey made just below.
        bool hit = _jumpMover.Jump(_aimer.Trajectory, () => OnPreyHit(ActiveData.CurrentPrey!), OnJumperMissed);
        if (hit)
        {
            var target = _correctTrajectoryHelper.CurrentTarget;
            if (target != null && target != ActiveData.CurrentPrey)
            {
                ActiveData.CurrentPrey = target;
                _huntCamera.OverrideLookPoint(target.LookPoint);
                CLog.Log("CHANGING POINT", Color.Yellow);
            }
        }
        else CLog.Log("NOT HIT", Color.Red);
        _aimer.ResetForNewHunter();
        _fx?.PlayJump();
    }

    /// <summary>A hunter reached a prey: by its trigger or at the end of a hit flight, whichever comes first.</summary>
    public void OnPreyHit(PreyCreature prey)
    {
        if (_biting || _didComplete || ActiveData.CurrentHunter == null) return;
        // The flight homed onto this prey, but the trigger may have met another on the way: bite the one reached.
        if (prey.IsDead) return;
        _biting = true;
        _cameraEffects?.StopFlyEffect();
        StartRoutine(Biting(prey));
    }

    /// <summary>
    /// Spreads the bite over several frames: the hunter is attached and spent first, then the
    /// damage lands, then the kill is handled, and only then is the level's state judged.
    /// </summary>
    private IEnumerator Biting(PreyCreature prey)
    {
        var hunter = ActiveData.CurrentHunter!;
        foreach (var go in _disableOnFirstKill) go.SetActive(false);
        _fx?.PlayBite();
        // Ends the flight here because the trigger may have come first; a flight still running
        // would go on setting the hunter's position and then call back.
        _jumpMover.Stop();
        hunter.StopCollisionCheck();
        ActiveData.CurrentPrey = prey;
        _huntCamera.OverrideLookPoint(prey.LookPoint);
        hunter.LookPoint.SetParent(prey.Transform, true);
        _huntJoint.Connect(hunter.Head, prey.ConnectionRB);
        hunter.RagdollToHang();
        // The hunter is spent before its damage lands, so neither the search for the next hunter
        // nor the end-of-level test counts it.
        ActiveData.Hunters.Remove(hunter);
        ActiveData.ActiveHuntersCount--;
        yield return null;

        BitePrey(prey, hunter);
        yield return null;

        if (prey.HealthAmount <= 0) OnKill(prey);
        else if (!_didStartRunning) prey.PlayAlert();
        yield return null;

        _biting = false;
        // The win is tested first: when the last hunter fells the last prey both counts are 0, and
        // the level is won.
        if (ActiveData.ActivePreyCount <= 0) Win();
        else if (ActiveData.ActiveHuntersCount <= 0) Fail();
        else
        {
            // The prey must be chosen before the hunter, because MoveToNextHunter takes the hunter
            // closest to CurrentPrey.
            SetNextPrey();
            if (_didStartRunning) Delay(MoveToNextHunter, _huntConfig.nextPredatorDelayAfterHit);
            else
            {
                StartRunning();
                MoveToNextHunter();
            }
        }
    }

    /// <summary>
    /// Deals the damage cached when the hunter took its turn, with the crit already rolled;
    /// hunter.Damage is only logged here. The combo grows before OnKill pays out, so a killing bite
    /// earns its own ten percent: a first bite that kills a prey worth 50 pays 55.
    /// </summary>
    public void BitePrey(PreyCreature? prey, HuntCreature? hunter)
    {
        if (prey == null || hunter == null)
        {
            CLog.LogError($"[{LogName}]", prey == null ? "[BitePrey] prey is null" : "[BitePrey] hunter is null");
            return;
        }
        CLog.Log($"[{LogName}] Health: {prey.HealthAmount}, damage: {hunter.Damage}");
        if (_nextDamage.isCrit)
        {
            ActiveData.CritsCount++;
            _critController?.PlayParticles(prey.Transform);
            _fx?.PlayCrit();
        }
        prey.TakeDamage(_nextDamage.totalAmount);
        prey.OnDamaged();
        if (_talentsManager.HuntCombo is not { } combo) return;
        combo.AddCombo();
        RefreshComboPanel();
    }

    private void RefreshComboPanel()
    {
        // A failing panel is logged and goes no further, so it cannot break off the bite or the
        // miss that asked for the refresh.
        try
        {
            _huntUI.ComboUI?.UpdateToData();
        }
        catch (Exception e)
        {
            CLog.LogError($"[{LogName}]", e.Message);
        }
    }

    public void OnKill(PreyCreature prey)
    {
        bool wasBoss = _boss != null && ReferenceEquals(prey, _boss);
        prey.Die();
        ActiveData.ActivePreyCount--;
        if (DataSaver.Inst is { } saver) saver.ProgressData.killsMade++;
        ActiveData.Prey.Remove(prey);
        // The stats show prey killed, not prey left: with 5 in total and 3 still active, they get
        // 2.
        _huntUI.Stats.SetPreyCount(ActiveData.TotalPreyCount - ActiveData.ActivePreyCount, ActiveData.TotalPreyCount);
        int reward = prey.Reward;
        CLog.Log($"[{LogName}] Reward for kill: {reward}");
        if (_talentsManager.HuntCombo is { } combo)
        {
            try
            {
                CLog.Log("[HuntManager] COMBO APPLIED FOR WARD");
                int total = HuntCombo.KillReward(reward, combo.comboPercent);
                // Added before the money effect plays, so an exception from the display leaves the
                // earned reward in the total.
                ActiveData.TotalReward += total;
                CLog.Log($"[{LogName}] TOTAL reward: {total}");
                _huntUI.AddMoney.PlayWithMultiplier(reward, total, combo.comboPercent, combo.level);
            }
            catch (Exception e)
            {
                CLog.LogError(LogName, "Use Combo error. " + e.Message);
            }
        }
        else
        {
            ActiveData.TotalReward += reward;
            _huntUI.AddMoney.SetAndPlay(reward);
        }
        TuskvaleUtils.TryAddRaceStar(1);
        _huntUI.SetMoneyAndAdd(ActiveData.TotalReward);
        _fx?.PlayKill();
        // The last kill takes precedence: a boss that falls last gets the last-kill slow motion,
        // not the boss one.
        if (ActiveData.ActivePreyCount <= 0) _lastKillSlowMotion?.Begin();
        else if (wasBoss) _bossKillSlowMotion?.Begin();
    }

    public void OnJumperMissed()
    {
        if (_didComplete) return;
        CLog.Log("[HuntManager] OnJumperEnd");
        _cameraEffects?.StopFlyEffect();
        ActiveData.MissCount++;
        var hunter = ActiveData.CurrentHunter!;
        // Taken before the fall's push: the mark stands where the leap came down.
        MissMark.Spawn(hunter.Transform.Position);
        hunter.FailHitGround(_huntConfig.hitGroundUpForce);
        // With revival on, a miss costs no hunter: it stays in the list and the count, stays the
        // current hunter, and the convoy is not started.
        if (_huntConfig.reviveHunters) _reviver.Revive(hunter, OnRevived);
        else
        {
            ActiveData.Hunters.Remove(hunter);
            ActiveData.ActiveHuntersCount--;
            if (ActiveData.ActiveHuntersCount <= 0)
            {
                Fail();
                return;
            }
            if (!_didStartRunning) StartRunning();
            Delay(MoveToNextHunter, _huntConfig.nextPredatorDelayAfterMiss);
        }
        if (_talentsManager.HuntCombo is not { } combo) return;
        combo.RemoveCombo();
        RefreshComboPanel();
    }

    /// <summary>The missed hunter is back on its feet: it aims again, with the damage it already had.</summary>
    public void OnRevived()
    {
        if (!_didComplete) _aimer.SetActive(true);
    }

    /// <summary>
    /// May run after a delay, so it checks again that the level is still on. CurrentPrey must
    /// already be set: it decides the hunter, the camera's second point and the node the aim helper
    /// attaches to. After a miss it is still the prey from before.
    /// </summary>
    public void MoveToNextHunter()
    {
        try
        {
            if (_didComplete || ActiveData.Hunters.Count == 0 || ActiveData.CurrentPrey == null) return;
            var hunter = GeClosestHunter(ActiveData.CurrentPrey.Transform.Position);
            ActiveData.CurrentHunter = hunter;
            _huntCamera.SetAndMoveToPoints(hunter.LookPoint, ActiveData.CurrentPrey.LookPoint);
            _correctTrajectoryHelper.UpdateForNewHunter();
            _aimer.SetActive(true);
            if (ActiveData.ActiveHuntersCount == 1 && _talentsManager.useFury) hunter.ScaleUp();
            CacheNextDamage(hunter);
        }
        catch (Exception e)
        {
            CLog.LogError(LogName, "[MoveToNextHunter] Error. " + e.Message);
        }
    }

    public void SetNextPrey()
    {
        // With no prey left, CurrentPrey keeps its old value. Otherwise the choice goes by
        // distance from the camera, not from a hunter.
        if (ActiveData.Prey.Count == 0) return;
        var eye = (_cameraMain ?? Camera.Main)?.Transform.Position ?? Vector3.Zero;
        ActiveData.CurrentPrey = GeClosestPrey(eye);
    }

    public HuntCreature GeClosestHunter(Vector3 point) => Closest(ActiveData.Hunters, point, h => h.Transform.Position);

    public PreyCreature GeClosestPrey(Vector3 point) => Closest(ActiveData.Prey, point, p => p.Transform.Position);

    public void CacheNextDamage(HuntCreature hunter)
    {
        int damage = hunter.Damage;
        // The talent's flat bonus goes in before the crit multiplies: damage 10 with a bonus of 5
        // and a multiplier of 2 gives 30, not 25.
        if (_talentsManager.addDamage) damage += _huntConfig.additionalDamageForTalent;
        bool isCrit = false;
        if (_talentsManager.useCrit)
        {
            if (_critController != null && _critController.CheckIfCrit())
            {
                damage = _critController.ModDamage(damage);
                isCrit = true;
            }
        }
        else if (ActiveData.ActiveHuntersCount == 1 && _talentsManager.useFury) damage *= 10;
        _nextDamage = new HunterDamageData(damage, isCrit);
        _aimer.SetDamageData(_nextDamage);
    }

    /// <summary>The convoy starts: wheels turn, every mover at the prey's speed, hunters and prey run.</summary>
    public void StartRunning()
    {
        _didStartRunning = true;
        // From here on, aim points lie ahead of each prey's node, so checks of an arc's end lead
        // the moving prey.
        _correctTrajectoryHelper.UseForwardOffset = true;
        foreach (var vehicle in ActiveData.Transports) vehicle.OnStartedMoving();
        foreach (var mover in ActiveData.TrackMovers)
        {
            mover.MoveSpeed = _preySpeed;
            mover.StartMoving();
        }
        foreach (var hunter in ActiveData.Hunters) hunter.Run();
        foreach (var prey in ActiveData.Prey) prey.Run();
        ActiveData.IsMoving = true;
    }

    /// <summary>
    /// Needs a non-empty list, since the first item is the starting best. Squared distances order
    /// items just as true ones do (3 against 5 becomes 9 against 25), and the strict comparison
    /// keeps the earlier item on a tie.
    /// </summary>
    private static T Closest<T>(List<T> list, Vector3 point, Func<T, Vector3> position)
    {
        var best = list[0];
        float bestDistance = Vector3.DistanceSquared(position(best), point);
        for (int i = 1; i < list.Count; i++)
        {
            float distance = Vector3.DistanceSquared(position(list[i]), point);
            if (distance < bestDistance)
            {
                best = list[i];
                bestDistance = distance;
            }
        }
        return best;
    }
}

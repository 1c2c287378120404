/*
 * Turns a spent fury charge into one armed leap. Init comes first: it stores the jumper and aimer
 * and subscribes to the jumper's OnJumped. UseCharge then sets the armed flag, takes a charge
 * through FuryCharges, and switches on the jumper's hit override and the aimer's snapping. The
 * next OnJumped clears the flag and the snapping.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Fury charges in the hunt: a charge spent on the current hunter makes its next leap a sure hit on
/// the prey nearest the arc's end, with the aim snapping to that prey; the charge is gone once armed.
/// </summary>
public sealed class FuryModeManager : Behaviour
{
    public const string EffectsFolder = "prefabs/fx/";
    private const string LogName = nameof(FuryModeManager);
    private static readonly Vector3 OnHunter = new(0f, 0.1f, 0f);

    private bool _didInit;
    private ParticleSystem? _furyFx;
    private HuntJumper _jumper = null!;
    private HuntAimer _aimer = null!;
    private HuntActiveData _activeData = new();
    private bool _isCharged;
    /// <summary>
    /// Keeps data non-null when there is no DataSaver; FuryCharges does not change this copy.
    /// </summary>
    private readonly FuryData _withoutSaves = new();

    public FuryData data => DataSaver.Inst?.GameSaves.furyData ?? _withoutSaves;
    public bool IsCharged => _isCharged;

    public void Init(HuntJumper jumper, HuntActiveData activeData, HuntConfig config, HuntAimer aimer)
    {
        // A second pass would subscribe OnJumped twice and spawn another effect.
        if (_didInit) return;
        _didInit = true;
        _jumper = jumper;
        _activeData = activeData;
        _aimer = aimer;
        var template = Resources.LoadTemplate(EffectsFolder + config.furyFXId);
        if (template == null) CLog.LogError(LogName, $"no effect template '{EffectsFolder + config.furyFXId}'");
        else
        {
            var fx = GameObject.Instantiate(template, Transform);
            fx.SetActive(false);
            _furyFx = fx.GetComponent<ParticleSystem>();
        }
        _jumper.OnJumped += OnJumped;
    }

    protected override void OnDisable()
    {
        if (_didInit) _jumper.OnJumped -= OnJumped;
    }

    public void UseCharge()
    {
        if (_activeData.ActiveHuntersCount <= 0)
        {
            CLog.Log($"[{LogName}] No active hunter");
            return;
        }
        // Keeps a second press before the leap from spending another charge on the same hit.
        if (_isCharged)
        {
            CLog.Log($"[{LogName}] Is already charged");
            return;
        }
        _isCharged = true;
        FuryCharges.SpendOne();
        CLog.LogGreen(string.Format("[{0}] Use fury charge. Left {1}", LogName, data.chargesCount));
        _jumper.OverrideHitOnNextJump(true);
        _aimer.AlwaysAimToHitClosestTarget = true;
        // The leap is already armed here, so a missing effect costs only the visual.
        if (_furyFx == null || _activeData.CurrentHunter is not { } hunter) return;
        _furyFx.Transform.SetParent(hunter.Transform, false);
        _furyFx.Transform.LocalPosition = OnHunter;
        _furyFx.GameObject.SetActive(true);
        _furyFx.Play();
    }

    public void OnJumped()
    {
        _isCharged = false;
        _aimer.AlwaysAimToHitClosestTarget = false;
        if (_furyFx == null) return;
        _furyFx.GameObject.SetActive(false);
        // Back under the manager, so the one effect instance does not stay with the hunter that
        // leapt and can serve the next charge.
        _furyFx.Transform.SetParent(Transform, false);
    }
}

/*
 * Shows a bite on a prey in up to three ways, each skipped when its part is missing. InitForView
 * prepares the star burst once, switched off, under the view's blood point; Play then reuses that
 * instance for each bite. The squash and the blink need only their own fields, so they work even
 * if no burst was made.
 */
using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>A bite lands: a burst of cartoon stars from the prey's back, a squash of its body and a red blink.</summary>
public sealed class PreyDamagedEffect : Behaviour, IDamagedEffect
{
    public const string BloodParticlesPath = "prefabs/fx/fx_blood";

    [SerializeField] internal Transform? _bloodParticlesParent;
    [SerializeField] internal Transform? _scaleTarget;
    /// <summary>
    /// Positive on X and Z and negative on Y, so the body widens while it flattens.
    /// </summary>
    [SerializeField] internal Vector3 _punchScale = new(0.25f, -0.2f, 0.25f);
    [SerializeField] internal float _punchScaleTime = 0.35f;
    [SerializeField] internal MaterialFlicker? _flicker;
    [SerializeField] internal ParticleSystem? _blood;

    public Transform? BloodParticlesParent => _bloodParticlesParent;

    public void InitForView(PreyView view)
    {
        _bloodParticlesParent = view.bloodParticlesPoint;
        var template = Resources.LoadTemplate(BloodParticlesPath);
        if (template == null || _bloodParticlesParent == null) return;
        var effect = GameObject.Instantiate(template, _bloodParticlesParent);
        effect.SetActive(false);
        _blood = effect.GetComponent<ParticleSystem>();
    }

    public void Play()
    {
        if (_blood != null)
        {
            _blood.GameObject.SetActive(true);
            _blood.Play();
        }
        if (_scaleTarget != null)
        {
            // The running punch is finished first, so a quick second bite starts from the resting
            // scale and not from a half-squashed one.
            Tweens.Kill(_scaleTarget, complete: true);
            _scaleTarget.DoPunchScale(_punchScale, _punchScaleTime, 10, 1f);
        }
        _flicker?.Flick();
    }
}

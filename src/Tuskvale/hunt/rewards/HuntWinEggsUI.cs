/*
 * Puts the won egg under a parent transform and plays the panel's entrance, a fade and a scale run
 * together on unscaled time so a slowed game does not stretch them.
 */
using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>The win screen's egg panel: the egg won stands in it and grows in with a little overshoot.</summary>
[Serializable]
public sealed class HuntWinEggsUI
{
    [SerializeField] internal float _showTime = 0.5f;
    [SerializeField] internal float _showScale = 4f;
    [SerializeField] internal Transform _parent = null!;
    [SerializeField] internal GameObject _go = null!;
    [SerializeField] internal CanvasGroup _canvasGroup = null!;
    [SerializeField] internal Transform _scalable = null!;

    public void AddEgg(Template template)
    {
        var egg = template.Instantiate(_parent);
        egg.Transform.LocalPosition = Vector3.Zero;
        egg.Transform.LocalRotation = Quaternion.Identity;
        egg.SetActive(true);
        egg.GetComponent<EggView>()?.Shake();
    }

    public void Show()
    {
        _go.SetActive(true);
        // Tweens still running from an earlier call are killed before the reset to zero; otherwise
        // they would go on writing scale and alpha against the new ones.
        _scalable.DoKill();
        Tweens.Kill(_canvasGroup);
        _scalable.LocalScale = Vector3.Zero;
        _canvasGroup.Alpha = 0f;
        _canvasGroup.DoFade(1f, _showTime).SetEase(Ease.OutBack).SetUpdate(true);
        // The end size is _showScale on all three axes, 4 by default and not 1.
        _scalable.DoScale(new Vector3(_showScale), _showTime).SetEase(Ease.OutBack).SetUpdate(true);
    }
}

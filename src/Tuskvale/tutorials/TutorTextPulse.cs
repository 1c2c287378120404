using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Breathes a hint in and out on real time, so it keeps moving while the game is frozen.</summary>
public sealed class TutorTextPulse : Behaviour
{
    [SerializeField] internal float _scale = 1.07f;
    [SerializeField] internal float _halfPeriod = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.DoScale(_scale, _halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable() => Transform.DoKill();
}

using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// "MISS" over the spot where a missed leap came down: it pops in, drifts up, fades and is gone.
/// A world panel facing the camera, so it never takes a press meant for the aim.
/// </summary>
public sealed class MissMark : Behaviour
{
    public const string Path = "prefabs/fx/fx_miss";
    /// <summary>World units above the landing point: over the fallen hunter rather than inside it.</summary>
    private const float Lift = 1.4f;

    [SerializeField] internal Transform _badge = null!;
    [SerializeField] internal CanvasGroup _fade = null!;
    [SerializeField] internal float _popTime = 0.22f;
    [SerializeField] internal float _holdTime = 0.5f;
    [SerializeField] internal float _fadeTime = 0.4f;
    /// <summary>World units the badge drifts up over its life.</summary>
    [SerializeField] internal float _rise = 0.45f;

    /// <summary>Seconds of game time from the pop-in until the mark is destroyed.</summary>
    public float Lifetime => _popTime + _holdTime + _fadeTime;

    /// <summary>A mark over <paramref name="landing"/>, already playing; it destroys itself when it has faded.</summary>
    public static MissMark? Spawn(Vector3 landing)
    {
        var template = Resources.LoadTemplate(Path);
        if (template == null)
        {
            CLog.Log($"[{nameof(MissMark)}] no template at {Path}");
            return null;
        }
        var mark = GameObject.Instantiate(template).GetComponent<MissMark>()!;
        mark.Transform.Position = landing + new Vector3(0f, Lift, 0f);
        mark.Play();
        return mark;
    }

    private void Play()
    {
        FaceCamera();
        _badge.LocalScale = new Vector3(0.3f);
        _badge.LocalPosition = Vector3.Zero;
        _fade.Alpha = 1f;
        _badge.DoScale(Vector3.One, _popTime).SetEase(Ease.OutBack);
        _badge.DoLocalMove(new Vector3(0f, _rise, 0f), Lifetime).SetEase(Ease.OutCubic);
        _fade.DoFade(0f, _fadeTime).SetDelay(_popTime + _holdTime).SetEase(Ease.Linear)
            .OnComplete(() => GameObject.Destroy(GameObject));
    }

    protected override void LateUpdate() => FaceCamera();

    private void FaceCamera()
    {
        if ((StaticContainer.MainCamera ?? Camera.Main) is not { } camera) return;
        var view = camera.Transform;
        Transform.LookAt(Transform.Position + view.Forward, view.Up);
    }
}

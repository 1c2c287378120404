using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>
/// The hunt's view: behind and above the current hunter, looking at the current prey, easing to a
/// new pair of points when the turn passes. (The glide and the leap's shake are the camera rig's.)
/// </summary>
public sealed class HuntCamera : Behaviour
{
    [SerializeField] internal float _back = 7.5f;
    [SerializeField] internal float _height = 7f;
    /// <summary>How far along from the hunter to the prey the camera looks: both stay in view.</summary>
    [SerializeField] internal float _lookShare = 0.2f;
    [SerializeField] internal float _sharpness = 3.5f;
    private Transform? _hunterPoint;
    private Transform? _preyPoint;
    private bool _following;

    public void SetHuntPoint(Transform hunterLook, Transform preyLook)
    {
        _hunterPoint = hunterLook;
        _preyPoint = preyLook;
        if (Goal(out var position, out var rotation))
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
    }

    public void BeginFollowing() => _following = true;


    public void SetAndMoveToPoints(Transform hunterLook, Transform preyLook)
    {
        _hunterPoint = hunterLook;
        _preyPoint = preyLook;
        _following = true;
    }

    public void OverrideLookPoint(Transform preyLook) => _preyPoint = preyLook;

    protected override void LateUpdate()
    {
        if (!_following || !Goal(out var position, out var rotation)) return;
        float k = 1f - MathF.Exp(-_sharpness * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, position, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, k);
    }

    private bool Goal(out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (_hunterPoint == null || _preyPoint == null) return false;
        var hunter = _hunterPoint.Position;
        var prey = _preyPoint.Position;
        var along = (prey - hunter) with { Y = 0f };
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitZ;
        position = new Vector3(hunter.X, 0f, hunter.Z) - along * _back + new Vector3(0f, _height, 0f);
        var focus = Vector3.Lerp(hunter, prey, _lookShare) with { Y = 0f };
        var look = focus - position;
        rotation = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        return true;
    }
}

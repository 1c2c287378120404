using System.Numerics;
using Engine;
using Ostrel;

namespace Tuskvale;

/// <summary>
/// Whether a camera spot shows the shot: outside every scenery box, both the hunter and its target
/// in sight past the boxes; and how far to tilt the view down so the hunter sits above the ad banner.
/// </summary>
internal sealed class HuntCameraSight
{
    /// <summary>How far a camera keeps from a box's faces: the near plane must not cut into a wall.</summary>
    public const float WallMargin = 0.6f;
    /// <summary>The banner's top plus a margin, as a share of the screen's height from its bottom (90 px and 40 more of 960).</summary>
    public const float BannerTop = 130f / 960f;

    private IReadOnlyList<SceneryBlocker> _boxes = [];

    /// <summary>The current location's boxes; none where the scenery has not recorded any.</summary>
    public void Bind(SceneryBlockers? scenery) => _boxes = scenery?.Boxes ?? [];

    /// <summary>How badly the spot fails: 0 when it shows both, more for each fault (a camera in a wall counts most).</summary>
    public int Faults(Vector3 camera, Vector3 hunter, Vector3 target)
    {
        int faults = 0;
        for (int i = 0; i < _boxes.Count; i++)
        {
            var box = _boxes[i].Bounds;
            if (Inside(camera, box.Min - new Vector3(WallMargin), box.Max + new Vector3(WallMargin))) faults += 4;
            if (Crosses(camera, hunter, box.Min, box.Max)) faults += 2;
            if (Crosses(camera, target, box.Min, box.Max)) faults += 2;
        }
        return faults;
    }

    /// <summary>
    /// The least share of the way from the target to the hunter that the camera must look at for the
    /// hunter to sit above the banner; 1, the hunter in the middle, when nothing less does.
    /// </summary>
    public static float Tilt(Vector3 camera, Vector3 hunter, Vector3 target, float tanHalfFieldOfView, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            float tilt = i / (float)steps;
            var look = Vector3.Lerp(target, hunter, tilt) - camera;
            if (look.LengthSquared() < 1e-8f) continue;
            if (!BelowBanner(camera, MathUtil.LookRotation(look, Vector3.UnitY), hunter, tanHalfFieldOfView)) return tilt;
        }
        return 1f;
    }

    /// <summary>Whether the point sits at or below the banner on a camera at <paramref name="camera"/> turned by <paramref name="rotation"/>.</summary>
    public static bool BelowBanner(Vector3 camera, Quaternion rotation, Vector3 point, float tanHalfFieldOfView)
    {
        var local = Vector3.Transform(point - camera, Quaternion.Conjugate(rotation));
        if (local.Z <= 1e-3f) return true;
        float fromBottom = (local.Y / (local.Z * tanHalfFieldOfView) + 1f) * 0.5f;
        return fromBottom < BannerTop;
    }

    private static bool Inside(Vector3 point, Vector3 min, Vector3 max) =>
        point.X > min.X && point.Y > min.Y && point.Z > min.Z && point.X < max.X && point.Y < max.Y && point.Z < max.Z;

    /// <summary>The slab test: whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box.</summary>
    public static bool Crosses(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        var direction = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = direction[axis], low = min[axis], high = max[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start <= low || start >= high) return false;
                continue;
            }
            float a = (low - start) / step, b = (high - start) / step;
            if (a > b) (a, b) = (b, a);
            enter = MathF.Max(enter, a);
            leave = MathF.Min(leave, b);
            if (enter >= leave) return false;
        }
        return true;
    }
}

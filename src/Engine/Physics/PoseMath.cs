/*
 * Quaternion and finiteness helpers without state; the rotation methods expect unit quaternions.
 */
using System.Numerics;

namespace Engine;

internal static class PoseMath
{
    /// <summary>The world-frame angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        // Negating keeps the rotation but picks the shorter way: a 270 degree turn becomes 90
        // degrees the other way.
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        // Avoids dividing by a near-zero sine.
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis * (angle / (sinHalf * dt));
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>
    /// The absolute value makes q and -q, which are the same rotation, compare as equal.
    /// </summary>
    public static bool SameRotation(Quaternion a, Quaternion b, float tolerance) =>
        MathF.Abs(Quaternion.Dot(a, b)) >= 1f - tolerance;
}

/*
 * Snapshots a bone's local transform and mixes two snapshots, which BoneSet uses for rest poses
 * and fades.
 */
using System.Numerics;

namespace Engine;

/// <summary>A bone's local position, rotation and scale.</summary>
internal record struct BonePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static BonePose Of(Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale);

    /// <summary>
    /// Weight 0 gives from, 1 gives to; Slerp turns the rotation along the shorter arc.
    /// </summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float weight) => new(
        Vector3.Lerp(from.Position, to.Position, weight),
        Quaternion.Slerp(from.Rotation, to.Rotation, weight),
        Vector3.Lerp(from.Scale, to.Scale, weight));
}

using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>Placement of scene objects ("pose" = world position and rotation) and list helpers.</summary>
public static class Extensions
{
    public static Transform CopyPosRot(this Transform me, Transform other)
    {
        me.SetPositionAndRotation(other.Position, other.Rotation);
        return me;
    }

    public static Transform CopyPosRotScale(this Transform me, Transform other)
    {
        me.CopyPosRot(other);
        me.LocalScale = other.LocalScale;
        return me;
    }

    public static Transform SetParentAndCopy(this Transform me, Transform parent)
    {
        me.SetParent(parent);
        return me.CopyPosRot(parent);
    }

    public static Transform SetParentAndCopyAndScale(this Transform me, Transform parent)
    {
        me.SetParentAndCopy(parent);
        me.LocalScale = Vector3.One;
        return me;
    }

    public static Transform SetParentAndPos(this Transform me, Transform parent)
    {
        me.SetParent(parent);
        me.Position = parent.Position;
        return me;
    }

    public static Transform SetParentAndPos(this Transform me, Transform parent, Vector3 offset)
    {
        me.SetParent(parent);
        me.LocalPosition = offset;
        return me;
    }

    /// <summary>A uniform float between x and y, both included.</summary>
    public static float Random(this Vector2 vec) => Rng.Range(vec.X, vec.Y);

    /// <summary>A uniform element; the default value, with no draw, when the list is empty.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T GetOrAdd<T>(this GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}

using System.Globalization;
using System.Numerics;
using Engine;

namespace Ostrel;

/// <summary>Small scene-object, random and number-formatting helpers.</summary>
public static class MiscUtils
{
    public delegate bool Condition<in T>(T item);

    public static float RandomInVec(Vector2 limits) => Rng.Range(limits.X, limits.Y);

    /// <summary>The parent's own match first, then every match below it, depth-first in child order.</summary>
    public static List<T> GetFromAllChildren<T>(Transform parent, Condition<T>? condition) where T : class
    {
        var list = new List<T>();
        var own = parent.GetComponent<T>();
        if (own != null && (condition == null || condition(own))) list.Add(own);
        GetFromChildrenAndAdd(list, parent, condition);
        return list;
    }

    public static void GetFromChildrenAndAdd<T>(List<T> list, Transform parent, Condition<T>? condition) where T : class
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var found = child.GetComponent<T>();
            if (found != null && (condition == null || condition(found))) list.Add(found);
            GetFromChildrenAndAdd(list, child, condition);
        }
    }

    /// <summary>
    /// The anchored position on a camera-space canvas that lies over a world point. The canvas size
    /// is taken in canvas units, so the result stays right when the canvas is scaled to the window.
    /// </summary>
    public static Vector2 GetAnchoredPositionOnCameraCanvas(Vector3 worldPoint, Camera camera, Canvas canvas)
    {
        var s = camera.WorldToScreenPoint(worldPoint);
        var size = canvas.Size;
        float w = camera.PixelWidth, h = camera.PixelHeight;
        return new Vector2(s.X * size.X / w - size.X * 0.5f, s.Y * size.Y / h - size.Y * 0.5f);
    }

    public static GameObject Spawn(Template template, Transform parent) => template.Instantiate(parent);

    public static void Destroy(GameObject go) => GameObject.Destroy(go);

    public static string ShortConvert(int value) => FormatNumber(value);

    /// <summary>A count as a short label: 12k, 1.5M is shown as 1M (whole quotients only).</summary>
    public static string FormatNumber(int num)
    {
        var culture = CultureInfo.CurrentCulture;
        if (num >= 100_000_000) return (num / 1_000_000).ToString("0.#M", culture);
        if (num >= 1_000_000) return (num / 1_000_000).ToString("0.##M", culture);
        if (num >= 100_000) return (num / 1_000).ToString("0.#k", culture);
        if (num >= 10_000) return (num / 1_000).ToString("0.##k", culture);
        return num.ToString("#,0", culture);
    }
}

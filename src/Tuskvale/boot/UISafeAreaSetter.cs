using System.Numerics;
using Engine;

namespace Tuskvale;

/// <summary>Fits a rectangle into the device's safe area when enabled.</summary>
public sealed class UISafeAreaSetter : Behaviour
{
    internal RectTransform _rect = null!;

    protected override void OnEnable()
    {
        var safe = Screen.SafeArea;
        float s = _rect.Rect.Width / Screen.Width;
        _rect.OffsetMin = new Vector2(safe.XMin * s, 0f);
        _rect.OffsetMax = new Vector2(-(Screen.Width - (safe.Width + safe.XMin)) * s, -safe.YMin * s);
    }
}

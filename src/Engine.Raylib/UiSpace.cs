using System.Numerics;

namespace Engine;

/// <summary>
/// Where UI points (origin bottom-left, y up) go on Raylib's 2D plane (origin top-left, y down):
/// the game area of the window for screen canvases, or a canvas's own plane for world canvases,
/// whose matrix flips y back.
/// </summary>
internal readonly record struct UiSpace(float OffsetX, float FlipAt, bool SnapToPixels)
{
    public static UiSpace Screen(GameArea area) => new(area.X, area.Top + area.Height, true);

    public static UiSpace CanvasPlane => new(0f, 0f, false);

    public Vector2 ToRaylib(float x, float y) => new(OffsetX + x, FlipAt - y);

    public Vector2 ToRaylib(Vector2 p) => ToRaylib(p.X, p.Y);

    public float Snap(float v) => SnapToPixels ? MathF.Round(v) : v;
}

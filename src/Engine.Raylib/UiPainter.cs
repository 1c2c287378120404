using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws the UI draw list back to front: screen canvases over the game area (scissored to it and
/// to their masks), each anchored 3D model right after the UI item it stands on.
/// </summary>
internal sealed class UiPainter(ShapePainter shapes, TextPainter text, TextureLibrary textures, UiModelPainter models)
{
    private const int AfterEverything = int.MaxValue;
    private readonly Dictionary<GameObject, int> _itemIndex = new();
    private readonly List<(int Item, UiModelAnchor Anchor)> _anchorSlots = new();
    private Rect _scissor;
    private bool _scissorSet;

    public void DrawScreen(IReadOnlyList<UiDrawItem> items, GameArea area)
    {
        PlaceAnchors(items);
        var space = UiSpace.Screen(area);
        var whole = new Rect(0, 0, area.Width, area.Height);
        int slot = 0;
        Rlgl.DisableDepthTest();
        _scissorSet = false;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Canvas.RenderMode == CanvasRenderMode.WorldSpace) continue;
            var clip = item.Clipped ? whole.Intersect(item.Clip) : whole;
            Scissor(clip, area);
            DrawItem(item, space);
            while (slot < _anchorSlots.Count && _anchorSlots[slot].Item == i) models.Draw(_anchorSlots[slot++].Anchor, area);
        }
        Scissor(whole, area);
        while (slot < _anchorSlots.Count) models.Draw(_anchorSlots[slot++].Anchor, area);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Items of world canvases on a camera's layers, on each canvas's plane. They test depth against
    /// the scene but write none: on one plane a later item (a bar's fill over its frame) must win, not flicker.
    /// </summary>
    public void DrawWorldCanvases(IReadOnlyList<UiDrawItem> items, Camera camera)
    {
        Canvas? current = null;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var canvas = item.Canvas;
            if (canvas.RenderMode != CanvasRenderMode.WorldSpace || !camera.DrawsLayer(canvas.GameObject.Layer)) continue;
            if (canvas != current)
            {
                Rlgl.DrawRenderBatchActive();
                if (current == null) Rlgl.DisableDepthMask();
                var flipY = Matrix4x4.CreateScale(1f, -1f, 1f);
                RaylibMatrices.SetCamera(flipY * canvas.Transform.LocalToWorldMatrix * camera.ViewMatrix, camera.ProjectionMatrix());
                current = canvas;
            }
            DrawItem(item, UiSpace.CanvasPlane);
        }
        if (current == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawItem(in UiDrawItem item, UiSpace space)
    {
        switch (item.Graphic)
        {
            case Image image:
            {
                var shape = image.Shape == ImageShape.Rectangle && image.Sprite != null ? image.Sprite.Shape : image.Shape;
                var texture = image.Sprite?.TexturePath is { } path ? textures.Get(path) : null;
                float radius = image.CornerRadius * item.PixelsPerUnit.X;
                shapes.Fill(item.ContentRect, shape, radius, image, ColorBytes.ToRaylib(item.Color), texture, space);
                break;
            }
            case Label label:
                text.DrawLabel(item, label, space);
                break;
        }
    }

    /// <summary>Each anchor goes after the last drawn item on its own object or the nearest one above it.</summary>
    private void PlaceAnchors(IReadOnlyList<UiDrawItem> items)
    {
        _anchorSlots.Clear();
        var anchors = UiModelAnchor.EnabledAnchors;
        if (anchors.Count == 0) return;
        _itemIndex.Clear();
        for (int i = 0; i < items.Count; i++) _itemIndex[items[i].Graphic.GameObject] = i;
        for (int a = 0; a < anchors.Count; a++)
        {
            int slot = AfterEverything;
            for (var t = anchors[a].Anchor?.Transform; t != null; t = t.Parent)
            {
                if (!_itemIndex.TryGetValue(t.GameObject, out int index)) continue;
                slot = index;
                break;
            }
            _anchorSlots.Add((slot, anchors[a]));
        }
        _anchorSlots.Sort(static (x, y) => x.Item.CompareTo(y.Item));
    }

    private void Scissor(Rect clip, GameArea area)
    {
        if (_scissorSet && clip == _scissor) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        int x0 = (int)MathF.Floor(clip.X), y0 = (int)MathF.Floor(clip.Y);
        int x1 = (int)MathF.Ceiling(clip.XMax), y1 = (int)MathF.Ceiling(clip.YMax);
        Rlgl.Scissor(area.X + x0, area.Bottom + y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _scissor = clip;
        _scissorSet = true;
    }
}

/*
 * Draws mesh trees at the centre of UI rectangles, in pixel coordinates. Collect gathers the
 * renderers under the enabled anchors into Anchored, while Draw handles one anchor: it builds a
 * matrix from world to pixels, collects the drawable renderers, and swaps in its own viewport and
 * camera before restoring the old ones. Both tree walks share the _walk stack, which each leaves
 * empty.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The 3D models that stand at UI anchors (eggs in slots and popups): drawn after the world, over
/// the UI item they belong to, with an orthographic view of the game area in pixels.
/// </summary>
internal sealed class UiModelPainter(MeshPainter meshes)
{
    private const float DepthRange = 10000f;
    private readonly List<MeshRenderer> _renderers = new();
    private readonly Stack<Transform> _walk = new();

    /// <summary>The renderers that belong to anchored models, so the world cameras leave them out.</summary>
    public HashSet<MeshRenderer> Anchored { get; } = new();

    public void Collect()
    {
        Anchored.Clear();
        var anchors = UiModelAnchor.EnabledAnchors;
        for (int i = 0; i < anchors.Count; i++)
        {
            _walk.Push(anchors[i].Transform);
            while (_walk.Count > 0)
            {
                var t = _walk.Pop();
                // Skipping before the children are pushed drops the whole inactive subtree.
                // Whether the UI item is visible isn't checked here, so a model on a hidden item
                // still counts as anchored.
                if (!t.GameObject.ActiveInHierarchy) continue;
                foreach (var component in t.GameObject.AllComponents)
                    if (component is MeshRenderer { IsActiveAndEnabled: true } renderer) Anchored.Add(renderer);
                for (int c = 0; c < t.ChildCount; c++) _walk.Push(t.GetChild(c));
            }
        }
    }

    public void Draw(UiModelAnchor anchor, GameArea area)
    {
        var rectObject = anchor.Anchor?.GameObject;
        if (rectObject == null || !UiQuery.IsVisible(rectObject)) return;
        var center = UiQuery.ScreenRect(rectObject).Center;
        float pixelsPerUnit = anchor.Scale * UiQuery.PixelsPerUnit(rectObject).X;
        var root = anchor.Transform;
        var place = Matrix4x4.CreateScale(root.LocalScale) * Matrix4x4.CreateFromQuaternion(root.LocalRotation)
            * Matrix4x4.CreateScale(pixelsPerUnit) * Matrix4x4.CreateTranslation(center.X, center.Y, 0f);
        // Undoes the root's world placement, then applies its local scale and rotation, the pixel
        // scale and the move to the centre. The root's own position thus has no effect. With 80
        // pixels per unit and an unrotated, unscaled root, a child 0.5 units to its right lands 40
        // pixels right of the centre.
        var fromRoot = root.WorldToLocalMatrix * place;

        CollectRenderers(root);
        if (_renderers.Count == 0) return;
        // Queued UI geometry must be drawn before the matrices and viewport change, or it would be
        // drawn with the model's state and after the model.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(area.X, area.Bottom, area.Width, area.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        // ClearScreenBuffers clears colour and depth together. With colour writes masked, only
        // depth is reset, so the UI behind stays and earlier depth can't hide the model.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        RaylibMatrices.SetCamera(Matrix4x4.Identity, RaylibMatrices.PixelOrthographic(area.Width, area.Height, DepthRange));
        meshes.Begin(new Vector3(center.X, center.Y, -DepthRange), fog: false, shadows: null);
        foreach (var renderer in _renderers) meshes.Draw(renderer, renderer.Transform.LocalToWorldMatrix * fromRoot, shadowed: false);
        meshes.End();
        // UI items drawn next rely on list order, not on depth.
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, area.WindowWidth, area.WindowHeight);
    }

    private void CollectRenderers(Transform root)
    {
        _renderers.Clear();
        _walk.Push(root);
        while (_walk.Count > 0)
        {
            var t = _walk.Pop();
            if (!t.GameObject.ActiveInHierarchy) continue;
            foreach (var component in t.GameObject.AllComponents)
                if (component is MeshRenderer { IsActiveAndEnabled: true, Mesh: not null } renderer) _renderers.Add(renderer);
            for (int c = 0; c < t.ChildCount; c++) _walk.Push(t.GetChild(c));
        }
    }
}

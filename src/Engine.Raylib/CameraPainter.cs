/*
 * Sets up global OpenGL state for one camera, lets the painters it was given draw under that
 * state, then restores the matrices and the full-window viewport. Draw runs the whole sequence,
 * with Clear and DrawEffects as its private steps. Raylib batches immediate-mode quads and draws
 * them later under whatever state is then current, so the order of flushes and state changes
 * matters.
 */
using Raylib_cs;

namespace Engine;

/// <summary>
/// One camera's view of the world into its viewport of the game area: the sun's shadow map, clear, meshes, then the
/// blended effects (lines, particles, world text) and world-space canvases.
/// </summary>
internal sealed class CameraPainter(MeshPainter meshes, ShadowMap shadows, EffectsPainter effects, TextPainter text, UiPainter ui)
{
    public void Draw(Camera camera, GameArea area, HashSet<MeshRenderer> skip, IReadOnlyList<UiDrawItem> uiItems)
    {
        var pixels = camera.PixelRect;
        // Viewports count from the window's bottom-left, so the area's Bottom is added, not its
        // Top: a window 1000 high with Top 100 and Height 700 gives 200.
        int x = area.X + (int)MathF.Round(pixels.X), y = area.Bottom + (int)MathF.Round(pixels.Y);
        int width = (int)MathF.Round(pixels.Width), height = (int)MathF.Round(pixels.Height);
        if (width <= 0 || height <= 0) return;
        // Quads still in the batch belong to the earlier matrices and viewport, so they are drawn
        // before either changes.
        Rlgl.DrawRenderBatchActive();
        bool shadowed = shadows.Render(camera, skip);
        Clear(camera, x, y, width, height);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, y, width, height);
        RaylibMatrices.SetCamera(camera.ViewMatrix, camera.ProjectionMatrix());

        if (shadowed) shadows.Bind();
        meshes.DrawScene(camera, skip, shadowed ? shadows : null);
        if (shadowed) shadows.Unbind();
        GlFlush.Run();
        DrawEffects(camera);
        ui.DrawWorldCanvases(uiItems, camera);

        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.Viewport(0, 0, area.WindowWidth, area.WindowHeight);
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing) return;
        // OpenGL clears ignore the viewport but obey the scissor; without it, one camera's clear
        // would wipe the whole window.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            var c = ColorBytes.ToRaylib(camera.ClearColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            // Masking colour writes turns the clear into a depth-only clear.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.DisableScissorTest();
    }

    private void DrawEffects(Camera camera)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.EnableDepthTest();
        // Effects are still hidden by nearer meshes but write no depth, so a blended quad cannot
        // block another drawn after it.
        Rlgl.DisableDepthMask();
        var lines = LineRenderer.All;
        for (int i = 0; i < lines.Count; i++)
            if (camera.DrawsLayer(lines[i].GameObject.Layer)) effects.DrawLine(lines[i], eye, forward, camera.Orthographic);
        var systems = ParticleSystem.All;
        for (int i = 0; i < systems.Count; i++)
            if (camera.DrawsLayer(systems[i].GameObject.Layer)) effects.DrawParticles(systems[i], right, up);
        var texts = TextMesh.All;
        for (int i = 0; i < texts.Count; i++)
            if (camera.DrawsLayer(texts[i].GameObject.Layer)) text.DrawWorldText(texts[i], camera);
        // The batch must go out while depth writes are off; flushed after the next line, the
        // effects would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}

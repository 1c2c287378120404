/*
 * Builds the painters around shared font, texture and mesh objects and one draw counter, then runs
 * them in a fixed order each frame. Draw gathers the UI items and models once, hands them to each
 * camera in turn and then to the screen UI. RequestScreenshot only stores a path; the next Draw
 * does the reading and writing. Counts are taken last, so LastCounts describes the frame that has
 * just ended.
 */
using Raylib_cs;

namespace Engine;

/// <summary>
/// Draws a frame into the window: the dark bars, every enabled camera in depth order, then the UI,
/// and presents it. A screenshot asked for is read back just before presenting.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly Func<GameArea> _area;
    private readonly FontLibrary _fonts = new();
    private readonly TextureLibrary _textures = new();
    private readonly DrawCounter _counter = new();
    private readonly MeshPainter _meshes;
    private readonly ShadowMap _shadows;
    private readonly EffectsPainter _effects = new();
    private readonly TextPainter _text;
    private readonly UiModelPainter _models;
    private readonly UiPainter _ui;
    private readonly CameraPainter _cameras;
    private string? _pendingScreenshot;

    /// <summary>
    /// ShadowMap's constructor creates a framebuffer, a depth texture and a shader, so a Raylib
    /// window with its graphics context must be open before this runs.
    /// </summary>
    public SceneRenderer(Func<GameArea> area)
    {
        _area = area;
        _text = new TextPainter(_fonts);
        _meshes = new MeshPainter(_counter);
        _shadows = new ShadowMap(_meshes.Meshes, _counter);
        _models = new UiModelPainter(_meshes);
        _ui = new UiPainter(new ShapePainter(), _text, _textures, _models);
        _cameras = new CameraPainter(_meshes, _shadows, _effects, _text, _ui);
    }

    /// <summary>Saves the next drawn frame as a PNG.</summary>
    public void RequestScreenshot(string file) => _pendingScreenshot = file;

    public bool ScreenshotPending => _pendingScreenshot != null;

    public DrawCounts LastCounts { get; private set; }

    public void Draw()
    {
        var area = _area();
        Raylib.BeginDrawing();
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var items = UiQuery.DrawList();
        // Must come before the camera loop, which passes the Anchored models on to each camera.
        _models.Collect();
        var cameras = Camera.AllCameras;
        for (int i = 0; i < cameras.Count; i++) _cameras.Draw(cameras[i], area, _models.Anchored, items);
        _ui.DrawScreen(items, area);
        if (_pendingScreenshot != null) SaveScreenshot(_pendingScreenshot);
        Raylib.EndDrawing();
        _meshes.EndFrame();
        _text.EndFrame();
        _fonts.EndFrame();
        LastCounts = _counter.Take();
    }

    private void SaveScreenshot(string file)
    {
        // Cleared first, so one request gives one attempt even if creating the directory or
        // writing the file fails.
        _pendingScreenshot = null;
        // Rlgl batches vertices; without this flush, shapes still waiting in the batch would be
        // missing from the image read back.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(file);
        var directory = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) EngineLog.Info($"[Renderer] screenshot {full}");
        else EngineLog.Error($"[Renderer] could not write screenshot {full}");
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _meshes.Dispose();
        _effects.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}

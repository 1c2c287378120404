/*
 * Loads textures on first request and returns the cached result afterwards, including a cached
 * null for a failed load. Resolve finds the file, and Dispose unloads what was loaded.
 */
using Raylib_cs;

namespace Engine;

/// <summary>Sprite textures by path, loaded once; a path that cannot be loaded is reported once and drawn as a shape.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string path)
    {
        // A stored null also counts as known, so a failed path is neither tried nor logged again
        // until Dispose clears the cache.
        if (_textures.TryGetValue(path, out var known)) return known;
        Texture2D? texture = null;
        var file = Resolve(path);
        if (file != null)
        {
            var loaded = Raylib.LoadTexture(file);
            // Raylib reports a failed load through an id of 0, not an exception.
            if (loaded.Id != 0)
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }
        if (texture == null) EngineLog.Error($"[Renderer] cannot load sprite texture '{path}'; drawing its shape");
        _textures[path] = texture;
        return texture;
    }

    private static string? Resolve(string path)
    {
        if (Path.IsPathRooted(path)) return File.Exists(path) ? path : null;
        // The assets folder is tried first, so its file wins when both folders hold the same
        // relative path.
        foreach (var root in new[] { Resources.AssetsRoot, AppContext.BaseDirectory })
        {
            var candidate = Path.Combine(root, path);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        // Unloading needs the graphics context, so this must run before the window closes.
        foreach (var texture in _textures.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}

using Raylib_cs;

namespace Engine;

/// <summary>
/// TrueType fonts found on the machine (DejaVu, Liberation, Noto or the like), loaded at the exact
/// pixel sizes asked for so text is drawn one texel per pixel; Raylib's built-in font when none is found.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 160;
    private const int MaxLoadedPerWeight = 24;

    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<int, FontFace> _regular = new();
    private readonly Dictionary<int, FontFace> _bold = new();
    private readonly int[] _codepoints = Codepoints();
    private FontFace? _builtIn;
    private int _frame;

    public FontLibrary()
    {
        var files = FontFiles();
        _regularPath = Find(files, RegularNames);
        _boldPath = Find(files, BoldNames) ?? _regularPath;
        if (_regularPath == null) EngineLog.Info("[Renderer] no TrueType font found; using the built-in font");
        else EngineLog.Info($"[Renderer] font {_regularPath}");
    }

    private const float SizeStep = 1.12f;

    public void EndFrame() => _frame++;

    /// <summary>A face for text drawn <paramref name="pixelSize"/> pixels tall.</summary>
    public FontFace Get(bool bold, float pixelSize)
    {
        var path = bold ? _boldPath : _regularPath;
        if (path == null) return _builtIn ??= new FontFace(Raylib.GetFontDefault(), owned: false);
        int size = LadderSize(pixelSize);
        var faces = bold ? _bold : _regular;
        if (!faces.TryGetValue(size, out var face))
        {
            if (faces.Count >= MaxLoadedPerWeight) UnloadLeastRecent(faces, _frame);
            var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            face = new FontFace(font, owned: true);
            faces.Add(size, face);
        }
        face.LastUsedFrame = _frame;
        return face;
    }

    /// <summary>
    /// Faces come in steps of about 12%, the next step at or above the wanted size (drawn a little
    /// smaller stays sharp), so a label that pulses through many sizes reuses a few faces.
    /// </summary>
    private static int LadderSize(float pixelSize)
    {
        if (pixelSize <= MinSize) return MinSize;
        int step = (int)MathF.Ceiling(MathF.Log(pixelSize / MinSize) / MathF.Log(SizeStep) - 1e-4f);
        return Math.Min(MaxSize, (int)MathF.Ceiling(MinSize * MathF.Pow(SizeStep, step)));
    }

    /// <summary>Drops the least recently used face, never one drawn this frame (its quads may still be batched).</summary>
    private static void UnloadLeastRecent(Dictionary<int, FontFace> faces, int frame)
    {
        int oldestSize = -1, oldestFrame = int.MaxValue;
        foreach (var (size, face) in faces)
        {
            if (face.LastUsedFrame >= frame || face.LastUsedFrame >= oldestFrame) continue;
            oldestFrame = face.LastUsedFrame;
            oldestSize = size;
        }
        if (oldestSize < 0) return;
        Raylib.UnloadFont(faces[oldestSize].Font);
        faces.Remove(oldestSize);
    }

    /// <summary>Printable ASCII, Latin-1 and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
            0x2212, 0x221E, 0x2264, 0x2265, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715]);
        return list.ToArray();
    }

    private static List<string> FontFiles()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots =
        [
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts"),
            "/Library/Fonts", "/System/Library/Fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        ];
        var files = new List<string>();
        foreach (var root in roots)
        {
            if (string.IsNullOrEmpty(root) || !Directory.Exists(root)) continue;
            try
            {
                files.AddRange(Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Info($"[Renderer] cannot list fonts in {root}: {e.Message}");
            }
        }
        return files;
    }

    private static string? Find(List<string> files, string[] names)
    {
        foreach (var name in names)
            foreach (var file in files)
                if (string.Equals(Path.GetFileName(file), name, StringComparison.OrdinalIgnoreCase)) return file;
        return null;
    }

    public void Dispose()
    {
        foreach (var face in _regular.Values) Raylib.UnloadFont(face.Font);
        foreach (var face in _bold.Values) Raylib.UnloadFont(face.Font);
        _regular.Clear();
        _bold.Clear();
    }
}

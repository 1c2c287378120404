namespace Engine;

/// <summary>
/// The slot for the sound backend and the sources it has to mix. Without a backend (headless)
/// sources keep their state and time as usual and nothing is heard.
/// </summary>
public static class Audio
{
    [ThreadStatic] private static List<AudioSource>? _sources;

    private static List<AudioSource> Sources => _sources ??= new();

    [field: ThreadStatic] public static IAudioBackend? Backend { get; set; }

    /// <summary>Sources playing now (their clip or one-shots), in the order they started.</summary>
    public static IReadOnlyList<AudioSource> ActiveSources => Sources;

    internal static void Activate(AudioSource source)
    {
        if (source.Listed) return;
        source.Listed = true;
        Sources.Add(source);
    }

    internal static void Deactivate(AudioSource source)
    {
        if (!source.Listed) return;
        source.Listed = false;
        Sources.Remove(source);
    }

    internal static void Reset()
    {
        if (_sources != null)
            foreach (var source in _sources) source.Listed = false;
        _sources = null;
        Backend = null;
    }
}

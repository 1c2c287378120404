using Engine;

namespace Tuskvale;

/// <summary>The lines the loading scene shows while the next scene loads (assets/config/loading_hints.json).</summary>
[Serializable]
public sealed class LoadingHints
{
    public const string ResourcePath = "config/loading_hints";

    public List<string> hints = new();

    /// <summary>One hint at random; none when the list is empty or cannot be read.</summary>
    public static string Pick()
    {
        var list = Resources.LoadRecord<LoadingHints>(ResourcePath)?.hints;
        return list is { Count: > 0 } ? list[Rng.Range(0, list.Count)] : "";
    }
}

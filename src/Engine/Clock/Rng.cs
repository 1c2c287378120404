namespace Engine;

/// <summary>The game's random source; seedable so runs repeat.</summary>
public static class Rng
{
    [ThreadStatic] private static Random? _random;

    private static Random Source => _random ??= new Random();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Source.Next(min, maxExclusive);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(Source.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>Back to an unseeded source, as at the start of a run.</summary>
    internal static void Reset() => _random = null;
}

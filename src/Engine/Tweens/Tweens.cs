namespace Engine;

/// <summary>Runs every live tween once per frame.</summary>
public static class Tweens
{
    internal static void Tick(float scaledDelta, float unscaledDelta) { }
    internal static void Reset() { }
}

namespace Engine;

/// <summary>Sends pointer presses and releases to the top-most UI target.</summary>
internal static class PointerRouter
{
    public static void Process() { }
    public static void Reset() { }
}
